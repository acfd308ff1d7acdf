namespace Tavrin.Presentation.Home;

/// <summary>The header springs down from above the screen while it fades in, and leaves the same way.</summary>
public sealed class TweenHeaderMotion : HeaderMotion
{
    private const double ShownHeight = 103;

    public double duration { get; set; } = 0.5;

    public Ease ease { get; set; } = Ease.InOutBack;

    public override void PlayVisibilityMotion()
    {
        target.Reveal = 1;
        Spring(target.isVisible, ShownHeight, duration, ease, height => target.SetOffset(0, height - ShownHeight));
    }
}
