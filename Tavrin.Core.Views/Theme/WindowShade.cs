using Avalonia.Media;
using Avalonia.VisualTree;

namespace Tavrin.Core.Views;

/// <summary>
/// Dims what lies beside the surface as the surface's own dims dim the surface, so that a dialog or a tour step darkens the
/// whole window. It takes no input.
/// </summary>
public sealed class WindowShade : Control
{
    private readonly Stage _stage;
    private List<(IBrush Brush, double Opacity)> _layers = [];
    private Rect _surface;

    public WindowShade(Stage stage)
    {
        _stage = stage;
        IsHitTestVisible = false;
    }

    public override void Render(DrawingContext context)
    {
        if (_layers.Count == 0 || _surface.Width <= 0)
        {
            return;
        }

        var margins = new CombinedGeometry(GeometryCombineMode.Exclude, new RectangleGeometry(new Rect(Bounds.Size)), new RectangleGeometry(_surface));
        foreach (var (brush, opacity) in _layers)
        {
            using (context.PushOpacity(opacity))
            {
                context.DrawGeometry(brush, null, margins);
            }
        }
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        FrameLoop.Current.LayoutPass += Follow;
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        FrameLoop.Current.LayoutPass -= Follow;
    }

    private void Follow()
    {
        // Most frames have no dim, and had none before: they cost nothing here, as an idle frame must.
        if (!_stage.HasDims && _layers.Count == 0)
        {
            return;
        }

        var layers = _stage.Dims
            .Select(dim => (Brush: dim.Brush!, Opacity: dim.Brush is null ? 0 : OpacityOf(dim.Sheet)))
            .Where(layer => layer.Opacity > 0)
            .ToList();
        var surface = _stage.TransformToVisual(this) is { } toShade ? new Rect(_stage.Bounds.Size).TransformToAABB(toShade) : default;
        if (surface != _surface || !layers.SequenceEqual(_layers))
        {
            (_surface, _layers) = (surface, layers);
            InvalidateVisual();
        }
    }

    // As the sheet is drawn on the surface: hidden with any of its holders, and faded with each of them.
    private double OpacityOf(Visual sheet)
    {
        var opacity = 1.0;
        for (Visual? node = sheet; node is not null && node != _stage; node = node.GetVisualParent())
        {
            if (!node.IsVisible)
            {
                return 0;
            }

            opacity *= node.Opacity;
        }

        return opacity;
    }
}
