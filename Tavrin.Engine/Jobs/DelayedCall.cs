/*
 * Holds an action until the frame loop's time reaches its due time: the constructor adds the call
 * to the loop, and RunIfDue compares the times and runs it.
 */
namespace Tavrin.Engine;

/// <summary>A call that is due later, once or repeatedly. Repeats missed during a long frame are not made up for.</summary>
public sealed class DelayedCall
{
    private readonly FrameLoop _loop = FrameLoop.Current;
    private readonly LifeCycle _owner;
    private readonly Action _action;
    private readonly double? _interval;
    private readonly int _generation;
    private double _dueAt;
    private bool _hasEnded;

    internal DelayedCall(LifeCycle owner, Action action, double delay, double? interval)
    {
        _owner = owner;
        _action = action;
        _interval = interval;
        _generation = owner.CallGeneration;
        _dueAt = _loop.Time + delay;
        _loop.Add(this);
    }

    /// <summary>
    /// Cancelling the owner's calls raises its generation, which ends this one but none made
    /// afterwards.
    /// </summary>
    public bool IsPending => !_hasEnded && !_owner.IsDestroyed && _generation == _owner.CallGeneration;

    public void Cancel() => _hasEnded = true;

    internal void RunIfDue()
    {
        if (!IsPending || _loop.Time < _dueAt)
        {
            return;
        }

        if (_interval is { } interval)
        {
            // Due at 10 with interval 1: seen at 10.3, the next is 11; seen at 12.5, it is 13.5.
            _dueAt = _dueAt + interval > _loop.Time ? _dueAt + interval : _loop.Time + interval;
        }
        else
        {
            _hasEnded = true;
        }

        _action();
    }
}
