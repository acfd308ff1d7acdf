namespace Tavrin.Core.Dialogs;

/// <summary>The way a bar fills, on the screen.</summary>
public enum FillDirection
{
    LeftToRight = 0,
    RightToLeft = 1,
}

/// <summary>Stretches a bar's fill from one of its ends.</summary>
public sealed class TransformRectFiller : ProgressBar.IFiller
{
    public FillDirection fillDirection { get; set; } = FillDirection.RightToLeft;

    public double GetAmount(ProgressFill fill) => fillDirection == FillDirection.LeftToRight ? fill.UpperAnchorX : 1 - fill.LowerAnchorX;

    public void SetAmount(ProgressFill fill, double value) =>
        (fill.LowerAnchorX, fill.UpperAnchorX) = fillDirection == FillDirection.LeftToRight ? (0.0, value) : (1 - value, 1.0);
}
