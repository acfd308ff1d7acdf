namespace Tavrin.Presentation.Pages;

/// <summary>Turns the music and the sound effects on and off. A change is heard at once and stored when the page is left.</summary>
public sealed partial class AudioSettingsUI : SettingsSubPage
{
    private SettingsService _settingsService = null!;

    public AudioSettingsUI()
    {
        InitializeComponent();
        musicSliderButton.onValueChanged += MusicSliderButton_onValueChanged;
        sfxSliderButton.onValueChanged += SfxSliderButton_onValueChanged;
    }

    public void InjectServices(SettingsService settingsService) => _settingsService = settingsService;

    public void MusicSliderButton_onValueChanged(bool value)
    {
        _settingsService.generalSettings.musicVolume = value ? 1 : 0;
        Sounds.Switch(value);
    }

    public void SfxSliderButton_onValueChanged(bool value)
    {
        _settingsService.generalSettings.soundEffectVolume = value ? 1 : 0;
        Sounds.Switch(value);
    }

    protected override void OnCreate()
    {
        musicSliderButton.SetValueSilently(_settingsService.generalSettings.musicVolume == 1);
        sfxSliderButton.SetValueSilently(_settingsService.generalSettings.soundEffectVolume == 1);
    }

    // Here rather than on closing, because closing the window takes the page down without that.
    protected override void OnDisable() => _settingsService.Save();
}
