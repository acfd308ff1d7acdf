namespace Tavrin.Engine;

/// <summary>Something a job can yield to be resumed once it is done. It is asked once a frame, from the next frame on.</summary>
public interface IWait
{
    bool IsDone { get; }
}

/// <summary>The waits a job can yield, besides a nested job, a started <see cref="Job"/>, a tween or a sent request.</summary>
public static class Wait
{
    public static object? NextFrame => null;

    /// <summary>Resumes after this frame's layout pass.</summary>
    public static object EndOfFrame { get; } = new();

    /// <summary>Counts from this call.</summary>
    public static IWait Seconds(double seconds)
    {
        var loop = FrameLoop.Current;
        var end = loop.Time + seconds;
        return new Condition(() => loop.Time >= end);
    }

    public static IWait Until(Func<bool> condition) => new Condition(condition);

    public static IWait While(Func<bool> condition) => new Condition(() => !condition());

    /// <summary>Resumes on the main thread when the task has ended in any way; its outcome is the job's to look at.</summary>
    public static IWait For(Task task) => new Condition(() => task.IsCompleted);

    private sealed class Condition(Func<bool> isDone) : IWait
    {
        public bool IsDone => isDone();
    }
}
