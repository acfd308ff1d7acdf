/*
 * Draws sixteen wedges from the centre to the rim in a single geometry, filled with a radial
 * gradient that fades to transparent at its edge.
 */
using Avalonia.Media;

namespace Tavrin.Presentation.Play;

/// <summary>Saffron rays that fade away from its centre.</summary>
public sealed class Sunburst : Control
{
    private const int RayCount = 16;

    public Sunburst() => IsHitTestVisible = false;

    public override void Render(DrawingContext context)
    {
        var centre = new Rect(Bounds.Size).Center;
        var rays = new StreamGeometry();
        using (var path = rays.Open())
        {
            for (var ray = 0; ray < RayCount; ray++)
            {
                path.BeginFigure(centre, isFilled: true);
                path.LineTo(OnRim(ray - 0.25));
                // Each ray spans half a step, from a quarter before to a quarter after its number.
                // That makes it 11.25 degrees wide, with a gap of the same width.
                path.LineTo(OnRim(ray + 0.25));
                path.EndFigure(isClosed: true);
            }
        }

        // The cast needs "Primary" to be a solid brush; another kind would throw here.
        var saffron = ((ISolidColorBrush)Palette.Brush("Primary")).Color;
        var glow = new RadialGradientBrush { GradientStops = { Stop(alpha: 150, 0), Stop(alpha: 0, 1) } };
        context.DrawGeometry(glow, null, rays);

        GradientStop Stop(byte alpha, double offset) => new(Color.FromArgb(alpha, saffron.R, saffron.G, saffron.B), offset);

        Point OnRim(double ray)
        {
            var (sin, cos) = Math.SinCos(2 * Math.PI * ray / RayCount);
            // The rim is the ellipse that fits the bounds. With the centre at (100, 50), ray 0
            // points to (200, 50) and ray 4, a quarter turn on, to (100, 100).
            return new Point(centre.X * (1 + cos), centre.Y * (1 + sin));
        }
    }
}
