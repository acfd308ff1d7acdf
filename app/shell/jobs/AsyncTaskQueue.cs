/*
 * Each insertion keeps the list sorted, so Peek just reads its head, and throws when the list is
 * empty.
 */
namespace Tavrin.Presentation.Shell;

/// <summary>The job runner's tasks: higher priority first, and within a priority in the order queued.</summary>
public sealed class AsyncTaskQueue
{
    private readonly List<AsyncTask> _items = [];

    public IReadOnlyList<AsyncTask> items => _items;

    public int count => _items.Count;

    public AsyncTask Enqueue(IEnumerator job, bool silentMode, AsyncTaskPriority priority)
    {
        var task = Enqueue(() => job, silentMode, priority, job.GetType().Name);
        // An enumerator already run through would have nothing left to do on a second run.
        task.CanRunAgain = false;
        return task;
    }

    public AsyncTask Enqueue(Func<IEnumerator> job, bool silentMode, AsyncTaskPriority priority, string? tag)
    {
        var task = new AsyncTask(job, silentMode, priority, tag);
        // Goes in after the last task of equal or higher priority: with High, Low queued, a new
        // High lands at 1. With no such task, -1 + 1 gives the front.
        _items.Insert(_items.FindLastIndex(queued => queued.CompareTo(task) <= 0) + 1, task);
        return task;
    }

    public AsyncTask Peek() => _items[0];

    public void Remove(AsyncTask task) => _items.Remove(task);
}
