using System.Collections.Concurrent;

namespace Tavrin.Presentation.WebSocket;

/// <summary>The queue through which the hubs' threads reach the main thread. A burst is spread over several frames.</summary>
public sealed class MainThreadDispatcher : AppObject
{
    private readonly ConcurrentQueue<ActionDescriptor> _queue = new();

    /// <summary>However low this is, one item runs in each frame.</summary>
    public int maxDispatchPerUpdate { get; set; } = 50;

    /// <summary>Asked with each item's key, on the thread that queues it; false drops the item.</summary>
    public Predicate<object?>? onEnqueue { get; set; }

    /// <summary>May be called from any thread.</summary>
    public void Enqueue(Action? action, object? key = null)
    {
        if (onEnqueue?.Invoke(key) ?? true)
        {
            _queue.Enqueue(new ActionDescriptor(action, key));
        }
    }

    protected override void OnFrame()
    {
        for (var left = Math.Max(1, maxDispatchPerUpdate); left > 0 && _queue.TryDequeue(out var item); left--)
        {
            item.action?.Invoke();
        }
    }

    private readonly record struct ActionDescriptor(Action? action, object? key);
}
