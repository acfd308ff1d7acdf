/*
 * Buffers 16-bit PCM bytes from a writer and hands them to the mixer as floats. Write queues
 * bytes, Read takes them out on the mixing thread, and Played and Queued derive a clock from the
 * frames mixed, less those not heard yet. One lock covers the queue and the counters, because both
 * threads touch them.
 */
using System.Buffers.Binary;
using Tavrin.Engine;

namespace Tavrin.Desktop.Sound;

/// <summary>Raw sound that another thread supplies while it plays.</summary>
internal sealed class StreamVoice(Mixer mixer) : Voice(mixer), IPcmStream
{
    private const int BytesPerFrame = IPcmStream.Channels * sizeof(short);

    private readonly Lock _lock = new();
    private readonly Queue<byte> _waiting = new();
    private long _mixedFrames;
    private long _playedFrames;

    // Where in the mixer's output the last mixed frame lies.
    private long _mixedUpTo;

    public TimeSpan Played
    {
        get
        {
            lock (_lock)
            {
                return Duration(PlayedFrames());
            }
        }
    }

    public TimeSpan Queued
    {
        get
        {
            lock (_lock)
            {
                return Duration(_mixedFrames + (_waiting.Count / BytesPerFrame) - PlayedFrames());
            }
        }
    }

    public void Write(ReadOnlySpan<byte> samples)
    {
        lock (_lock)
        {
            foreach (var value in samples)
            {
                _waiting.Enqueue(value);
            }
        }

        Mixer.Wake();
    }

    public void Dispose() => Stop();

    protected override int Read(Span<float> block)
    {
        lock (_lock)
        {
            // Only whole frames leave: at 4 bytes a frame, 10 waiting bytes give 2 frames, and 2
            // bytes wait for the next write.
            var frames = Math.Min(block.Length / IPcmStream.Channels, _waiting.Count / BytesPerFrame);
            if (frames == 0)
            {
                return 0;
            }

            for (var i = 0; i < frames * IPcmStream.Channels; i++)
            {
                block[i] = BinaryPrimitives.ReadInt16LittleEndian([_waiting.Dequeue(), _waiting.Dequeue()]) / 32768f;
            }

            _mixedFrames += frames;
            // The mixer advances MixedFrames only after reading all voices, so this block's end
            // has to be added here.
            _mixedUpTo = Mixer.MixedFrames + frames;
            return frames * IPcmStream.Channels;
        }
    }

    private static TimeSpan Duration(long frames) => TimeSpan.FromTicks(frames * TimeSpan.TicksPerSecond / IPcmStream.SampleRate);

    private long PlayedFrames()
    {
        // After a gap this distance also spans the silence, so the Max below keeps the clock from
        // running back.
        var onTheirWay = Math.Max(0, _mixedUpTo - Mixer.HeardFrames);
        return _playedFrames = Math.Max(_playedFrames, _mixedFrames - onTheirWay);
    }
}
