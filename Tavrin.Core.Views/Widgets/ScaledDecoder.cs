using System.Buffers.Binary;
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
    /// many pixels, and at what cost; null, and why, when it will not be.
    /// </summary>
    public static DecodePlan? Plan(byte[] bytes, PixelSize box, out string? refusal)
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
        var size = new PixelSize(
            Math.Max(1, Math.Min(source.Width, (int)Math.Ceiling((source.Width * scale) - 1e-6))),
            Math.Max(1, Math.Min(source.Height, (int)Math.Ceiling((source.Height * scale) - 1e-6))));
        var decoded = SmallestDecodedSize(codec, size);
        var isByRows = codec.EncodedFormat switch
        {
            SKEncodedImageFormat.Jpeg or SKEncodedImageFormat.Bmp or SKEncodedImageFormat.Wbmp => true,
            SKEncodedImageFormat.Png => !IsInterlacedPng(bytes),
            _ => false,
        };

        // The result, and the copy of it that is shown, beside what the decoder itself holds.
        var result = 2L * size.Width * size.Height * BytesPerPixel;
        var pixels = (long)decoded.Width * decoded.Height;
        var decoder = isByRows
            ? (decoded.Width * BytesPerPixel * 16L) + ProgressiveJpegBlocks(bytes)
            : pixels * (BytesPerPixel + SourceBytesPerPixel(codec.EncodedFormat, bytes));
        return new DecodePlan(size, decoded, isByRows, result + decoder);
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
    private static SKSizeI SmallestDecodedSize(SKCodec codec, PixelSize shown)
    {
        var best = codec.Info.Size;
        for (var eighths = 1; eighths < 8; eighths++)
        {
            var offered = codec.GetScaledDimensions(eighths / 8f);
            if (offered.Width >= shown.Width && offered.Height >= shown.Height && (long)offered.Width * offered.Height < (long)best.Width * best.Height)
            {
                best = offered;
            }
        }

        var exact = codec.GetScaledDimensions(Math.Max((float)shown.Width / codec.Info.Width, (float)shown.Height / codec.Info.Height));
        return exact.Width >= shown.Width && exact.Height >= shown.Height && (long)exact.Width * exact.Height < (long)best.Width * best.Height
            ? exact
            : best;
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

    private static bool IsInterlacedPng(byte[] bytes) => bytes.Length > 28 && bytes[28] != 0;

    // What the decoder of a format that is decoded whole keeps of each pixel beside the result: a PNG its rows as they are
    // stored, to put the passes of an interlaced one together; the others at most a frame's worth.
    private static int SourceBytesPerPixel(SKEncodedImageFormat format, byte[] bytes)
    {
        if (format != SKEncodedImageFormat.Png || bytes.Length <= 25)
        {
            return BytesPerPixel;
        }

        int channels = bytes[25] switch { 0 or 3 => 1, 4 => 2, 2 => 3, _ => 4 };
        return Math.Max(1, channels * bytes[24] / 8);
    }

    /// <summary>
    /// What a progressive JPEG's decoder holds until its last pass: two bytes for each coefficient of each block of each
    /// component, whatever size it is decoded at. Nothing for one that is not progressive, which is decoded block row by block row.
    /// </summary>
    private static long ProgressiveJpegBlocks(byte[] bytes)
    {
        var at = 2;
        while (at + 4 <= bytes.Length && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[at] == 0xFF)
        {
            var marker = bytes[at + 1];
            if (marker == 0xFF)
            {
                // A fill byte before a marker.
                at++;
                continue;
            }

            var length = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(at + 2));
            if (marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC))
            {
                return marker is 0xC2 or 0xC6 or 0xCA or 0xCE ? CoefficientBytes(bytes.AsSpan(at + 4, Math.Min(length - 2, bytes.Length - at - 4))) : 0;
            }

            at += 2 + length;
        }

        return 0;
    }

    // A frame's header: precision, height, width, the count of components, then for each its id, sampling and table.
    private static long CoefficientBytes(ReadOnlySpan<byte> frame)
    {
        if (frame.Length < 6)
        {
            return 0;
        }

        var (height, width, count) = (BinaryPrimitives.ReadUInt16BigEndian(frame[1..]), BinaryPrimitives.ReadUInt16BigEndian(frame[3..]), frame[5]);
        var components = frame[6..];
        var (widest, highest) = (1, 1);
        for (var i = 0; i + 3 <= components.Length && i < 3 * count; i += 3)
        {
            (widest, highest) = (Math.Max(widest, components[i + 1] >> 4), Math.Max(highest, components[i + 1] & 15));
        }

        var bytes = 0L;
        for (var i = 0; i + 3 <= components.Length && i < 3 * count; i += 3)
        {
            var across = (((long)width * Math.Max(1, components[i + 1] >> 4) / widest) + 7) / 8;
            var down = (((long)height * Math.Max(1, components[i + 1] & 15) / highest) + 7) / 8;
            bytes += across * down * 64 * 2;
        }

        return bytes;
    }
}

/// <summary>Averages the rows of a larger picture, in the order they come, into the smaller one that each pixel falls in.</summary>
internal sealed class Shrinker(SKImageInfo source, SKBitmap into)
{
    private const int BytesPerPixel = 4;

    private readonly int[] _columns = Columns(source.Width, into.Width);
    private readonly int[] _widths = Widths(source.Width, into.Width);
    private readonly long[] _sums = new long[into.Width * BytesPerPixel];
    private int _row = -1;
    private int _rowsAdded;

    public void Add(int sourceRow, ReadOnlySpan<byte> pixels)
    {
        var row = (int)((long)sourceRow * into.Height / source.Height);
        if (row != _row)
        {
            Finish();
            _row = row;
        }

        for (var x = 0; x < source.Width; x++)
        {
            var (to, from) = (_columns[x] * BytesPerPixel, x * BytesPerPixel);
            _sums[to] += pixels[from];
            _sums[to + 1] += pixels[from + 1];
            _sums[to + 2] += pixels[from + 2];
            _sums[to + 3] += pixels[from + 3];
        }

        _rowsAdded++;
    }

    /// <summary>Writes out the row that is being added up.</summary>
    public void Finish()
    {
        if (_row < 0 || _rowsAdded == 0)
        {
            return;
        }

        var target = into.GetPixelSpan().Slice(_row * into.RowBytes, into.Width * BytesPerPixel);
        for (var i = 0; i < _sums.Length; i++)
        {
            var count = (long)_widths[i / BytesPerPixel] * _rowsAdded;
            target[i] = (byte)((_sums[i] + (count / 2)) / count);
        }

        Array.Clear(_sums);
        _rowsAdded = 0;
    }

    private static int[] Columns(int from, int to) => [.. Enumerable.Range(0, from).Select(x => (int)((long)x * to / from))];

    private static int[] Widths(int from, int to)
    {
        var widths = new int[to];
        foreach (var column in Columns(from, to))
        {
            widths[column]++;
        }

        return widths;
    }
}

/// <summary>How a picture is to be decoded: the size it is shown at, the size its decoder gives, and what that costs in memory.</summary>
public sealed record DecodePlan(PixelSize Size, SKSizeI Decoded, bool IsByRows, long Cost);
