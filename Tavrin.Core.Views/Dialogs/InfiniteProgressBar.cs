/*
 * Draws each frame of the loop that its base class runs by moving three dots held in one row, each
 * a little behind the one before.
 */
using Avalonia.Controls.Shapes;
using Avalonia.Layout;
using Tavrin.Core.Views;

namespace Tavrin.Core.Dialogs;

/// <summary>Three dots that hop in turn while something takes an unknown time.</summary>
public sealed class InfiniteProgressBar : Progress
{
    private readonly Ellipse[] _dots = [Dot("Primary"), Dot("Glow"), Dot("Wrong")];

    public InfiniteProgressBar()
    {
        var row = new StackPanel { Orientation = Orientation.Horizontal, Spacing = 16, Height = 80 };
        row.HorizontalAlignment = HorizontalAlignment.Center;
        row.Children.AddRange(_dots);
        Content = row;
    }

    protected override void Draw(double phase)
    {
        for (var i = 0; i < _dots.Length; i++)
        {
            // Each dot lags the one before by 0.16 of a loop, so they peak at phases 0.25, 0.41
            // and 0.57. Max drops the sine's negative half, which keeps a dot on the ground for
            // half the loop.
            _dots[i].SetOffset(0, -22 * Math.Max(0, Math.Sin(2 * Math.PI * (phase - (i * 0.16)))));
        }
    }

    private static Ellipse Dot(string colour) => new() { Width = 32, Height = 32, Fill = Palette.Brush(colour) };
}
