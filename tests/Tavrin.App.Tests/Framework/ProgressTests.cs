/*
 * Checks how a progress bar clamps its amount while its text keeps the percentage as written, and
 * how a ProgressSplitter maps the steps of several segments onto one amount from 0 to 1.
 */
using ProgressBar = Tavrin.Core.Dialogs.ProgressBar;

namespace Tavrin.App.Tests.Framework;

public sealed class ProgressTests
{
    [AvaloniaTheory]
    [InlineData(ProgressBar.FillMode.TransformRect, 0.426, 0.426, "43%")]
    [InlineData(ProgressBar.FillMode.TransformRect, 1.5, 1, "150%")]
    [InlineData(ProgressBar.FillMode.TransformPosition, 0.25, 0.25, "25%")]
    [InlineData(ProgressBar.FillMode.TransformPosition, -0.2, 0, "-20%")]
    public void TheFillIsClampedAndSurvivesTheBarsCreation(ProgressBar.FillMode mode, double written, double shown, string percent)
    {
        var bar = new ProgressBar { fillMode = mode, percentText = new TextBlock(), amount = written };

        using var gallery = new Gallery(bar);

        Assert.Equal(shown, bar.amount, precision: 6);
        Assert.Equal([percent], gallery.Texts);
    }

    [Fact]
    public void SegmentsShareOneBar()
    {
        var amounts = new List<double>();
        var splitter = new ProgressSplitter(new(0.2, 1), new(0.6, 4), new(1, 1));
        splitter.onProgress = amount => amounts.Add(Math.Round(amount, 6));

        // Segment 1 runs from 0.2 to 0.6 in four steps of 0.1. A second step of the one-step
        // segment 0 stays at 0.2, Reset reports nothing, and half of segment 2 gives 0.6 + 0.5 *
        // 0.4 = 0.8.
        Array.ForEach([0, 0, 1, 1], splitter.NextStep);
        splitter.segments[1].Reset();
        splitter.NextStep(1);
        splitter.SetProgressManually(2, 0.5);
        splitter.SetProgressManually(2, 7);

        Assert.Equal([0.2, 0.2, 0.3, 0.4, 0.3, 0.8, 1], amounts);
    }
}
