using Avalonia.Media;

namespace Tavrin.Core.Views.PageNavigations;

/// <summary>Animates a switch from the navigation's previous area to its active one.</summary>
public abstract class PageNavigationMotion : ViewMotion<PageNavigation>
{
    protected override Color? debugColor => Colors.Magenta;

    public abstract void PlayNavigateMotion();

    /// <summary>Leaves only the old area in sight and lets neither take input until <see cref="EndSwitch"/>.</summary>
    protected (Control Left, Control Entered) PrepareAreas()
    {
        var (left, entered) = (target.previousPage!, target.activePage!);
        entered.Opacity = 0;
        entered.IsHitTestVisible = left.IsHitTestVisible = false;
        return (left, entered);
    }

    protected void EndSwitch()
    {
        target.activePage?.IsHitTestVisible = !target.activePage.IsHidden();
        End();
    }
}
