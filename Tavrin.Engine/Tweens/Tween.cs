namespace Tavrin.Engine;

/// <summary>
/// A sequence of eased steps, pauses and calls on the frame clock. Nothing in it runs synchronously, so its end can be
/// subscribed to after starting it. It outlives its owner's deactivation and ends, silently, with its destruction.
/// </summary>
/// <example><c>this.Animate().To(0.2, t => Opacity = t).Pause(1).To(0.2, t => Opacity = 1 - t).OnComplete(Hide);</c></example>
public sealed class Tween : IWait
{
    private readonly FrameLoop _loop = FrameLoop.Current;
    private readonly List<Step> _steps = [];
    private readonly LifeCycle _owner;
    private double _startedAt;
    private double _duration;
    private bool _loops;
    private bool _hasEnded;
    private Action? _onComplete;

    internal Tween(LifeCycle owner)
    {
        _owner = owner;
        _startedAt = _loop.Time;
        _loop.Add(this);
    }

    /// <summary>Whether the tween completed or was stopped.</summary>
    public bool IsDone => _hasEnded || _owner.IsDestroyed;

    /// <summary>Appends a step that is handed its eased progress, from 0 to exactly 1.</summary>
    public Tween To(double seconds, Action<double> apply, Ease ease = Ease.OutCubic) => At(_duration, seconds, apply, ease);

    /// <summary>Adds a step that starts together with the one added last.</summary>
    public Tween With(double seconds, Action<double> apply, Ease ease = Ease.OutCubic) =>
        At(_steps.Count > 0 ? _steps[^1].Start : _duration, seconds, apply, ease);

    /// <summary>Adds a step that starts a given time into the tween.</summary>
    public Tween At(double start, double seconds, Action<double> apply, Ease ease = Ease.OutCubic)
    {
        _steps.Add(new Step(start, seconds, apply, ease));
        _duration = Math.Max(_duration, start + seconds);
        return this;
    }

    public Tween Pause(double seconds)
    {
        _duration += seconds;
        return this;
    }

    public Tween Call(Action action) => To(0, _ => action());

    /// <summary>Repeats until stopped, resting while the owner cannot be seen.</summary>
    public Tween Loop()
    {
        _loops = true;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Ends the tween where it is, without completing it.</summary>
    public void Stop() => _hasEnded = true;

    internal void Advance()
    {
        if (IsDone || (_loops && !_owner.IsShown))
        {
            return;
        }

        _loop.KeepAwake();
        var elapsed = _loop.Time - _startedAt;
        try
        {
            for (var i = 0; i < _steps.Count && !IsDone; i++)
            {
                _steps[i].Advance(elapsed);
            }
        }
        catch
        {
            Stop();
            throw;
        }

        if (IsDone || elapsed < _duration)
        {
            return;
        }

        if (_loops)
        {
            _startedAt = _loop.Time - (_duration > 0 ? elapsed % _duration : 0);
            _steps.ForEach(static step => step.IsOver = false);
        }
        else
        {
            Stop();
            _onComplete?.Invoke();
        }
    }

    private sealed class Step(double start, double seconds, Action<double> apply, Ease ease)
    {
        public double Start => start;

        public bool IsOver { get; set; }

        public void Advance(double elapsed)
        {
            if (!IsOver && elapsed >= start)
            {
                IsOver = elapsed >= start + seconds;
                apply(IsOver ? 1 : ease.At((elapsed - start) / seconds));
            }
        }
    }
}
