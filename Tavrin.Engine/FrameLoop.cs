using System.Collections.Concurrent;

namespace Tavrin.Engine;

/// <summary>
/// The game's heartbeat. Whoever hosts the game calls <see cref="Tick"/> on the main thread, and everything that
/// happens over time happens inside that call.
/// </summary>
public sealed class FrameLoop : IDisposable
{
    private const double SecondsBeforeResting = 1;

    private static FrameLoop? _current;

    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<LifeCycle> _living = [];
    private readonly List<DelayedCall> _calls = [];
    private readonly List<Job> _jobs = [];
    private readonly List<Tween> _tweens = [];
    private readonly Queue<Action> _destructions = new();
    private readonly long _startedAt;
    private double _lastActiveAt;

    public FrameLoop(TimeProvider clock)
    {
        Clock = clock;
        _startedAt = clock.GetTimestamp();
        DeviceClock.Provider = clock;
        _current = this;
    }

    /// <summary>Raised in each frame after the tweens, so that end-of-frame waits see settled sizes.</summary>
    public event Action? LayoutPass;

    public static FrameLoop Current => _current ?? throw new InvalidOperationException("No frame loop is running.");

    public TimeProvider Clock { get; }

    /// <summary>Seconds from the loop's start to the start of this frame.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds between the previous frame and this one.</summary>
    public double DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Whether the app is in the background. Frames go on meanwhile.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Whether no job has stepped and nothing has moved for a while, so that the host may tick less often.</summary>
    public bool IsResting => Time - _lastActiveAt > SecondsBeforeResting;

    /// <summary>Asks for the full frame rate. Jobs and tweens do so themselves; a hook that moves something each frame must.</summary>
    public void KeepAwake() => _lastActiveAt = Time;

    /// <summary>Hands work to the main thread; the only member that other threads may call.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    public void Tick()
    {
        var now = Clock.GetElapsedTime(_startedAt).TotalSeconds;
        DeltaTime = now - Time;
        Time = now;
        FrameCount++;

        for (var waiting = _posted.Count; waiting > 0 && _posted.TryDequeue(out var action); waiting--)
        {
            Log.Guard(action);
        }

        RunEach(_living, static life => life.RunFirstFrame());
        RunEach(_living, static life => life.RunFrame());
        RunEach(_calls, static call => call.RunIfDue());
        RunEach(_jobs, static job => job.Resume());
        RunEach(_tweens, static tween => tween.Advance());
        if (LayoutPass is { } layoutPass)
        {
            Log.Guard(layoutPass);
        }

        RunEach(_jobs, static job => job.ResumeAtEndOfFrame());
        while (_destructions.TryDequeue(out var destroy))
        {
            Log.Guard(destroy);
        }

        _living.RemoveAll(static life => life.LeaveLoopIfInactive());
        _calls.RemoveAll(static call => !call.IsPending);
        _jobs.RemoveAll(static job => job.IsDone);
        _tweens.RemoveAll(static tween => tween.IsDone);
    }

    /// <summary>Tells every active object that the app went to the background or came back.</summary>
    public void SetPaused(bool isPaused)
    {
        if (IsPaused != isPaused)
        {
            IsPaused = isPaused;
            RunEach(_living, life => life.RunPause(isPaused));
        }
    }

    /// <summary>Runs <paramref name="destroy"/> as the last thing of this frame.</summary>
    public void DestroyAtEndOfFrame(Action destroy) => _destructions.Enqueue(destroy);

    /// <summary>Disables and destroys whatever is still active, as the app's end does.</summary>
    public void Dispose()
    {
        RunEach(_living, static life => life.DestroyNow());
        if (_current == this)
        {
            _current = null;
            DeviceClock.Provider = TimeProvider.System;
        }
    }

    internal void Add(LifeCycle life) => _living.Add(life);

    internal void Add(DelayedCall call) => _calls.Add(call);

    internal void Add(Job job) => _jobs.Add(job);

    internal void Add(Tween tween) => _tweens.Add(tween);

    // By index and up to the count at entry: game code adds to these lists while they are walked.
    private static void RunEach<T>(List<T> items, Action<T> run)
    {
        for (int i = 0, count = items.Count; i < count; i++)
        {
            Log.Guard(items[i], run);
        }
    }
}
