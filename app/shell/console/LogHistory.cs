using System.Collections.Concurrent;

namespace Tavrin.Presentation.Shell;

/// <summary>Keeps the latest log entries, from whichever thread, while it is active.</summary>
internal sealed class LogHistory : AppObject
{
    private const int Capacity = 500;

    private readonly ConcurrentQueue<LogEntry> _entries = new();
    private int _hasNews;

    public IEnumerable<LogEntry> Entries => _entries;

    /// <summary>Whether anything was written since this was last asked.</summary>
    public bool TakeNews() => Interlocked.Exchange(ref _hasNews, 0) != 0;

    protected override void OnEnable() => Log.Written += Keep;

    protected override void OnDisable() => Log.Written -= Keep;

    private void Keep(LogEntry entry)
    {
        _entries.Enqueue(entry);
        if (_entries.Count > Capacity)
        {
            _entries.TryDequeue(out _);
        }

        Interlocked.Exchange(ref _hasNews, 1);
    }
}
