namespace Tavrin.Presentation.Pages;

/// <summary>The sound of a settings switch.</summary>
internal static class SwitchSound
{
    public static void Play(bool isOn) => Sounds.Play(isOn ? Strings.AudioSliderActivate : Strings.AudioSliderDeactivate);
}
