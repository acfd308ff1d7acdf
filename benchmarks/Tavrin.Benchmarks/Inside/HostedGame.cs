/*
 * Runs the desktop game in this process and gives a scenario the means to act on it and to wait
 * for it. Play starts the server and the host, and posts the scenario to the UI thread once the
 * window opens; the host then runs until the scenario ends and quits it. Waiting rests on Until,
 * which tests a condition once a frame, and finding controls rests on Shown, which walks the
 * visual tree. Services come from the window's Stage.
 */
using System.Runtime.CompilerServices;
using Avalonia.Automation.Peers;
using Avalonia.Controls;
using Avalonia.Threading;
using Avalonia.VisualTree;
using Microsoft.Extensions.DependencyInjection;
using Tavrin.Core.Views;
using Tavrin.Desktop;
using Tavrin.Engine;
using Tavrin.LocalServer;
using Tavrin.Presentation.Shell;
using Tavrin.Presentation.WebSocket;

namespace Tavrin.Benchmarks.Inside;

/// <summary>The desktop's own host and window with a local server, all in this process, so that a scenario can look inside.</summary>
internal sealed class HostedGame(Window window, LocalGameServer server, HurriedClock clock, Desk desk)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public Window Window => window;

    public LocalGameServer Server => server;

    public HurriedClock Clock => clock;

    public Desk Desk => desk;

    public bool IsWaitingForServer => Get<ServiceRunner>().queue.count > 0;

    /// <summary>
    /// Looked up on first use and then kept. First throws while no stage is drawn, so Get works
    /// only once there is one.
    /// </summary>
    private Stage Stage => field ??= Shown<Stage>(window).First();

    /// <summary>Runs the game on a data folder for as long as the scenario lasts. An exception in either fails the run.</summary>
    public static void Play(string dataFolder, Func<HostedGame, Task> scenario)
    {
        var data = new DataFolder(dataFolder);
        // Server and host share this clock, so a skip moves time for both alike.
        var clock = new HurriedClock();
        var settings = new DesktopSettings();
        var server = LocalGameServer.StartAsync(new LocalServerOptions { DataFolder = data.PathOf("server"), Clock = clock }).Result;
        using var desk = new Desk(Environment.GetEnvironmentVariable("DISPLAY")!, Environment.GetEnvironmentVariable(Desk.FolderVariable)!);
        using var connection = new ServerConnection(server.Address, data, settings);
        Log.Written += FailOnException;
        Display.Open();
        using (var host = new DesktopHost(data, settings, connection, clock))
        {
            // Registered before Run, within which the window opens. The posted lambda is async
            // void, so an exception in the scenario is raised on the dispatcher and not lost in a
            // task.
            Window.WindowOpenedEvent.AddClassHandler<Window>((window, _) => Dispatcher.UIThread.Post(async () =>
            {
                await scenario(new HostedGame(window, server, clock, desk));
                host.Quit();
            }));
            host.Run();
        }

        // Only after the host is disposed, so that the game does not lose its server while it
        // runs.
        server.DisposeAsync().AsTask().Wait();
    }

    /// <summary>The controls of a type that are drawn now.</summary>
    public static IEnumerable<T> Shown<T>(Visual within)
        where T : Control
    {
        var pending = new Stack<Visual>([within]);
        while (pending.TryPop(out var visual))
        {
            // Skips the whole subtree, since nothing under a hidden or fully transparent visual is
            // drawn.
            if (visual is not { IsVisible: true, Opacity: > 0 })
            {
                continue;
            }

            if (visual is T found)
            {
                yield return found;
            }

            // The stack gives back the last one pushed first. Children A and B go on as B, A and
            // come off as A, B, so results keep the tree's order.
            foreach (var child in visual.GetVisualChildren().Reverse())
            {
                pending.Push(child);
            }
        }
    }

    /// <summary>Presses the first button in a control that a player could press now, and says whether there was one.</summary>
    public static bool TryPress(Visual within, string? nameOrText = null)
    {
        // The name may be the control's own or a text drawn inside it. A match that is disabled or
        // out of reach is passed over for the next one.
        var button = Shown<GameButton>(within).FirstOrDefault(button =>
            (nameOrText is null || button.Name == nameOrText || Shown<TextBlock>(button).Any(text => text.Text == nameOrText))
            && button.IsEffectivelyEnabled
            && Stage.CanReach(button));
        if (button is not null)
        {
            new ButtonAutomationPeer(button).Invoke();
        }

        return button is not null;
    }

    /// <summary>A place on a control's face that its caption leaves free.</summary>
    public static PixelPoint FaceOf(Control control) => control.PointToScreen(new Point(control.Bounds.Width / 2, 12));

    /// <summary>A figure of this process's memory from the kernel, in megabytes: VmRSS now, VmHWM its peak.</summary>
    public static double Resident(string field) =>
        double.Parse(File.ReadLines("/proc/self/status").First(line => line.StartsWith(field + ":", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024;

    public static Task NextFrame()
    {
        // Continuations run asynchronously, so the waiting code does not resume inside the frame
        // loop's callback.
        var frame = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        FrameLoop.Current.Post(frame.SetResult);
        return frame.Task;
    }

    public T Get<T>()
        where T : notnull => Stage.Services.GetRequiredService<T>();

    /// <summary>
    /// Tests before it waits, so a condition that already holds costs no frame. The limit is real
    /// time, which skipping the clock does not shorten. Unless given, the name in the timeout
    /// message is the condition's own source text.
    /// </summary>
    public async Task Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); await NextFrame())
        {
            if (waited.Elapsed > Patience)
            {
                var texts = string.Join(" | ", Shown<TextBlock>(window).Select(text => text.Text));
                throw new TimeoutException($"Waited in vain for {what}. On screen: {texts}");
            }
        }
    }

    public async Task<T> Sees<T>(Func<T, bool>? which = null)
        where T : Control
    {
        T? found = null;
        // The condition stores what it found, so the control returned is the one that passed the
        // last test.
        await Until(() => (found = Shown<T>(window).FirstOrDefault(which ?? (_ => true))) is not null, typeof(T).Name);
        return found!;
    }

    /// <summary>
    /// The press happens inside the condition: it is tried each frame until one succeeds, and then
    /// no more.
    /// </summary>
    public Task Press(string nameOrText) => Until(() => TryPress(window, nameOrText), nameOrText);

    public async Task ReachHome()
    {
        await Sees<GameButton>(button => button.Name == "newGameButton");
        await Until(() => Get<IGameHub>().IsConnected && !IsWaitingForServer);
    }

    public async Task Restart()
    {
        var scenes = Get<SceneManager>();
        // Held weakly, so that the wait does not keep the old scene in memory. Once it is
        // collected the target is null, which still differs from a new scene.
        var before = new WeakReference(scenes.ActiveScene);
        Get<IApplicationService>().Restart();
        // Without this wait, ReachHome could be satisfied at once by the old home screen.
        await Until(() => scenes.ActiveScene != before.Target);
        await ReachHome();
    }

    private static void FailOnException(LogEntry entry)
    {
        if (entry.Type == LogType.Exception)
        {
            Console.Error.WriteLine(entry.StackTrace);
            Environment.Exit(1);
        }
    }
}
