namespace Tavrin.Presentation.Shell;

/// <summary>Plays a scene's named sounds on two channels, music and effects, at the volumes of the settings.</summary>
public sealed class AudioPlayer(AudioDatabase audioDatabase, SettingsService settingsService, ISoundDevice soundDevice) : AppObject
{
    private static readonly string[] BackgroundTracks =
    [
        Strings.AudioBackgroundMusic0, Strings.AudioBackgroundMusic1, Strings.AudioBackgroundMusic2, Strings.AudioBackgroundMusic3,
    ];

    /// <summary>The live player, or null in a scene that has none.</summary>
    public static AudioPlayer? instance { get; private set; }

    public ISoundSource musicAudioSource { get; } = soundDevice.CreateSource();

    public ISoundSource sfxAudioSource { get; } = soundDevice.CreateSource();

    /// <summary>-1 until a background track has been chosen.</summary>
    public int backgroundMusicNumber { get; private set; } = -1;

    /// <summary>An effect sounds over whatever else plays; music replaces the music.</summary>
    public void Play(string name)
    {
        var sound = Find(name);
        if (sound.type == AudioType.SoundEffect)
        {
            sfxAudioSource.PlayOneShot(sound.clip, settingsService.generalSettings.soundEffectVolume);
        }
        else
        {
            musicAudioSource.Volume = Audible(settingsService.generalSettings.musicVolume);
            musicAudioSource.Play(sound.clip, sound.loop);
        }
    }

    /// <summary>Whether that music is playing now. Always false for an effect.</summary>
    public bool IsPlay(string name) =>
        Find(name) is { type: AudioType.Music } music && musicAudioSource.Clip == music.clip && musicAudioSource.IsPlaying;

    public void Pause() => musicAudioSource.Pause();

    public void UnPause() => musicAudioSource.UnPause();

    /// <summary>Plays this player's background track, which the first call picks at random.</summary>
    public void PlayAudioBackgroundMusic()
    {
        if (backgroundMusicNumber == -1)
        {
            backgroundMusicNumber = GameRandom.Effects.Next(BackgroundTracks.Length);
        }

        Play(BackgroundTracks[backgroundMusicNumber]);
    }

    protected override void OnCreate()
    {
        instance = this;
        settingsService.musicVolumeChanged += SetMusicVolume;
        settingsService.soundEffectVolumeChanged += SetEffectVolume;
    }

    // Muted rather than paused, so that coming back never resumes music that a video or a web page had paused.
    protected override void OnPause(bool isPaused)
    {
        musicAudioSource.Volume = Audible(settingsService.generalSettings.musicVolume);
        sfxAudioSource.Volume = Audible(settingsService.generalSettings.soundEffectVolume);
    }

    protected override void OnDestroy()
    {
        settingsService.musicVolumeChanged -= SetMusicVolume;
        settingsService.soundEffectVolumeChanged -= SetEffectVolume;
        musicAudioSource.Dispose();
        sfxAudioSource.Dispose();

        // The next scene's player may have taken over already.
        if (instance == this)
        {
            instance = null;
        }
    }

    private static int Audible(int volume) => FrameLoop.Current.IsPaused ? 0 : volume;

    private AudioDescriptor Find(string name) =>
        audioDatabase.Get(name) ?? throw new ArgumentException($"There is no sound named \"{name}\".", nameof(name));

    private void SetMusicVolume(int oldVolume, int newVolume) => musicAudioSource.Volume = Audible(newVolume);

    private void SetEffectVolume(int oldVolume, int newVolume) => sfxAudioSource.Volume = Audible(newVolume);
}
