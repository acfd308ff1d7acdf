using System.Diagnostics;
using Tavrin.Engine;

namespace Tavrin.Desktop.Sound;

/// <summary>Stands in for a missing loudspeaker, so that clips still end and videos still keep their pace.</summary>
internal sealed class SilentOutput : ISoundOutput
{
    private readonly Stopwatch _running = Stopwatch.StartNew();
    private long _busyUntilFrame;

    public int QueuedFrames => (int)Math.Max(0, _busyUntilFrame - CurrentFrame);

    private long CurrentFrame => (long)(_running.Elapsed.TotalSeconds * IPcmStream.SampleRate);

    public void Write(ReadOnlySpan<float> block) =>
        _busyUntilFrame = Math.Max(_busyUntilFrame, CurrentFrame) + (block.Length / IPcmStream.Channels);

    public void Dispose() => _running.Stop();
}
