namespace Tavrin.Presentation.Pages;

/// <summary>A page in the settings tab's detail panel. It closes along with any page that was opened on it.</summary>
public abstract class SettingsSubPage : Page
{
    public override void OnOpen(bool initial)
    {
        if (!initial)
        {
            Close();
        }
    }

    /// <summary>Shows the current one of the page's levels and hides the others.</summary>
    protected void ShowLevel(params ReadOnlySpan<(Control Panel, bool IsCurrent)> levels)
    {
        foreach (var (panel, isCurrent) in levels)
        {
            panel.IsVisible = isCurrent;
            if (isCurrent)
            {
                this.Animate().SlideIn(panel, 0, 20, 0.18);
            }
        }
    }
}
