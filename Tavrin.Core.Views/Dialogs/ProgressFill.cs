using Avalonia.Media;

namespace Tavrin.Core.Dialogs;

/// <summary>The filled part of a bar. It spans its two anchors, which are fractions of the bar from the screen's left.</summary>
public sealed class ProgressFill : Control
{
    public IBrush? Brush { get; set => Redraw(ref field, value); }

    public double LowerAnchorX { get; set => Redraw(ref field, value); }

    public double UpperAnchorX { get; set => Redraw(ref field, value); } = 1;

    /// <summary>How far the fill is slid to the right of its anchors, in surface units.</summary>
    public double LocalX { get; set => Redraw(ref field, value); }

    protected override bool BypassFlowDirectionPolicies => true;

    public override void Render(DrawingContext context)
    {
        var (width, radius) = (Bounds.Width, Bounds.Height / 2);
        var filled = new Rect((LowerAnchorX * width) + LocalX, 0, Math.Max(0, UpperAnchorX - LowerAnchorX) * width, Bounds.Height);
        using (context.PushClip(new RoundedRect(new Rect(Bounds.Size), radius)))
        {
            context.DrawRectangle(Brush, null, new RoundedRect(filled, radius));
        }
    }

    private void Redraw<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            InvalidateVisual();
        }
    }
}
