using Tavrin.Engine;

namespace Tavrin.Desktop.Sound;

/// <summary>One sound in the mix. The main thread steers it and the sound thread reads it.</summary>
internal abstract class Voice(Mixer mixer)
{
    private volatile bool _isPaused;
    private volatile bool _isStopped;
    private float? _gain;

    public bool IsPaused
    {
        get => _isPaused;
        set
        {
            _isPaused = value;
            Mixer.Wake();
        }
    }

    public bool IsStopped => _isStopped;

    /// <summary>Whether the voice has stopped and faded out, so that the mixer can forget it.</summary>
    public bool IsOver => _isStopped && !IsSounding;

    protected Mixer Mixer { get; } = mixer;

    protected virtual float Volume => 1;

    /// <summary>Whether the voice may stand still while its volume is 0, because nobody could tell.</summary>
    protected virtual bool RestsWhileMuted => false;

    private bool IsSounding => _gain > 0;

    public void Stop()
    {
        _isStopped = true;
        Mixer.Wake();
    }

    /// <summary>Adds the voice's next samples to a block, and says whether it had any.</summary>
    public bool MixInto(Span<float> block)
    {
        var isHeld = _isStopped || _isPaused;
        var target = isHeld ? 0 : Math.Clamp(Volume, 0, 1);
        var gain = _gain ?? target;
        _gain = target;
        if (gain == 0 && target == 0 && (isHeld || RestsWhileMuted))
        {
            return false;
        }

        Span<float> samples = stackalloc float[block.Length];
        var count = Read(samples);

        // A change of volume, a pause or a stop is spread over the block: a sudden step would be heard as a click.
        var step = (target - gain) / block.Length * IPcmStream.Channels;
        for (var i = 0; i < count; i++)
        {
            block[i] += samples[i] * (gain + (step * (i / IPcmStream.Channels)));
        }

        return count > 0;
    }

    /// <summary>Stops with nothing left to fade out.</summary>
    protected void End()
    {
        _isStopped = true;
        _gain = 0;
    }

    /// <summary>Fills the start of a block with interleaved stereo samples and returns how many.</summary>
    protected abstract int Read(Span<float> block);
}
