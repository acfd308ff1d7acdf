using NVorbis;
using Tavrin.Engine;

namespace Tavrin.Desktop.Sound;

/// <summary>A packaged Ogg clip, loaded and decoded bit by bit on the sound thread.</summary>
internal sealed class ClipVoice(Mixer mixer, IPackagedFiles files, string clip, bool loop, Func<float> volume) : Voice(mixer)
{
    private byte[]? _file;
    private VorbisReader? _reader;
    private long _framesLeft;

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
        if (_reader is null)
        {
            _reader = Open();
            _framesLeft = _reader.TotalSamples;
        }

        // The decoder can run on into the last packet's padding, which a loop would repeat as a click.
        var wanted = (int)Math.Min(block.Length / IPcmStream.Channels, _framesLeft);
        var frames = wanted == 0 ? 0 : _reader.ReadSamples(block[..(wanted * _reader.Channels)]) / _reader.Channels;
        _framesLeft -= frames;
        if (_reader.Channels == 1)
        {
            for (var i = frames - 1; i >= 0; i--)
            {
                block[2 * i] = block[(2 * i) + 1] = block[i];
            }
        }

        return frames * IPcmStream.Channels;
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
