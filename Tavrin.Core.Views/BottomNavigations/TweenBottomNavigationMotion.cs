namespace Tavrin.Core.Views.BottomNavigations;

/// <summary>The bar springs up from below the screen while it fades in, and leaves the same way.</summary>
public sealed class TweenBottomNavigationMotion : BottomNavigationMotion
{
    public double duration { get; set; } = 0.5;

    public Ease ease { get; set; } = Ease.InOutBack;

    public override void PlayVisibilityMotion() =>
        Spring(target.isVisible, BottomNavigation.BarHeight, duration, ease, height => target.ShownHeight = height);
}
