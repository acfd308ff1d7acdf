/*
 * Builds the game's services around desktop devices and drives a FrameLoop from a timer on the UI
 * thread. The constructor wires it all up but starts neither the timer nor the game. Run starts
 * the timer, shows the window and blocks until the window's Closed event cancels _ended. Meanwhile
 * a job waits for the server's address and starts the game with it, or keeps the failure for Run
 * to throw. Input and frame ticks both end in SetPace, which slows the timer while the loop rests.
 */
using System.Collections;
using System.Runtime.InteropServices;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Threading;
using Microsoft.Extensions.DependencyInjection;
using Tavrin.Desktop.Devices;
using Tavrin.Desktop.Sound;
using Tavrin.Desktop.Video;
using Tavrin.Engine;
using Tavrin.Presentation;
using Tavrin.Presentation.Shell;
using Tavrin.Services.Infrastructure;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Desktop;

/// <summary>Runs the game in a window: it gives it the desktop's devices and ticks its frame loop.</summary>
internal sealed class DesktopHost : IGameHost, IDisposable
{
    // The toolkit does not tell the display's refresh rate, and draws at this one.
    private const int DisplayFrameRate = 60;

    // Enough for clocks, pushes and delayed calls while nothing moves; waking up is most of what an idle frame costs.
    private const int RestingFrameRate = 10;

    private static readonly RoutedEvent[] Inputs =
    [
        InputElement.PointerMovedEvent, InputElement.PointerPressedEvent, InputElement.PointerReleasedEvent,
        InputElement.PointerWheelChangedEvent, InputElement.KeyDownEvent, InputElement.KeyUpEvent,
    ];

    private readonly FrameLoop _loop;
    private readonly CancellationTokenSource _ended = new();
    private readonly GameWindow _window = new();
    private readonly DispatcherTimer _frames = new(DispatcherPriority.Input);
    private readonly Panel _content = new();
    private readonly ServerConnection _server;
    private readonly ServerSettings _serverSettings;
    private readonly TavrinGame _game;
    private LaunchException? _failure;

    public DesktopHost(DataFolder data, DesktopSettings settings, ServerConnection server, TimeProvider clock)
    {
        _loop = new FrameLoop(clock);
        _server = server;
        // The container hands out this same instance, so the address that StartWhenServerIsUp puts
        // in later reaches whoever holds it.
        _serverSettings = new ServerSettings { hostAddress = "", apiVersion = settings.ApiVersion };
        _serverSettings.probeAddress = settings.ProbeAddress ?? _serverSettings.probeAddress;
        var services = new ServiceCollection()
            .AddSingleton(_loop.Clock)
            .AddSingleton<IGameHost>(this)
            .AddSingleton(data)
            .AddSingleton(_serverSettings)
            .AddSingleton(settings.Cryptography)
            .AddSingleton(provider =>
                new AppSettings(provider.GetRequiredService<IDevice>(), settings.Market)
                {
                    channelAddress = settings.ChannelAddress,
                    localLoginCode = server.LocalLoginCode,
                })
            .AddSingleton<IDevice, DesktopDevice>()
            .AddSingleton<ILinkOpener, SystemLinkOpener>()
            .AddSingleton<IPackagedFiles, PackagedAssets>()
            .AddSingleton<IPreferences, FilePreferences>()
            .AddSingleton<ISoundDevice, SdlSoundDevice>()
            .AddSingleton<IVideoDevice, FfmpegVideoDevice>()
            .AddSingleton<IWebView>(provider => ActivatorUtilities.CreateInstance<EmbeddedWebView>(provider, _content))
            .AddSingleton(_ => new HttpTransport(HttpTransport.CreateNetworkHandler(), _loop.Clock));
        InstallModuleBindings(services);
        _game = new TavrinGame(services);
        _content.Children.Add(_game.View);
        _window.Content = _content;
        // Quit and the signals end the run through this event too, as they close the window.
        _window.Closed += (_, _) => _ended.Cancel();
        // The pace is set after the tick, since the tick may have changed whether the loop rests.
        _frames.Tick += (_, _) =>
        {
            _loop.Tick();
            SetPace();
        };
        // Tunnelling shows the window each input before its controls get it, and handled events
        // count too, so that none fails to wake the loop.
        foreach (var input in Inputs)
        {
            _window.AddHandler(input, OnInput, RoutingStrategies.Tunnel, handledEventsToo: true);
        }

        // Going through the setter gives the timer its interval before Run starts it.
        TargetFrameRate = DisplayFrameRate;
    }

    /// <summary>
    /// Zero or less means the display's rate: -1 gives 60, while 30 stays 30.
    /// </summary>
    public int TargetFrameRate
    {
        get;
        set
        {
            field = value > 0 ? value : DisplayFrameRate;
            SetPace();
        }
    }

    /// <summary>Returns when the window has closed.</summary>
    public void Run()
    {
        Dispatcher.UIThread.UnhandledException += (_, e) =>
        {
            e.Handled = true;
            Log.Exception(e.Exception);
        };
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);

        var launcher = new AppObject();
        launcher.SetActive(true);
        launcher.StartJob(StartWhenServerIsUp());

        _frames.Start();
        _window.Show();
        Dispatcher.UIThread.MainLoop(_ended.Token);
        _frames.Stop();
        // Thrown only after the main loop, so that it reaches Run's caller; inside the loop the
        // handler above would log it and carry on.
        if (_failure is not null)
        {
            throw _failure;
        }
    }

    /// <summary>
    /// Posted because signal handlers run on another thread, and only the UI thread may touch the
    /// window.
    /// </summary>
    public void Quit() => Dispatcher.UIThread.Post(_window.Close);

    public void Dispose()
    {
        _game.Dispose();
        _loop.Dispose();
        _ended.Dispose();
    }

    /// <summary>Binds what an app market supplies on a phone, and a desktop does without.</summary>
    private static void InstallModuleBindings(IServiceCollection services) => services
        .AddSingleton<IAppStore, NoAppStore>()
        .AddSingleton<IPushMessaging, NoPushMessaging>();

    private IEnumerator StartWhenServerIsUp()
    {
        yield return Wait.For(_server.Address);

        if (_server.Address.Exception is { } failure)
        {
            _failure = new LaunchException($"the local server could not start: {failure.GetBaseException().Message}");
            Quit();
        }
        else
        {
            // The task has completed, so this does not block. The address must be in place before
            // the game starts.
            _serverSettings.hostAddress = _server.Address.GetAwaiter().GetResult();
            _game.Start();
        }
    }

    // A newly built page makes the next two collections long ones. Run now, while nothing moves, they hold up no frame of a scroll.
    private static void CollectGarbage()
    {
        // Survivors of a collection move up a generation: the first run takes new objects from 0
        // to 1, the second from 1 to 2, where later young collections leave them alone.
        GC.Collect(generation: 1);
        GC.Collect(generation: 1);
    }

    private void OnInput(object? sender, RoutedEventArgs e)
    {
        // Setting the pace here spares the first input a wait of up to a resting frame, 100 ms.
        _loop.KeepAwake();
        SetPace();
    }

    private void SetPace()
    {
        // At a target of 60 this is about 16.7 ms awake and 100 ms at rest. A target of 5 stays at
        // 200 ms, as resting must not speed the timer up.
        var interval = TimeSpan.FromSeconds(1.0 / (_loop.IsResting ? Math.Min(RestingFrameRate, TargetFrameRate) : TargetFrameRate));

        // Setting the interval restarts the wait, even when it is the same.
        if (_frames.Interval != interval)
        {
            _frames.Interval = interval;
            // Reached only when the interval changes, so resting ticks do not collect again and
            // again.
            if (_loop.IsResting)
            {
                CollectGarbage();
            }
        }
    }

    private void QuitOnSignal(PosixSignalContext context)
    {
        // Keeps the runtime from ending the process at once, so that Run can return and Dispose
        // can follow.
        context.Cancel = true;
        Quit();
    }
}
