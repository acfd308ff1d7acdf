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

        // The settings page only ever stores 0 or 1; a copy damaged to another volume counts as absent, and the defaults take
        // its place, so that no effect is played a thousand times too loud.
        var stored = repository.GetAll<GeneralSettings>().FirstOrDefault();
        generalSettings = stored is { musicVolume: 0 or 1, soundEffectVolume: 0 or 1 } ? stored : new GeneralSettings();
        if (stored is null)
        {
            repository.Insert(generalSettings);
        }
        else if (stored != generalSettings)
        {
            Log.Warning($"The stored volumes {stored.musicVolume} and {stored.soundEffectVolume} are none the game sets, so they count as absent.");
            generalSettings.entityId = stored.entityId;
            Save();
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
