using NVorbis;
using Tavrin.Engine;

namespace Tavrin.Desktop.Sound;

/// <summary>A packaged Ogg clip, loaded and decoded bit by bit on the sound thread.</summary>
internal sealed class ClipVoice(Mixer mixer, IPackagedFiles files, string clip, bool loop, Func<float> volume) : Voice(mixer)
{
    // A fifth of a second in one go costs far less than in sips, each of which finds the processor's caches cold.
    private const int PieceLength = IPcmStream.SampleRate / 5 * IPcmStream.Channels;

    // A loop keeps all that it has decoded, so that only its first round costs anything.
    private readonly Queue<Memory<float>> _pieces = new();
    private Memory<float> _unplayed;
    private VorbisReader? _reader;
    private long _framesLeft;

    protected override float Volume => volume();

    protected override bool RestsWhileMuted => loop;

    protected override int Read(Span<float> block)
    {
        try
        {
            var count = 0;
            while (count < block.Length && (!_unplayed.IsEmpty || TakeNextPiece()))
            {
                var part = Math.Min(block.Length - count, _unplayed.Length);
                _unplayed.Span[..part].CopyTo(block[count..]);
                _unplayed = _unplayed[part..];
                count += part;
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

    private bool TakeNextPiece()
    {
        if (_reader is null || _framesLeft > 0)
        {
            var piece = new float[PieceLength];
            _unplayed = piece.AsMemory(..Decode(piece));
        }

        if (_unplayed.IsEmpty && !_pieces.TryDequeue(out _unplayed))
        {
            return false;
        }

        if (loop)
        {
            _pieces.Enqueue(_unplayed);
        }

        return true;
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
        _framesLeft = frames == 0 ? 0 : _framesLeft - frames;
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
        var file = files.Read(clip) ?? throw new FileNotFoundException("There is no such file.");
        var reader = new VorbisReader(new MemoryStream(file));
        return reader is { SampleRate: IPcmStream.SampleRate, Channels: 1 or 2 }
            ? reader
            : throw new InvalidDataException("A clip must be mono or stereo at 44.1 kHz.");
    }
}
