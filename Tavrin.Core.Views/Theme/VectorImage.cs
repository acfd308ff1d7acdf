using Avalonia.Media;
using Avalonia.Rendering.SceneGraph;
using Avalonia.Skia;
using SkiaSharp;

namespace Tavrin.Core.Views;

/// <summary>
/// A vector picture that fades and dims with the controls around it. Where it is small and upright, as in the rows of a list, its
/// shapes are filled once for each size on screen and the pixels are reused.
/// </summary>
internal sealed class VectorImage(SKPicture picture) : IImage
{
    private const int LargestKeptSide = 256;
    private const int KeptSizes = 3;

    private readonly Queue<SKImage> _rendered = new();

    public Size Size { get; } = new(picture.CullRect.Width, picture.CullRect.Height);

    public void Draw(DrawingContext context, Rect sourceRect, Rect destRect)
    {
        if (sourceRect is { Width: > 0, Height: > 0 })
        {
            context.Custom(new Drawing(this, sourceRect, destRect));
        }
    }

    private void DrawWhole(SKCanvas canvas, SKPaint? paint)
    {
        var area = canvas.TotalMatrix.MapRect(picture.CullRect);
        var pixels = SKRectI.Round(SKRect.Create(area.Size)).Size;
        if (canvas.TotalMatrix is not { ScaleX: > 0, ScaleY: > 0, SkewX: 0, SkewY: 0 }
            || pixels is not { Width: > 0 and <= LargestKeptSide, Height: > 0 and <= LargestKeptSide })
        {
            canvas.DrawPicture(picture, paint);
            return;
        }

        // On whole pixels, which keeps it sharp and makes drawing a plain copy.
        canvas.ResetMatrix();
        var corner = new SKPoint(MathF.Round(area.MidX - (pixels.Width / 2f)), MathF.Round(area.MidY - (pixels.Height / 2f)));
        lock (_rendered)
        {
            canvas.DrawImage(RenderedAt(pixels), corner, SKSamplingOptions.Default, paint);
        }
    }

    private SKImage RenderedAt(SKSizeI pixels)
    {
        if (_rendered.FirstOrDefault(image => image.Width == pixels.Width && image.Height == pixels.Height) is { } kept)
        {
            return kept;
        }

        if (_rendered.Count == KeptSizes)
        {
            _rendered.Dequeue().Dispose();
        }

        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        surface.Canvas.Scale(pixels.Width / picture.CullRect.Width, pixels.Height / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);
        var rendered = surface.Snapshot();
        _rendered.Enqueue(rendered);
        return rendered;
    }

    private sealed record Drawing(VectorImage Image, Rect Part, Rect Bounds) : ICustomDrawOperation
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
            using var fading = lease.CurrentOpacity < 1 ? new SKPaint { ColorF = new SKColorF(0, 0, 0, (float)lease.CurrentOpacity) } : null;
            canvas.ClipRect(Bounds.ToSKRect());
            canvas.Translate((float)Bounds.X, (float)Bounds.Y);
            canvas.Scale((float)(Bounds.Width / Part.Width), (float)(Bounds.Height / Part.Height));
            canvas.Translate((float)-Part.X, (float)-Part.Y);
            Image.DrawWhole(canvas, fading);
        }

        // The picture is shared, and kept for as long as the game runs.
        public void Dispose()
        {
        }
    }
}
