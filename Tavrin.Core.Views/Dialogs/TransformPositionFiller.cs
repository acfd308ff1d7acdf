/*
 * Maps a fill's local X to an amount between 0 and 1, and an amount back to a position, linearly
 * between two end positions.
 */
namespace Tavrin.Core.Dialogs;

/// <summary>Slides a bar's fill between two positions.</summary>
public sealed class TransformPositionFiller : ProgressBar.IFiller
{
    public double minLocalX { get; set; } = -487;

    public double maxLocalX { get; set; } = 0.4650116;

    /// <summary>
    /// Equal ends give 0 instead of dividing by zero. With the defaults, a LocalX of -243.27 gives
    /// about 0.5.
    /// </summary>
    public double GetAmount(ProgressFill fill) =>
        minLocalX == maxLocalX ? 0 : Math.Clamp((fill.LocalX - minLocalX) / (maxLocalX - minLocalX), 0, 1);

    public void SetAmount(ProgressFill fill, double value) => fill.LocalX = double.Lerp(minLocalX, maxLocalX, value);
}
