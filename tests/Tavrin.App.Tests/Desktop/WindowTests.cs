/*
 * Runs a virtual X display, the built game and xdotool as child processes, with a test server in
 * this process for the game to talk to. A test first starts the display and stores its name,
 * because Start hands that name to whatever it launches afterwards. Gestures and questions then go
 * through xdotool, while their effect is read from the server's world, the window's geometry or
 * the game's exit. Each child is kept in one list, which Dispose ends from last to first.
 */
using System.Diagnostics;
using System.Globalization;
using Tavrin.Desktop;
using Tavrin.LocalServer.Hubs;
using Tavrin.LocalServer.Rewards;
using Tavrin.Testing.Server;

namespace Tavrin.App.Tests.Desktop;

/// <summary>The real program in a real window, on a display of its own, played with a real pointer and keyboard.</summary>
public sealed class WindowTests : IDisposable
{
    // The window opens at 450 x 800 in the middle of a screen of 480 x 900.
    private const string GuestButton = "240 642";
    /// <summary>
    /// Screen coordinates, as xdotool takes them: with the window's corner at (480 - 450) / 2 = 15
    /// and (900 - 800) / 2 = 50, this is 310, 480 inside the window.
    /// </summary>
    private const string YesButton = "325 530";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly TemporaryFolder _folder = new();
    private readonly TestServer _server = new(TimeProvider.System);
    private readonly List<Process> _started = [];
    private string _display = "";

    /// <summary>
    /// The cast to a nullable makes "nobody connected" null, where FirstOrDefault on plain numbers
    /// would give 0.
    /// </summary>
    private long? ConnectedPlayer => _server.Read(world => world.Push.ConnectedTo(HubKind.Game).Cast<long?>().FirstOrDefault());

    public void Dispose()
    {
        // Last started, first ended: the display was started before the programs that use it, so
        // it goes after them.
        foreach (var process in Enumerable.Reverse(_started))
        {
            Terminate(process);
            process.Dispose();
        }

        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public async Task AGuestClicksThroughToTheHomeScreenAndQuitsItAtTheNextLaunch()
    {
        // With -displayfd the display picks a free number itself and writes it to standard output
        // once it is ready, so reading that line also waits for the start.
        var screen = Start("Xvfb", "-displayfd", "1", "-screen", "0", "480x900x24", "-nolisten", "tcp", "-noreset");
        _display = ":" + await screen.StandardOutput.ReadLineAsync(TestContext.Current.CancellationToken);

        var game = StartGame();
        await Repeat($"mousemove {GuestButton} click 1", until: () => ConnectedPlayer is not null);
        var id = ConnectedPlayer.GetValueOrDefault();
        // The first game has to be gone before the second starts, since a data folder takes only
        // one game at a time.
        Terminate(game);
        await ExpectCleanEnd(game);

        _server.Arrange(world =>
        {
            var account = world.Players[id];
            (account.FirstName, account.LastName) = ("نیلوفر", "رحیمی");
            RewardLedger.Of(world, account).LastDailyClaim = world.Now.AddDays(1);

            // Past the tour, which would hold the back key.
            account.HasPlayedFirstGame = account.HasCompletedTutorial = true;
        });
        game = StartGame();
        // The point 5, 5 lies outside the window, which begins at 15, 50, so this only waits until
        // the same player is connected again.
        await Repeat("mousemove 5 5", until: () => ConnectedPlayer == id);
        await Repeat($"key Escape sleep 0.5 mousemove {YesButton} click 1", until: () => game.HasExited);
        await ExpectCleanEnd(game);
    }

    [Fact]
    public async Task OnASmallScreenWithoutAWindowManagerTheWindowOpensWhollyOnItAndKeepsAResizeMadeAsItAppears()
    {
        var screen = Start("Xvfb", "-displayfd", "1", "-screen", "0", "480x640x24", "-nolisten", "tcp", "-noreset");
        _display = ":" + await screen.StandardOutput.ReadLineAsync(TestContext.Current.CancellationToken);

        StartGame();
        // With --sync xdotool waits until a visible window turns up, so the resize below comes as
        // early as it can.
        var window = await Ask("search", "--sync", "--onlyvisible", "--class", "tavrin");
        var (left, top, width, height) = await Geometry(window);
        Assert.True(
            left >= 0 && top >= 0 && left + width <= 480 && top + height <= 640 && height >= 560,
            $"The window lies at {left}, {top}, {width} x {height}.");

        // The start-up screens load after the window appears, and none of them may size it back.
        await Ask("windowsize", window, "300", "500");
        // Looked at again and again for five seconds, as a single look could come before a late
        // screen changes the size.
        for (var watched = Stopwatch.StartNew(); watched.Elapsed < TimeSpan.FromSeconds(5); await Task.Delay(100))
        {
            Assert.Equal((left, top, 300, 500), await Geometry(window));
        }
    }

    private static async Task ExpectCleanEnd(Process game)
    {
        // Call this only once the game has been ended or has quit: ExitCode throws for a process
        // that is still running.
        Assert.DoesNotContain("Exception", await game.StandardError.ReadToEndAsync());
        Assert.Equal(0, game.ExitCode);
    }

    // By signal, so that the display removes its socket and the game ends as it does at a logout.
    private static void Terminate(Process process)
    {
        if (!process.HasExited)
        {
            // Plain kill sends SIGTERM, which a program can answer by closing down; Process.Kill,
            // which it cannot, follows only when Patience has run out.
            using var signal = Process.Start("sh", ["-c", FormattableString.Invariant($"kill {process.Id}")]);
            if (!process.WaitForExit(Patience))
            {
                process.Kill();
            }
        }
    }

    private Process StartGame() =>
        Start("dotnet", typeof(CommandLine).Assembly.Location, "--data", _folder.Path, "--server", _server.Address);

    private async Task<(int Left, int Top, int Width, int Height)> Geometry(string window)
    {
        // The answer has lines such as "X=15", split into name and number. Ask has trimmed the
        // last line break, which would otherwise leave an empty line without a number.
        var shell = (await Ask("getwindowgeometry", "--shell", window)).Split('\n')
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (shell["X"], shell["Y"], shell["WIDTH"], shell["HEIGHT"]);
    }

    private async Task<string> Ask(params string[] arguments)
    {
        var asked = Start("xdotool", arguments);
        var answer = await asked.StandardOutput.ReadToEndAsync();
        await asked.WaitForExitAsync();
        return answer.Trim();
    }

    // Nothing outside the window tells when a screen is up, so the gesture is made until it has had its effect.
    private async Task Repeat(string gesture, Func<bool> until)
    {
        // The condition is checked before each gesture, so none is made if it already holds. The
        // sleep of 0.3 seconds is run by xdotool itself and spaces the rounds.
        for (var waited = Stopwatch.StartNew(); !until();)
        {
            Assert.True(waited.Elapsed < Patience, $"\"{gesture}\" had no effect.");
            await Start("xdotool", [.. gesture.Split(' '), "sleep", "0.3"]).WaitForExitAsync();
        }
    }

    private Process Start(string program, params string[] arguments)
    {
        // Listed as soon as it is started, so that Dispose ends it even when the test fails
        // midway.
        _started.Add(Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = _display, ["WAYLAND_DISPLAY"] = "", ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!);
        return _started[^1];
    }
}
