namespace Tavrin.Core.Views.PageNavigations;

/// <summary>The old area vanishes in a blink and the new one grows into its place.</summary>
public sealed class TweenPageNavigationMotion : PageNavigationMotion
{
    private const double StartScale = 0.8;

    public double duration { get; set; } = 0.2;

    public override void PlayNavigateMotion()
    {
        var (left, entered) = PrepareAreas();
        BeginTween()
            .FadeOut(left, duration / 10)
            .FadeIn(entered, duration)
            .With(duration, t => entered.SetScale(double.Lerp(StartScale, 1, t)), Ease.OutQuad)
            .OnComplete(EndSwitch);
    }
}
