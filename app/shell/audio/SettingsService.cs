using Tavrin.DataAccess;
using Tavrin.Domain.Settings;

namespace Tavrin.Presentation.Shell;

/// <summary>Owns the one stored record of sound settings and announces its changes, whichever entity currently holds them.</summary>
public sealed class SettingsService
{
    private readonly IRepository _repository;

    public SettingsService(IRepository repository)
    {
        _repository = repository;
        var stored = repository.GetAll<GeneralSettings>().FirstOrDefault();
        generalSettings = stored ?? new GeneralSettings();
        if (stored is null)
        {
            repository.Insert(generalSettings);
        }

        StartForwarding();
    }

    /// <summary>Raised with the old and the new volume.</summary>
    public event Action<int, int>? musicVolumeChanged;

    /// <summary>Raised with the old and the new volume.</summary>
    public event Action<int, int>? soundEffectVolumeChanged;

    public GeneralSettings generalSettings { get; private set; }

    public void Save() => _repository.Update(generalSettings);

    /// <summary>Goes back to the default volumes, in the same stored record and without raising the change events.</summary>
    public void ClearCache()
    {
        generalSettings.musicVolumeChanged -= ForwardMusicVolume;
        generalSettings.soundEffectVolumeChanged -= ForwardEffectVolume;
        generalSettings = new GeneralSettings { entityId = generalSettings.entityId };
        StartForwarding();
        Save();
    }

    private void StartForwarding()
    {
        generalSettings.musicVolumeChanged += ForwardMusicVolume;
        generalSettings.soundEffectVolumeChanged += ForwardEffectVolume;
    }

    private void ForwardMusicVolume(int oldVolume, int newVolume) => musicVolumeChanged?.Invoke(oldVolume, newVolume);

    private void ForwardEffectVolume(int oldVolume, int newVolume) => soundEffectVolumeChanged?.Invoke(oldVolume, newVolume);
}
