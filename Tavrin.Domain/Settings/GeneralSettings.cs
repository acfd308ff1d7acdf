namespace Tavrin.Domain.Settings;

/// <summary>The player's sound settings. Each event carries the old value and the new one.</summary>
public sealed class GeneralSettings : Entity
{
    private int _musicVolume = 1;
    private int _soundEffectVolume = 1;

    public event Action<int, int>? musicVolumeChanged;

    public event Action<int, int>? soundEffectVolumeChanged;

    public int musicVolume
    {
        get => _musicVolume;
        set => Change(ref _musicVolume, value, musicVolumeChanged);
    }

    public int soundEffectVolume
    {
        get => _soundEffectVolume;
        set => Change(ref _soundEffectVolume, value, soundEffectVolumeChanged);
    }

    private static void Change(ref int volume, int value, Action<int, int>? changed)
    {
        var old = volume;
        if (old != value)
        {
            volume = value;
            changed?.Invoke(old, value);
        }
    }
}
