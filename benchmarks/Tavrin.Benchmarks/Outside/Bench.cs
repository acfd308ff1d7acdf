/*
 * Measures the game, a bare window and the local server as child processes on an Xvfb display,
 * partly from outside (process age, memory, processor load, pixel colours) and partly from lines
 * that hosted scenarios print. The constructor brings up the display and sets environment
 * variables, which children started afterwards inherit. Run then plays the Register scenario,
 * whose account folder and button position the later game launches depend on. Each measurement
 * adds its runs to the shared readings and afterwards reads them back to print a row with its
 * goal.
 */
using Avalonia.Media;
using Tavrin.Benchmarks.Inside;

namespace Tavrin.Benchmarks.Outside;

/// <summary>Runs the published programs, each several times, on a virtual display of its own, and prints medians against the goals.</summary>
internal sealed class Bench : IDisposable
{
    public const string ScenarioOption = "--scenario";

    /// <summary>
    /// Matched by position with the array of measurements in Run, so a new part has to go into both
    /// at the same index.
    /// </summary>
    public static readonly string[] Parts = ["launch", "idle", "frames", "heap", "server", "arrivals", "pictures"];

    private const int Launches = 9;
    private const int LongRuns = 3;

    private static readonly PixelPoint Middle = new(Desk.Width / 2, Desk.Height / 2);
    private static readonly Color Saffron = Color.Parse("#FFB92E");
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(20);

    // Until then the runtime is still recompiling whatever has been called often.
    private static readonly TimeSpan WarmingUp = TimeSpan.FromSeconds(45);

    /// <summary>
    /// Holds the display's screen file, the account and its copies; Dispose deletes it with
    /// everything inside.
    /// </summary>
    private readonly DirectoryInfo _work = Directory.CreateTempSubdirectory("tavrin-bench");
    private readonly Readings _readings = new();
    private readonly string _programs;
    private readonly Child _display;
    private readonly Desk _desk;

    /// <param name="programs">The folder into which bench.sh has published.</param>
    public Bench(string programs)
    {
        _programs = programs;
        // A wanted display is handed to Xvfb as it stands, so it has to be in Xvfb's own form,
        // such as ":5". Without one, -displayfd makes Xvfb pick a free number.
        string[] number = Environment.GetEnvironmentVariable("TAVRIN_BENCH_DISPLAY") is { } wanted ? [wanted] : [];
        _display = new Child(
            "Xvfb", [.. number, "-displayfd", "1", "-screen", "0", $"{Desk.Width}x{Desk.Height}x24", "-fbdir", _work.FullName, "-nocursor"]);
        // Xvfb writes its number to standard output once it is ready, so this read also waits for
        // the display to come up.
        var name = ":" + _display.ReadLine();
        _desk = new Desk(name, _work.FullName);
        Environment.SetEnvironmentVariable("DISPLAY", name);

        // A loudspeaker that takes the sound and drops it, so that music costs what it does for a player.
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        Environment.SetEnvironmentVariable(Desk.FolderVariable, _work.FullName);
    }

    /// <summary>
    /// Filled once by Register. The plain launches run on it directly, while scenarios that change
    /// the account get a copy.
    /// </summary>
    private string Account => Path.Combine(_work.FullName, "account");

    public void Run(string[] parts)
    {
        Console.WriteLine($"{Environment.ProcessorCount} cores, load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}\n");
        Console.WriteLine($"{"figure",-42}{"median",-32}goal");
        Play(nameof(Scenarios.Register), Account);
        Action[] measurements = [MeasureLaunch, MeasureIdle, MeasureFrames, MeasureHeap, MeasureServer, MeasureArrivals, MeasurePictures];
        foreach (var part in parts)
        {
            // "server" is at index 4 in Parts and so runs MeasureServer. A name that is not in
            // Parts gives -1, and the indexing throws.
            measurements[Array.IndexOf(Parts, part)]();
        }
    }

    public void Dispose()
    {
        // The folder goes last, because the display keeps its screen file there while it runs.
        _desk.Dispose();
        _display.Dispose();
        _work.Delete(recursive: true);
    }

    private static void Repeat(int times, Action run)
    {
        for (var i = 0; i < times; i++)
        {
            run();
        }
    }

    private static void Print(string title, string measured, string goal, bool isMet) =>
        Console.WriteLine($"{title,-42}{measured,-32}{goal,-16}{(isMet ? "met" : "MISSED")}");

    /// <summary>
    /// The unrounded value is judged, and it must be below the limit: 7.996 ms prints as 8.0 ms yet
    /// meets a goal of 8, while exactly 8 misses it.
    /// </summary>
    private void PrintLimit(string title, Figure figure, double limit, string unit) =>
        Print(title, $"{_readings[figure]:0.0#}{unit}", $"under {limit}{unit}", _readings[figure] < limit);

    /// <summary>
    /// Unlike PrintLimit, this accepts a value equal to the limit: 130 ms against a yardstick of
    /// 100 ms gives 1.30 and meets 1.3.
    /// </summary>
    private void PrintRatio(string title, Figure figure, Figure yardstick, double limit, string unit)
    {
        var (value, basis) = (_readings[figure], _readings[yardstick]);
        Print(title, $"{value:0.#} / {basis:0.#}{unit} = {value / basis:0.00}", $"at most {limit}", value / basis <= limit);
    }

    private void MeasureLaunch()
    {
        // In turns, so that whatever else the machine is doing weighs on both alike.
        Repeat(Launches, () =>
        {
            // The block ends the bare window before the game starts; OpenWindow waits for a black
            // screen and could not go on while that window covered the middle.
            using (var bare = OpenWindow(Figure.BareFirstFrame, "bare/Tavrin.BareWindow"))
            {
                Thread.Sleep(Settling);
                _readings.Add(Figure.BareMemory, bare.ResidentMegabytes);
            }

            using var game = LaunchToHome();
            Thread.Sleep(Settling);
            _readings.Add(Figure.Memory, game.ResidentMegabytes);
        });
        PrintRatio("first frame / bare window's", Figure.FirstFrame, Figure.BareFirstFrame, 1.3, " ms");
        PrintRatio("usable home / bare window's first frame", Figure.UsableHome, Figure.BareFirstFrame, 3, " ms");
        PrintRatio("resident memory at home / bare window's", Figure.Memory, Figure.BareMemory, 2.2, " MB");
    }

    private void MeasureIdle()
    {
        Repeat(LongRuns, () =>
        {
            using var game = LaunchToHome();
            Thread.Sleep(WarmingUp);
            // The goal of 2% over these 20 seconds allows 0.4 seconds of processor time, summed
            // over all threads.
            _readings.Add(Figure.IdleLoad, game.LoadOver(IdleTime));
        });
        PrintLimit("idle at home, of a core", Figure.IdleLoad, 2, "%");
    }

    private void MeasureFrames()
    {
        Repeat(LongRuns, () =>
        {
            // Each scenario seats the player in a group of its own making, so each needs a fresh
            // copy of the account.
            Play(nameof(Scenarios.QuestionsAndLists), CopyOfAccount());
            Play(nameof(Scenarios.LongLines), CopyOfAccount());
        });
        PrintLimit("p99 frame, question", Figure.QuestionFrame, 8, " ms");
        PrintLimit("p99 frame, scrolling 200 ranks", Figure.RankingFrame, 8, " ms");
        PrintLimit("p99 frame, scrolling 1,000 chat events", Figure.ChatFrame, 8, " ms");
        PrintLimit("worst frame, chat of 100 longest lines", Figure.LongLineChatFrame, 50, " ms");
        PrintLimit("click on a choice to its colour", Figure.ClickToColour, 100, " ms");
    }

    private void MeasureHeap()
    {
        // One run yields all three heap figures, with the heap after the first match as the basis:
        // from 50 MB, up to 55 MB is within 1.1.
        Repeat(LongRuns, () => Play(nameof(Scenarios.MatchesAndRestarts), CopyOfAccount()));
        PrintRatio("heap after 30 matches and restarts / 1", Figure.HeapAfterLast, Figure.HeapAfterFirst, 1.1, " MB");
        PrintRatio("  with the finished matches cleared", Figure.HeapAfterClearing, Figure.HeapAfterFirst, 1.1, " MB");
    }

    private void MeasureServer()
    {
        Repeat(LongRuns, () =>
        {
            var folder = NewFolder();
            // This first start is there to time a new folder and to leave it filled. Dispose waits
            // for the process to exit, so the second start finds the folder existing and no longer
            // in use.
            StartServer(Figure.ServerStartNew, folder, out _).Dispose();
            using var server = StartServer(Figure.ServerStart, folder, out var address);
            _readings.Add(Figure.ServerAnswer, ServerVisit.MedianAnswer(address));
            Thread.Sleep(WarmingUp);
            _readings.Add(Figure.ServerIdleLoad, server.LoadOver(IdleTime));
        });
        PrintLimit("server listening, new folder", Figure.ServerStartNew, 1500, " ms");
        PrintLimit("server listening, existing folder", Figure.ServerStart, 500, " ms");
        PrintLimit("server's answer", Figure.ServerAnswer, 10, " ms");
        PrintLimit("server idle, of a core", Figure.ServerIdleLoad, 0.5, "%");
    }

    private void MeasureArrivals()
    {
        Repeat(LongRuns, () => Play(nameof(Arrivals), CopyOfAccount()));
        Print(
            "peak memory, largest answer and picture",
            $"{_readings[Figure.ArrivalPeak]:0} MB, {_readings[Figure.ArrivalRise]:0} MB over home",
            "+200 MB at most",
            _readings[Figure.ArrivalRise] <= 200);
    }

    private void MeasurePictures()
    {
        foreach (var kind in Enum.GetValues<PictureKind>())
        {
            Repeat(LongRuns, () => Play($"{kind}{nameof(Pictures)}", CopyOfAccount()));
            // The figures are looked up by name, so a new PictureKind needs a PicturesPeak and a
            // PicturesRise member in Figure, prefixed with its name; otherwise Enum.Parse throws.
            var (peak, rise) = (_readings[Enum.Parse<Figure>($"{kind}PicturesPeak")], _readings[Enum.Parse<Figure>($"{kind}PicturesRise")]);
            Print(
                $"peak memory, {Pictures.Count} pictures, {kind.ToString().ToLowerInvariant()}",
                $"{peak:0} MB, {rise:0} MB over home",
                "+100 MB at most",
                rise <= 100);
        }
    }

    /// <summary>
    /// The server counts as listening when its first line arrives, and the last word of that line
    /// is taken as its address. The caller has to dispose the returned process.
    /// </summary>
    private Child StartServer(Figure start, string folder, out string address)
    {
        var server = new Child(Path.Combine(_programs, "server/Tavrin.LocalServer"), ["--data", folder]);
        address = server.ReadLine().Split(' ')[^1];
        _readings.Add(start, server.AgeInMilliseconds);
        return server;
    }

    private Child OpenWindow(Figure firstFrame, string program, params string[] arguments)
    {
        // The pointer goes to the corner first, so that it does not rest on the main button when
        // the window appears. Black in the middle then shows that the previous window is gone, and
        // the first other colour there is taken as the first frame.
        _desk.MoveTo(default);
        Desk.Await(() => _desk[Middle] == Colors.Black, "an empty screen");
        var child = new Child(Path.Combine(_programs, program), arguments);
        Desk.Await(() => _desk[Middle] != Colors.Black, $"the window of {program}");
        _readings.Add(firstFrame, child.AgeInMilliseconds);
        return child;
    }

    /// <summary>Home counts as usable when its main button is on the screen and has lit up under the pointer.</summary>
    private Child LaunchToHome()
    {
        var button = new PixelPoint((int)_readings[Figure.MainButtonX], (int)_readings[Figure.MainButtonY]);
        var game = OpenWindow(Figure.FirstFrame, "game/Tavrin", "--data", Account);
        _desk.MoveTo(button);
        // Saffron has a green of 185, so a button still in that colour fails the test, while a
        // lighter (255, 200, 80) passes.
        Desk.Await(() => _desk[button] is { R: 255, B: < 128 } colour && colour.G > Saffron.G, "the home screen");
        _readings.Add(Figure.UsableHome, game.AgeInMilliseconds);
        return game;
    }

    /// <summary>
    /// Runs this same assembly in a new dotnet process, so that no scenario inherits another's heap
    /// or compiled code. Its output lines become readings only after it exits with code 0;
    /// otherwise ReadToEnd throws and none are kept.
    /// </summary>
    private void Play(string scenario, string folder)
    {
        // Under the game's own runtime settings.
        var settings = Path.Combine(_programs, "game/Tavrin.runtimeconfig.json");
        using var host = new Child(
            "dotnet", ["exec", "--runtimeconfig", settings, typeof(Bench).Assembly.Location, ScenarioOption, scenario, folder]);
        Array.ForEach(host.ReadToEnd(), _readings.Receive);
    }

    private string CopyOfAccount()
    {
        var copy = NewFolder();
        using var copying = new Child("cp", ["-a", Account, copy]);
        // Waits until the copy is complete, and throws if cp fails.
        copying.ReadToEnd();
        return copy;
    }

    /// <summary>
    /// Only makes up a path and creates nothing. CopyOfAccount relies on that, since cp would put
    /// the account inside a folder that already existed.
    /// </summary>
    private string NewFolder() => Path.Combine(_work.FullName, Path.GetRandomFileName());
}
