using Avalonia.Threading;
using Microsoft.Extensions.DependencyInjection;
using Tavrin.Core.Securtiy;
using Tavrin.Desktop.Video;
using Tavrin.Presentation;
using Tavrin.Services.Infrastructure;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.App.Tests.Driver;

/// <summary>The real game in a headless window, on a test's device, data folder and network.</summary>
public abstract class RunningGame : Screen, IGameHost, IDisposable
{
    private const double SettlingSeconds = 2;

    private readonly TemporaryFolder _folder = new();
    private readonly HttpTransport _transport;
    private readonly string _hostAddress;
    private TavrinGame? _game;

    protected RunningGame(TestEngine engine, HttpMessageHandler server, string hostAddress)
        : base(engine)
    {
        Network = new TestNetwork(server);
        _transport = new HttpTransport(Network, engine.Clock);
        _hostAddress = hostAddress;
        Log.Written += FailOnBrokenPage;
        Dispatcher.UIThread.UnhandledException += LogUnhandled;
        Window.Show();
    }

    public TestDevice Device { get; } = new();

    /// <summary>What the game keeps on the device; change it only while no game runs.</summary>
    public string DataPath => _folder.Path;

    public TestNetwork Network { get; }

    public RecordingSoundDevice Sound { get; } = new();

    public ScriptedWebView WebView { get; } = new();

    /// <summary>The program that plays clips; a change takes effect at the next launch.</summary>
    public string VideoDecoder { get; set; } = "ffmpeg";

    public bool HasQuit { get; private set; }

    // Pictures are readied and decoded on other threads between their requests; a frame waits for them too, so that the
    // next picture's request leaves during the same action whatever the machine's speed.
    protected override bool IsWaitingForServer => _transport.RequestsInFlight > Network.HeldRequests
        || _game?.Services.GetService<PictureLoader>()?.IsWorking == true;

    public int TargetFrameRate { get; set; }

    /// <summary>What the game is told of the code of every login, as it is when it starts a local server of its own.</summary>
    protected virtual string? LocalLoginCode => null;

    public T Get<T>()
        where T : notnull => _game!.Services.GetRequiredService<T>();

    void IGameHost.Quit() => HasQuit = true;

    /// <summary>
    /// Plays on until the screen is settled: no request queued or on its way for a couple of seconds, so that a prompt that
    /// was to open after the last answer, once the progress box has closed, has opened.
    /// </summary>
    public void Settles()
    {
        double? calmSince = null;
        Until(
            () =>
            {
                var isCalm = Get<ServiceRunner>().queue.count == 0 && !IsWaitingForServer && Network.HeldRequests == 0;
                calmSince = isCalm ? calmSince ?? Engine.Loop.Time : null;
                return Engine.Loop.Time - calmSince >= SettlingSeconds;
            },
            seconds: 30,
            what: "the screen to settle");
    }

    public virtual void Dispose()
    {
        EndProcess();
        Window.Close();
        Log.Written -= FailOnBrokenPage;
        Dispatcher.UIThread.UnhandledException -= LogUnhandled;
        _transport.Dispose();
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Builds the game anew, with nothing but what an earlier run stored.</summary>
    protected TavrinGame StartProcess()
    {
        EndProcess();
        HasQuit = false;
        ServerTime.now = DeviceClock.Now;
        var host = new ServiceCollection()
            .AddSingleton<TimeProvider>(Engine.Clock)
            .AddSingleton<IGameHost>(this)
            .AddSingleton<IDevice>(Device)
            .AddSingleton<IAppStore>(Device)
            .AddSingleton<IPushMessaging>(Device)
            .AddSingleton<ILinkOpener>(Device)
            .AddSingleton<ISoundDevice>(Sound)
            .AddSingleton<IVideoDevice>(_ => new FfmpegVideoDevice(Sound) { Program = VideoDecoder })
            .AddSingleton<IWebView>(WebView)
            .AddSingleton<IPackagedFiles, PackagedAssets>()
            .AddSingleton(new DataFolder(_folder.Path))
            .AddSingleton<IPreferences, FilePreferences>()
            .AddSingleton(_transport)
            .AddSingleton(new ServerSettings { hostAddress = _hostAddress, apiVersion = "1", probeAddress = _hostAddress + "/probe" })
            .AddSingleton(new AppSettings(Device, new MarketModule { id = 1 }) { localLoginCode = LocalLoginCode })
            .AddSingleton(new CryptographySettings());
        _game = new TavrinGame(host);
        Window.Content = _game.View;
        return _game;
    }

    // The job runner only logs an error for a page that throws over an answer; to a test that is as bad as any exception.
    private static void FailOnBrokenPage(LogEntry entry)
    {
        if (entry.Type == LogType.Error && entry.Message.StartsWith(AsyncTask.FailurePrefix, StringComparison.Ordinal))
        {
            Log.Exception(new InvalidOperationException(entry.Message));
        }
    }

    private static void LogUnhandled(object sender, DispatcherUnhandledExceptionEventArgs e)
    {
        e.Handled = true;
        Log.Exception(e.Exception);
    }

    /// <summary>Ends the game if it runs, so that what it stored can be looked at or changed.</summary>
    protected void EndProcess()
    {
        _game?.Dispose();
        _game = null;
        Window.Content = null;
    }
}
