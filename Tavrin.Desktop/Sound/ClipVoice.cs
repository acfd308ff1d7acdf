using NVorbis;
using Tavrin.Engine;

namespace Tavrin.Desktop.Sound;

/// <summary>A packaged Ogg clip, loaded and decoded bit by bit on the sound thread.</summary>
internal sealed class ClipVoice(Mixer mixer, IPackagedFiles files, string clip, bool loop, Func<float> volume) : Voice(mixer)
{
    private byte[]? _file;
    private VorbisReader? _reader;

    protected override float Volume => volume();

    protected override bool RestsWhileMuted => loop;

    protected override int Read(Span<float> block)
    {
        try
        {
            var count = Decode(block);
            if (count < block.Length && loop)
            {
                _reader = null;
                count += Decode(block[count..]);
            }

            if (count < block.Length)
            {
                End();
            }

            return count;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or ArgumentException)
        {
            Log.Error($"Cannot play {clip}: {exception.Message}");
            End();
            return 0;
        }
    }

    private int Decode(Span<float> block)
    {
        _reader ??= Open();
        if (_reader.Channels == IPcmStream.Channels)
        {
            return _reader.ReadSamples(block);
        }

        var frames = _reader.ReadSamples(block[..(block.Length / 2)]);
        for (var i = frames - 1; i >= 0; i--)
        {
            block[2 * i] = block[(2 * i) + 1] = block[i];
        }

        return frames * 2;
    }

    private VorbisReader Open()
    {
        _file ??= files.Read(clip) ?? throw new FileNotFoundException("There is no such file.");
        var reader = new VorbisReader(new MemoryStream(_file));
        return reader is { SampleRate: IPcmStream.SampleRate, Channels: 1 or 2 }
            ? reader
            : throw new InvalidDataException("A clip must be mono or stereo at 44.1 kHz.");
    }
}
