using Avalonia.Media;

namespace Tavrin.Core.Views.BottomNavigations;

/// <summary>Shows or hides the whole bottom bar, as its <see cref="BottomNavigation.isVisible"/> says.</summary>
public abstract class BottomNavigationMotion : BarMotion<BottomNavigation>
{
    protected override Color? debugColor => Colors.Blue;
}
