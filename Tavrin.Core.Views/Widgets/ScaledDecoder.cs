using System.Runtime.InteropServices;
using Avalonia.Media.Imaging;
using Avalonia.Platform;
using SkiaSharp;

namespace Tavrin.Core.Views;

/// <summary>
/// Decodes a picture at the size it is shown. Most pictures are read a row at a time, each row added into the row of the
/// result that it falls in, so that the picture is never in memory whole; a JPEG is first scaled by its own decoder. Only the
/// formats that cannot be read by rows are decoded whole, at the smallest size their decoder offers, and then scaled.
/// </summary>
public static class ScaledDecoder
{
    private const int BytesPerPixel = 4;

    /// <summary>
    /// Reads the picture's header, judges its size against the limits and says how it will be decoded to fill a box of that
    /// many pixels, and at what cost; null, and why, when it will not be. One whose decode would cost more than the most
    /// given is planned smaller than its box, at the largest size whose cost fits, or not at all when none does.
    /// </summary>
    public static DecodePlan? Plan(byte[] bytes, PixelSize box, long most, out string? refusal)
    {
        using var codec = Open(bytes);
        var source = codec?.Info ?? SKImageInfo.Empty;
        refusal = source.IsEmpty ? "not a picture"
            : source.Width > RemotePicture.MaxSide || source.Height > RemotePicture.MaxSide
                || (long)source.Width * source.Height > RemotePicture.MaxPixels
                ? $"{source.Width} by {source.Height} pixels is more than a picture may have"
                : null;
        if (codec is null || refusal is not null)
        {
            return null;
        }

        // The picture fills its box and is cut to it, so it must cover the box in both directions.
        var scale = Math.Min(1, Math.Max((double)box.Width / source.Width, (double)box.Height / source.Height));
        var plan = At(codec, bytes, scale);
        if (plan.Cost <= most)
        {
            return plan;
        }

        // What a decoder holds of the picture's own size stays whatever size it gives, so a smaller one may fit or may not.
        DecodePlan? fits = null;
        for (var (low, high, step) = (0.0, scale, 0); step < 24; step++)
        {
            var middle = (low + high) / 2;
            var smaller = At(codec, bytes, middle);
            (fits, low, high) = smaller.Cost <= most ? (smaller, middle, high) : (fits, low, middle);
        }

        refusal = fits is null ? $"{source.Width} by {source.Height} pixels as {codec.EncodedFormat} take more memory to decode than a picture may" : null;
        return fits;
    }

    // The plan for the picture scaled by that much.
    private static DecodePlan At(SKCodec codec, byte[] bytes, double scale)
    {
        var source = codec.Info;
        var size = new PixelSize(
            Math.Max(1, Math.Min(source.Width, (int)Math.Ceiling((source.Width * scale) - 1e-6))),
            Math.Max(1, Math.Min(source.Height, (int)Math.Ceiling((source.Height * scale) - 1e-6))));
        var decoded = SmallestDecodedSize(codec, size);
        var format = codec.EncodedFormat;
        var isByRows = format switch
        {
            SKEncodedImageFormat.Jpeg or SKEncodedImageFormat.Bmp or SKEncodedImageFormat.Wbmp => true,
            SKEncodedImageFormat.Png => !PictureHeaders.IsInterlacedPng(bytes),
            _ => false,
        };

        // The result, and the copy of it that is shown, beside what the decoder itself holds: for a picture decoded whole at
        // another size than it is shown, that picture too.
        var result = 2L * size.Width * size.Height * BytesPerPixel;
        var rows = decoded.Width * BytesPerPixel * 16L;
        var whole = decoded.Width == size.Width && decoded.Height == size.Height ? 0 : (long)decoded.Width * decoded.Height * BytesPerPixel;
        var decoder = isByRows
            ? rows + (format == SKEncodedImageFormat.Jpeg ? PictureHeaders.ProgressiveJpegBlocks(bytes) : 0)
            : whole + HeldWhileDecoding(format, bytes, source);
        return new DecodePlan(size, decoded, isByRows, result + decoder);
    }

    // What the decoder of a format that is decoded whole holds beside the picture it decodes into: a PNG its rows as they are
    // stored, to put the passes of an interlaced one together; a lossless WebP a picture of its own size, and a lossy one its
    // rows and a plane of its alpha; the others at most a frame's worth.
    private static long HeldWhileDecoding(SKEncodedImageFormat format, byte[] bytes, SKImageInfo source)
    {
        var pixels = (long)source.Width * source.Height;
        switch (format)
        {
            case SKEncodedImageFormat.Png:
                return pixels * PictureHeaders.PngBytesPerPixel(bytes);
            case SKEncodedImageFormat.Webp:
                var (isLossless, hasAlpha) = PictureHeaders.WebpKind(bytes);
                return isLossless ? pixels * BytesPerPixel : (source.Width * 256L) + (hasAlpha ? pixels : 0);
            default:
                return pixels * BytesPerPixel;
        }
    }

    /// <summary>Decodes as planned, or gives none and says why.</summary>
    public static Bitmap? Decode(byte[] bytes, DecodePlan plan, out string? refusal)
    {
        using var codec = Open(bytes);
        if (codec is null)
        {
            refusal = "not a picture";
            return null;
        }

        var alpha = codec.Info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var decoded = new SKImageInfo(plan.Decoded.Width, plan.Decoded.Height, SKColorType.Bgra8888, alpha);
        using var result = new SKBitmap(new SKImageInfo(plan.Size.Width, plan.Size.Height, SKColorType.Bgra8888, alpha));
        refusal = decoded.Width == plan.Size.Width && decoded.Height == plan.Size.Height ? Whole(codec, decoded, result)
            : plan.IsByRows && codec.EncodedFormat == SKEncodedImageFormat.Png ? PngByRows(bytes, new Shrinker(decoded, result))
            : plan.IsByRows ? ByRows(codec, decoded, new Shrinker(decoded, result))
            : WholeThenShrunk(codec, decoded, result);
        if (refusal is not null)
        {
            return null;
        }

        return new Bitmap(
            PixelFormat.Bgra8888,
            alpha == SKAlphaType.Opaque ? AlphaFormat.Opaque : AlphaFormat.Premul,
            result.GetPixels(),
            plan.Size,
            new Vector(96, 96),
            result.RowBytes);
    }

    // Over the bytes where they lie, held in place for as long as the codec reads them: nothing is copied.
    private static SKCodec? Open(byte[] bytes)
    {
        if (bytes.Length == 0)
        {
            return null;
        }

        var pinned = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        using var data = SKData.Create(pinned.AddrOfPinnedObject(), bytes.Length, (_, handle) => ((GCHandle)handle!).Free(), pinned);
        return SKCodec.Create(data);
    }

    // The smallest size at which the decoder itself can give the picture that still covers what is shown.
    // Of equal ones, the first offered: the picture's own size, then the eighths, then the exact scale.
    private static SKSizeI SmallestDecodedSize(SKCodec codec, PixelSize shown)
    {
        var exact = Math.Max((float)shown.Width / codec.Info.Width, (float)shown.Height / codec.Info.Height);
        return Enumerable.Range(1, 7)
            .Select(eighths => codec.GetScaledDimensions(eighths / 8f))
            .Append(codec.GetScaledDimensions(exact))
            .Where(offered => offered.Width >= shown.Width && offered.Height >= shown.Height)
            .Prepend(codec.Info.Size)
            .MinBy(offered => (long)offered.Width * offered.Height);
    }

    private static string? Whole(SKCodec codec, SKImageInfo decoded, SKBitmap into) =>
        codec.GetPixels(decoded, into.GetPixels(), into.RowBytes, SKCodecOptions.Default) is SKCodecResult.Success or SKCodecResult.IncompleteInput
            ? null
            : "a damaged picture";

    private static string? WholeThenShrunk(SKCodec codec, SKImageInfo decoded, SKBitmap into)
    {
        using var whole = new SKBitmap(decoded);
        var refusal = Whole(codec, decoded, whole);
        if (refusal is null)
        {
            var shrinker = new Shrinker(decoded, into);
            for (var y = 0; y < decoded.Height; y++)
            {
                shrinker.Add(y, whole.GetPixelSpan().Slice(y * whole.RowBytes, decoded.Width * BytesPerPixel));
            }

            shrinker.Finish();
        }

        return refusal;
    }

    private static string? ByRows(SKCodec codec, SKImageInfo decoded, Shrinker shrinker)
    {
        if (codec.StartScanlineDecode(decoded) != SKCodecResult.Success
            || codec.ScanlineOrder is not (SKCodecScanlineOrder.TopDown or SKCodecScanlineOrder.BottomUp))
        {
            return "a damaged picture";
        }

        using var row = new SKBitmap(new SKImageInfo(decoded.Width, 1, decoded.ColorType, decoded.AlphaType));
        var read = 0;
        for (var line = 0; line < decoded.Height; line++)
        {
            // A row that the file no longer holds comes filled in; a file that holds none is no picture.
            read += codec.GetScanlines(row.GetPixels(), 1, row.RowBytes);
            shrinker.Add(codec.GetOutputScanline(line), row.GetPixelSpan());
        }

        shrinker.Finish();
        return read > 0 ? null : "a damaged picture";
    }

    private static string? PngByRows(byte[] bytes, Shrinker shrinker)
    {
        try
        {
            var rows = PngRows.Read(bytes, shrinker);
            shrinker.Finish();
            return rows > 0 ? null : "a damaged picture";
        }
        catch (Exception exception) when (exception is InvalidDataException or ArgumentException or IndexOutOfRangeException)
        {
            // A file whose chunks or rows are not what its header says.
            return $"a damaged picture: {exception.Message}";
        }
    }
}

/// <summary>How a picture is to be decoded: the size it is shown at, the size its decoder gives, and what that costs in memory.</summary>
public sealed record DecodePlan(PixelSize Size, SKSizeI Decoded, bool IsByRows, long Cost);
