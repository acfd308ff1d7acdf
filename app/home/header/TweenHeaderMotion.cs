namespace Tavrin.Presentation.Home;

/// <summary>The header springs down from above the screen while it fades in, and leaves the same way.</summary>
public sealed class TweenHeaderMotion : HeaderMotion
{
    private const double HiddenHeight = -80;
    private const double ShownHeight = 103;

    public double duration { get; set; } = 0.5;

    public Ease ease { get; set; } = Ease.InOutBack;

    public override void PlayVisibilityMotion()
    {
        var (from, to, fade) = target.isVisible ? (0, 1, Ease.InQuad) : (1, 0, Ease.OutQuad);
        Drop(from);
        target.Reveal = from;
        BeginTween()
            .To(duration, t => Drop(double.Lerp(from, to, t)), ease)
            .With(duration, t => target.Reveal = double.Lerp(from, to, t), fade)
            .OnComplete(End);
    }

    private void Drop(double amount) => target.SetOffset(0, double.Lerp(HiddenHeight, ShownHeight, amount) - ShownHeight);
}
