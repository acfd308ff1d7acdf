/*
 * Compares the app's clock with the server's in two ways. When the app returns from the background
 * outside a match question, ValidateTime asks the server and allows one minute. During a question
 * the times that the hub sends are compared instead, with the pause length from the game settings
 * as the limit. Both ways end in RestartIfBeyond. While the app is paused, the dispatcher's filter
 * turns away the hub's time updates.
 */
using Tavrin.Services.Models.Startup;

namespace Tavrin.Presentation.WebSocket;

/// <summary>Restarts the app, which sets its clock anew, when that clock has come apart from the server's.</summary>
public sealed class AntiTimeCheat : Component
{
    private static readonly TimeSpan AllowedDrift = TimeSpan.FromMinutes(1);

    private ServiceRunner _serviceRunner = null!;
    private MainThreadDispatcher _mainThreadDispatcher = null!;
    private IGameHub _gameHub = null!;
    private IStartupService _startupService = null!;
    private IApplicationService _applicationService = null!;

    // Read on the hubs' threads.
    private volatile bool _isApplicationPaused;

    public static bool isPlaying => HomePageUI.Current.IsMatchQuestionPlaying();

    public void InjectServices(
        ServiceRunner serviceRunner,
        MainThreadDispatcher mainThreadDispatcher,
        IGameHub gameHub,
        IStartupService startupService,
        IApplicationService applicationService)
    {
        _serviceRunner = serviceRunner;
        _mainThreadDispatcher = mainThreadDispatcher;
        _gameHub = gameHub;
        _startupService = startupService;
        _applicationService = applicationService;
    }

    /// <summary>
    /// If the request fails, the outcome is left to OtherwiseRestartOrQuit, which gets this method
    /// as its retry for being offline.
    /// </summary>
    public void ValidateTime() => _serviceRunner.Request<ServerTimeServiceOutput>(_startupService.GetServerTime)
        .OnSuccess(server => RestartIfBeyond(AllowedDrift, DriftFrom(server.time)))
        .OtherwiseRestartOrQuit(retryIfOffline: ValidateTime);

    protected override void OnEnable()
    {
        // The filter is assigned, not added, so the dispatcher has one at a time, and OnDisable
        // clears it.
        _mainThreadDispatcher.onEnqueue = MainThreadDispatcher_OnEnqueue;
        _gameHub.onUpdateTime += OnUpdateTime;
    }

    protected override void OnDisable()
    {
        _mainThreadDispatcher.onEnqueue = null;
        _gameHub.onUpdateTime -= OnUpdateTime;
    }

    protected override void OnPause(bool isPaused)
    {
        Log.Info($"Test: AntiTimeCheat.OnApplicationPause: {isPaused}, focused: {(TopLevel.GetTopLevel(this) as Window)?.IsActive}");
        _isApplicationPaused = isPaused;
        // During a question this check is left out, and the hub's next time update judges the
        // pause by its own limit.
        if (!isPaused && !isPlaying)
        {
            ValidateTime();
        }
    }

    /// <summary>
    /// The difference is taken without its sign, so a clock that runs ahead counts like one that
    /// lags. A server time of 12:00:00 against 11:58:30 here gives 90 seconds, more than the one
    /// minute allowed.
    /// </summary>
    private static TimeSpan DriftFrom(DateTime serverTime) => (ServerTime.now - serverTime).Duration();

    // A time that waited in the queue while the app was in the background would look like drift.
    private bool MainThreadDispatcher_OnEnqueue(object? key) => !(_isApplicationPaused && key is GameHub.UpdateTimeKey);

    private void OnUpdateTime(DateTime value)
    {
        if (isPlaying)
        {
            var drift = DriftFrom(value);
            Log.Info("Test: AntiTimeCheat.OnUpdateTime: {0}".With(drift.TotalSeconds));
            RestartIfBeyond(TimeSpan.FromSeconds(_startupService.RequireGameData().settings.validPauseDuration), drift);
        }
    }

    private void RestartIfBeyond(TimeSpan allowed, TimeSpan drift)
    {
        // A drift of exactly the allowed length does not restart the app.
        if (drift > allowed)
        {
            _applicationService.Restart();
        }
    }
}
