/*
 * Turns play, pause and volume calls into voices that the mixer's thread pulls. Play replaces the
 * main voice, while one-shots sound over it and each other. The voices read the volume through a
 * closure, so a change also reaches those already sounding.
 */
using Tavrin.Engine;

namespace Tavrin.Desktop.Sound;

/// <summary>A channel of the mixer: one clip and the one-shots over it, under one volume.</summary>
internal sealed class SoundSource(Mixer mixer, IPackagedFiles files) : ISoundSource
{
    private readonly List<Voice> _oneShots = [];
    private volatile float _volume = 1;
    private Voice? _voice;

    public string? Clip { get; private set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            mixer.Wake();
        }
    }

    public bool IsPlaying => _voice is { IsStopped: false, IsPaused: false };

    public void Play(string clip, bool loop)
    {
        Stop();
        Clip = clip;
        _voice = mixer.Add(new ClipVoice(mixer, files, clip, loop, () => _volume));
    }

    public void PlayOneShot(string clip, float volumeScale)
    {
        // Forgets the one-shots that have stopped, so the list does not grow with each call.
        _oneShots.RemoveAll(voice => voice.IsStopped);
        if (volumeScale > 0)
        {
            // A volume of 0.5 and a scale of 0.5 give 0.25.
            _oneShots.Add(mixer.Add(new ClipVoice(mixer, files, clip, loop: false, () => _volume * volumeScale)));
        }
    }

    public void Pause() => _voice?.IsPaused = true;

    public void UnPause() => _voice?.IsPaused = false;

    public void Stop() => _voice?.Stop();

    public void Dispose()
    {
        Stop();
        _oneShots.ForEach(voice => voice.Stop());
    }
}
