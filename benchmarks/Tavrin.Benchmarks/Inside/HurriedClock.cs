namespace Tavrin.Benchmarks.Inside;

/// <summary>The system's clock, which can be put forward so that an hour's play takes a minute. Its timers keep real time.</summary>
internal sealed class HurriedClock : TimeProvider
{
    private long _skippedTicks;

    private TimeSpan Skipped => new(Interlocked.Read(ref _skippedTicks));

    public void Skip(TimeSpan time) => Interlocked.Add(ref _skippedTicks, time.Ticks);

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Skipped;

    public override long GetTimestamp() => base.GetTimestamp() + (long)(Skipped.TotalSeconds * TimestampFrequency);
}
