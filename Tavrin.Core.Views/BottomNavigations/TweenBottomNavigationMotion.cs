namespace Tavrin.Core.Views.BottomNavigations;

/// <summary>The bar springs up from below the screen while it fades in, and leaves the same way.</summary>
public sealed class TweenBottomNavigationMotion : BottomNavigationMotion
{
    private const double HiddenHeight = -80;

    public double duration { get; set; } = 0.5;

    public Ease ease { get; set; } = Ease.InOutBack;

    public override void PlayVisibilityMotion()
    {
        var (from, to, fade) = target.isVisible ? (0, 1, Ease.InQuad) : (1, 0, Ease.OutQuad);
        Rise(from);
        target.Opacity = from;
        BeginTween()
            .To(duration, t => Rise(double.Lerp(from, to, t)), ease)
            .With(duration, t => target.Opacity = double.Lerp(from, to, t), fade)
            .OnComplete(End);
    }

    private void Rise(double amount) => target.ShownHeight = double.Lerp(HiddenHeight, BottomNavigation.BarHeight, amount);
}
