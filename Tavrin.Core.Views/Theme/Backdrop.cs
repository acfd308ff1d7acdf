/*
 * Paints a wash, a grid of star outlines and darker margins, in that order, so that the margins
 * dim the stars too. Render fits the surface's proportions into the control, centred, and derives
 * stroke width and star spacing from that fit. Stars returns the whole grid as one geometry.
 */
using Avalonia.Media;

namespace Tavrin.Core.Views;

/// <summary>The tilework behind everything: a night-blue wash with faint eight-point stars, scaled with the surface.</summary>
public sealed class Backdrop : Control
{
    private const double StarsAcross = 6;

    public Backdrop() => CacheMode = new BitmapCache();

    public override void Render(DrawingContext context)
    {
        var area = new Rect(Bounds.Size);
        var scale = Math.Min(area.Width / Stage.SurfaceWidth, area.Height / Stage.SurfaceHeight);
        // A control with height but no width would give a pitch of 0, and the loops in Stars would
        // not advance.
        if (scale <= 0)
        {
            return;
        }

        context.FillRectangle(Palette.Brush("Backdrop"), area);
        var surface = area.CenterRect(new Rect(0, 0, Stage.SurfaceWidth * scale, Stage.SurfaceHeight * scale));
        context.DrawGeometry(null, new Pen(Palette.Brush("BackdropStars"), 3 * scale), Stars(area, surface.Width / StarsAcross));

        // What lies beside the surface recedes, so that bars and dims that end at its edge look meant to.
        var margins = new CombinedGeometry(GeometryCombineMode.Exclude, new RectangleGeometry(area), new RectangleGeometry(surface));
        context.DrawGeometry(Palette.Brush("Dim"), null, margins);
    }

    private static StreamGeometry Stars(Rect area, double pitch)
    {
        var geometry = new StreamGeometry();
        using var path = geometry.Open();
        for (var y = pitch / 2; y < area.Height + pitch; y += pitch)
        {
            // Puts the area's centre midway between two stars: with a pitch of 100 and the centre
            // at 350, x runs 0, 100, 200 and so on, which fits six whole stars between 50 and 650.
            for (var x = (area.Center.X % pitch) - (pitch / 2); x < area.Width + pitch; x += pitch)
            {
                path.BeginFigure(new Point(x + (pitch / 2), y), isFilled: false);
                for (var corner = 1; corner < 16; corner++)
                {
                    var (sin, cos) = Math.SinCos(corner * Math.PI / 8);
                    // Even corners are the eight tips, which touch the next star's. Odd ones lie
                    // at cos 45° / cos 22.5°, about 0.765 of that, where the sides of two crossed
                    // squares meet.
                    var radius = pitch / 2 * (corner % 2 == 0 ? 1 : 0.765);
                    path.LineTo(new Point(x + (radius * cos), y + (radius * sin)));
                }

                path.EndFigure(isClosed: true);
            }
        }

        return geometry;
    }
}
