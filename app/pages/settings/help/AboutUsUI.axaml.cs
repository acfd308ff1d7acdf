namespace Tavrin.Presentation.Pages;

/// <summary>A fixed page about the game.</summary>
public sealed partial class AboutUsUI : SettingsSubPage
{
    public AboutUsUI() => InitializeComponent();
}
