namespace Tavrin.Presentation.Shell;

/// <summary>Which tasks of the job runner go first.</summary>
public enum AsyncTaskPriority
{
    Low = 0,
    High = 1,
}

/// <summary>One job waiting in, or run by, the job runner.</summary>
public sealed class AsyncTask(Func<IEnumerator> job, bool silentMode, AsyncTaskPriority priority, string? tag) : IComparable<AsyncTask>
{
    /// <summary>How the error entry begins that a failing <see cref="onFinish"/> leaves in the log.</summary>
    public const string FailurePrefix = "A task's onFinish failed: ";

    /// <summary>Called for each run.</summary>
    public Func<IEnumerator> job { get; } = job;

    /// <summary>Asked after each run. False has a task that was queued with a factory run again a moment later.</summary>
    public Func<bool>? onFinish { get; set; }

    public AsyncTaskPriority priority { get; } = priority;

    /// <summary>A silent task neither opens nor closes the progress box.</summary>
    public bool silentMode { get; } = silentMode;

    public string? tag { get; } = tag;

    /// <summary>None while the task runs, then whether it is done.</summary>
    public bool? disposed { get; private set; }

    internal bool CanRunAgain { get; set; } = true;

    /// <summary>The frame-loop time before which the task does not run.</summary>
    internal double NotBefore { get; set; }

    public int CompareTo(AsyncTask? other) => other is null ? 1 : -priority.CompareTo(other.priority);

    public void Prepare() => disposed = null;

    public void Finish()
    {
        try
        {
            disposed = (onFinish?.Invoke() ?? true) || !CanRunAgain;
        }
        catch (Exception exception)
        {
            // An error entry, not an exception entry: a page that stumbles over one answer does not end the app.
            Log.Error(FailurePrefix + Log.Describe(exception));
            disposed = true;
        }
    }
}
