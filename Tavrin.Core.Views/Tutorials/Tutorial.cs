using Tavrin.Core.Views;

namespace Tavrin.Core.Tutorials;

/// <summary>Where a tutorial stands. A completed one can run again.</summary>
public enum TutorialStatus
{
    None = 0,
    Running = 1,
    Completed = 2,
}

/// <summary>An overlay that guides the player through one step. It is active only while it runs.</summary>
public abstract class Tutorial : Component
{
    protected Tutorial() => IsVisible = false;

    public event Action? onRun;

    public event Action<Tutorial>? onComplete;

    public string id { get; init; } = "";

    public TutorialStatus status { get; private set; }

    /// <summary>Returns whether the tutorial agreed to run.</summary>
    public virtual bool Run()
    {
        if (!QueryRun())
        {
            return false;
        }

        OnRun();
        return true;
    }

    public virtual void Complete()
    {
        if (QueryComplete())
        {
            OnComplete();
        }
    }

    /// <summary>Takes a running tutorial down without completing it, however far it has come.</summary>
    public virtual void Abort()
    {
        if (status == TutorialStatus.Running)
        {
            status = TutorialStatus.None;
            IsVisible = false;
        }
    }

    protected virtual bool QueryRun() => true;

    protected virtual bool QueryComplete() => true;

    protected virtual void OnRun()
    {
        IsVisible = true;
        status = TutorialStatus.Running;
        onRun?.Invoke();
    }

    protected virtual void OnComplete()
    {
        status = TutorialStatus.Completed;
        onComplete?.Invoke(this);
        IsVisible = false;
    }
}
