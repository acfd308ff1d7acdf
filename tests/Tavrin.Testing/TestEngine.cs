using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Tavrin.Engine;

namespace Tavrin.Testing;

/// <summary>The frame loop on a fake clock. An exception entry in the log fails the test unless the test takes it.</summary>
public sealed class TestEngine : IDisposable
{
    public static readonly DateTimeOffset Start = new(2025, 1, 15, 12, 0, 0, TimeSpan.Zero);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<LogEntry> _entries = new();
    private readonly ConcurrentQueue<LogEntry> _exceptions = new();

    public TestEngine(FakeTimeProvider? clock = null)
    {
        Clock = clock ?? new FakeTimeProvider(Start);
        Loop = new FrameLoop(Clock);
        (GameRandom.Shared, GameRandom.Effects) = (new Random(1), new Random(2));
        Log.Written += Record;
        Owner.SetActive(true);
    }

    public FakeTimeProvider Clock { get; }

    public FrameLoop Loop { get; }

    /// <summary>An active owner for the test's own jobs.</summary>
    public AppObject Owner { get; } = new();

    public IReadOnlyCollection<LogEntry> Entries => _entries;

    /// <summary>Moves the clock on and runs one frame.</summary>
    public void Frame(double seconds = 0)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Loop.Tick();
    }

    /// <summary>Runs frames, with the clock standing still, until something that another thread does has happened.</summary>
    public void RunUntil(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        for (var spinner = default(SpinWait); !condition(); spinner.SpinOnce())
        {
            FailOnExceptions();
            if (waited.Elapsed > Patience)
            {
                throw new TimeoutException("The condition never came true.");
            }

            Frame();
        }
    }

    /// <summary>Runs a job to its end.</summary>
    public void Run(IEnumerator steps)
    {
        var job = Owner.StartJob(steps);
        RunUntil(() => job.IsDone);
        FailOnExceptions();
    }

    /// <summary>Runs an operation to its end and returns what it called back with, which it must do exactly once.</summary>
    public T Call<T>(Func<Action<T>, IEnumerator> operation)
    {
        var results = new List<T>();
        Run(operation(results.Add));
        return results.Count == 1 ? results[0] : throw new InvalidOperationException($"The callback ran {results.Count} times.");
    }

    /// <summary>Claims the oldest exception entry as an expected one.</summary>
    public LogEntry TakeException() =>
        _exceptions.TryDequeue(out var entry) ? entry : throw new InvalidOperationException("No exception was logged.");

    public void FailOnExceptions()
    {
        if (_exceptions.TryDequeue(out var entry))
        {
            _exceptions.Clear();
            throw new InvalidOperationException("The game logged an exception: " + entry.StackTrace);
        }
    }

    public void Dispose()
    {
        Loop.Dispose();
        Log.Written -= Record;
        FailOnExceptions();
    }

    private void Record(LogEntry entry)
    {
        _entries.Enqueue(entry);
        if (entry.Type == LogType.Exception)
        {
            _exceptions.Enqueue(entry);
        }
    }
}
