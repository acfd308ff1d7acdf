using System.Collections.Concurrent;
using Tavrin.Engine;

namespace Tavrin.Desktop.Sound;

/// <summary>Sums everything that sounds into blocks of stereo samples. One thread pulls the blocks; none ever waits for it.</summary>
/// <param name="files">Where clips come from.</param>
/// <param name="wake">Called when there may be something new to mix.</param>
public sealed class Mixer(IPackagedFiles files, Action wake) : ISoundDevice
{
    private readonly ConcurrentQueue<Voice> _added = new();
    private readonly List<Voice> _voices = [];
    private long _heardFrames;

    internal long MixedFrames { get; private set; }

    /// <summary>Whether a stream is playing, whose clock is only as fine as the reports of the backlog are frequent.</summary>
    internal bool IsPacingStream => _voices.Exists(static voice => voice is StreamVoice);

    internal long HeardFrames => Interlocked.Read(ref _heardFrames);

    public ISoundSource CreateSource() => new SoundSource(this, files);

    public IPcmStream OpenStream() => Add(new StreamVoice(this));

    /// <summary>Fills a block of a few milliseconds, and says whether any voice had something for it.</summary>
    public bool Mix(Span<float> block)
    {
        while (_added.TryDequeue(out var added))
        {
            _voices.Add(added);
        }

        block.Clear();
        var hasSound = false;
        foreach (var voice in _voices)
        {
            hasSound |= voice.MixInto(block);
        }

        _voices.RemoveAll(static voice => voice.IsOver);
        MixedFrames += block.Length / IPcmStream.Channels;
        return hasSound;
    }

    /// <summary>Tells the streams' clocks how many of the mixed frames have not reached the loudspeaker yet.</summary>
    public void ReportBacklog(int frames) => Interlocked.Exchange(ref _heardFrames, MixedFrames - frames);

    internal T Add<T>(T voice) where T : Voice
    {
        _added.Enqueue(voice);
        wake();
        return voice;
    }

    internal void Wake() => wake();
}
