using Avalonia.Media;
using Avalonia.Rendering.SceneGraph;
using Avalonia.Skia;
using Avalonia.Svg.Skia;
using SkiaSharp;

namespace Tavrin.Core.Views;

/// <summary>An SVG picture that fades and dims with the controls around it, which the SVG library's own image does not.</summary>
internal sealed class VectorImage(SvgSource source) : IImage
{
    public Size Size => source.Picture is { CullRect: var box } ? new Size(box.Width, box.Height) : default;

    public void Draw(DrawingContext context, Rect sourceRect, Rect destRect)
    {
        if (source.Picture is { } picture && sourceRect is { Width: > 0, Height: > 0 })
        {
            context.Custom(new Drawing(picture, sourceRect, destRect));
        }
    }

    private sealed record Drawing(SKPicture Picture, Rect Part, Rect Bounds) : ICustomDrawOperation
    {
        public bool HitTest(Point point) => Bounds.Contains(point);

        public bool Equals(ICustomDrawOperation? other) => Equals(other as Drawing);

        public void Render(ImmediateDrawingContext context)
        {
            using var lease = context.TryGetFeature<ISkiaSharpApiLeaseFeature>()?.Lease();
            if (lease?.SkCanvas is not { } canvas)
            {
                return;
            }

            using var restore = new SKAutoCanvasRestore(canvas);
            var opacity = (float)lease.CurrentOpacity;
            using var fading = opacity < 1 ? new SKPaint { ColorF = new SKColorF(0, 0, 0, opacity) } : null;
            canvas.ClipRect(Bounds.ToSKRect());
            canvas.Translate((float)Bounds.X, (float)Bounds.Y);
            canvas.Scale((float)(Bounds.Width / Part.Width), (float)(Bounds.Height / Part.Height));
            canvas.Translate((float)-Part.X - Picture.CullRect.Left, (float)-Part.Y - Picture.CullRect.Top);
            canvas.DrawPicture(Picture, fading);
        }

        // The picture is shared, and kept for as long as the game runs.
        public void Dispose()
        {
        }
    }
}
