namespace Tavrin.App.Tests.Settings;

/// <summary>A player's way into the settings.</summary>
public static class SettingsSteps
{
    /// <summary>From any tab to the settings page behind a row of the list.</summary>
    public static TPage OpenSettings<TPage>(this Player player, string row)
        where TPage : Page
    {
        player.Click("تنظیمات");
        player.Click(row);
        return player.Sees<TPage>();
    }
}
