using Tavrin.Core.Utils;

namespace Tavrin.Domain.Settings;

/// <summary>The player's sound settings. Each event carries the old value and the new one.</summary>
public sealed class GeneralSettings : Entity
{
    public event Action<int, int>? musicVolumeChanged;

    public event Action<int, int>? soundEffectVolumeChanged;

    public int musicVolume { get; set => ObservableField.Set(ref field, value, musicVolumeChanged); } = 1;

    public int soundEffectVolume { get; set => ObservableField.Set(ref field, value, soundEffectVolumeChanged); } = 1;
}
