namespace Tavrin.Presentation.Shell;

/// <summary>Plays through the scene's audio player.</summary>
public static class Sounds
{
    public static void Play(string name) => AudioPlayer.instance?.Play(name);

    public static void Click() => Play(Strings.AudioClick);

    public static void Switch(bool isOn) => Play(isOn ? Strings.AudioSliderActivate : Strings.AudioSliderDeactivate);

    /// <summary>A handler for a tab strip's selections, of which only the player's own click.</summary>
    public static void ClickOnSelect(bool initial, bool transitionSkipped)
    {
        if (!initial && !transitionSkipped)
        {
            Click();
        }
    }

    /// <summary>Handles a button's clicks, each after the click sound. A silent button subscribes to <c>Clicked</c> itself.</summary>
    public static void OnClickWithSound(this GameButton button, Action action) => button.Clicked += () =>
    {
        Click();
        action();
    };
}
