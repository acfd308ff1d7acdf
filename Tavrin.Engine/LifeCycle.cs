/*
 * Turns activation, deactivation and destruction into hook calls in a fixed order. SetActive joins
 * the frame loop and creates the object on first use, then enables or disables it; the Run methods
 * pass on frames and pauses only while it is active. Jobs and delayed calls end when the
 * generation number they started with is raised here.
 */
namespace Tavrin.Engine;

/// <summary>The state of one object's life, which orders its hooks and bounds its jobs, delayed calls and tweens.</summary>
public sealed class LifeCycle(ILifeHooks hooks)
{
    /// <summary>
    /// Keeps the enabling hooks paired: a switch-off inside OnCreate runs no OnDisable, and an
    /// off-and-on there runs OnEnable once.
    /// </summary>
    private bool _isEnabled;
    private bool _hadFirstFrame;
    private bool _isInLoop;

    public bool IsCreated { get; private set; }

    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsShown => IsActive && hooks.IsShown;

    /// <summary>A job lives while this has the value that it had at the job's start.</summary>
    internal int JobGeneration { get; private set; }

    /// <summary>The same for delayed calls.</summary>
    internal int CallGeneration { get; private set; }

    public void SetActive(bool isActive)
    {
        if (IsDestroyed || IsActive == isActive)
        {
            return;
        }

        // Set before any hook runs, so that a hook calling SetActive is judged against the new
        // state.
        IsActive = isActive;
        if (isActive)
        {
            Activate();
        }
        else
        {
            Deactivate();
        }
    }

    public void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Must come before IsDestroyed is set, since SetActive ignores a destroyed object and
        // OnDisable would be lost.
        SetActive(false);
        IsDestroyed = true;
        // Deactivation stops only jobs; delayed calls outlive it and end here.
        CancelCalls();
        if (IsCreated)
        {
            Log.Guard(hooks, static target => target.OnDestroy());
        }
    }

    internal void StopJobs() => JobGeneration++;

    internal void CancelCalls() => CallGeneration++;

    internal void RunFirstFrame()
    {
        if (IsActive && !_hadFirstFrame)
        {
            _hadFirstFrame = true;
            hooks.OnFirstFrame();
        }
    }

    internal void RunFrame()
    {
        if (IsActive && _hadFirstFrame)
        {
            hooks.OnFrame();
        }
    }

    internal void RunPause(bool isPaused)
    {
        if (IsActive)
        {
            hooks.OnPause(isPaused);
        }
    }

    internal bool LeaveLoopIfInactive()
    {
        // Cleared only here, so an object switched off and on between two checks is not added to
        // the loop twice.
        _isInLoop = IsActive;
        return !_isInLoop;
    }

    private void Activate()
    {
        if (!_isInLoop)
        {
            _isInLoop = true;
            FrameLoop.Current.Add(this);
        }

        if (!IsCreated)
        {
            IsCreated = true;
            Log.Guard(hooks, static target => target.OnCreate());
        }

        // The creation hook may have switched the object off again.
        if (IsActive && !_isEnabled)
        {
            _isEnabled = true;
            Log.Guard(hooks, static target => target.OnEnable());
        }
    }

    private void Deactivate()
    {
        StopJobs();
        if (_isEnabled)
        {
            _isEnabled = false;
            Log.Guard(hooks, static target => target.OnDisable());
        }
    }
}
