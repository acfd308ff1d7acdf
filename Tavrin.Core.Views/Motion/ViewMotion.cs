using System.Diagnostics;
using Avalonia.Media;

namespace Tavrin.Core.Views;

/// <summary>How a view moves between its states. The view attaches its motion and is told through <see cref="onEnd"/>.</summary>
public abstract class ViewMotion<T>
    where T : Component
{
    private T? _target;
    private Tween? _tween;
    private long _frame;
    private double _time;

    /// <summary>Whether the motion's timing is logged while a debugger is attached.</summary>
    public bool debug { get; set; } = true;

    public T target => _target ?? throw new InvalidOperationException($"{GetType().Name} is attached to no view.");

    public Action? onEnd { get; set; }

    protected virtual Color? debugColor => null;

    public void Attach(T view, Action onEnd)
    {
        _target = view;
        this.onEnd = onEnd;
    }

    protected void StartDebug() => (_time, _frame) = (FrameLoop.Current.Time, FrameLoop.Current.FrameCount);

    protected void EndDebug()
    {
        if (debug && Debugger.IsAttached)
        {
            var loop = FrameLoop.Current;
            var line = "{0}\t\tTime: {1}\t\tframe: {2}".With(GetType().Name, loop.Time - _time, loop.FrameCount - _frame);
            Log.Info(debugColor is { } color
                ? "<color=#{0:X2}{1:X2}{2:X2}{3:X2}>{4}</color>".With(color.R, color.G, color.B, color.A, line)
                : line);
        }
    }

    /// <summary>Starts the timing and drops a tween that is still playing, so that two never pull at the view.</summary>
    protected void Begin()
    {
        _tween?.Stop();
        StartDebug();
    }

    /// <summary>Like <see cref="Begin"/>, with an empty tween for the new motion's steps.</summary>
    protected Tween BeginTween()
    {
        Begin();
        return _tween = target.Animate();
    }

    protected void End()
    {
        EndDebug();
        onEnd?.Invoke();
    }
}
