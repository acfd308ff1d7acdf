using System.Buffers.Binary;

namespace Tavrin.Core.Views;

/// <summary>
/// What a picture's own header says about the memory its decoder will hold, beyond what the system's codec tells: read from
/// the bytes alone, before anything is decoded. A header that cannot be read says nothing, and the decode then finds it damaged.
/// </summary>
internal static class PictureHeaders
{
    public static bool IsInterlacedPng(ReadOnlySpan<byte> png) => png.Length > 28 && png[28] != 0;

    /// <summary>The bytes that each pixel takes as a PNG stores it; at least one.</summary>
    public static int PngBytesPerPixel(ReadOnlySpan<byte> png)
    {
        if (png.Length <= 25)
        {
            return 4;
        }

        int channels = png[25] switch { 0 or 3 => 1, 4 => 2, 2 => 3, _ => 4 };
        return Math.Max(1, channels * png[24] / 8);
    }

    /// <summary>
    /// What a progressive JPEG's decoder holds until its last pass: two bytes for each coefficient of each block of each
    /// component, whatever size it is decoded at. Nothing for one that is not progressive, which is decoded block row by block row.
    /// </summary>
    public static long ProgressiveJpegBlocks(ReadOnlySpan<byte> jpeg)
    {
        var at = 2;
        while (at + 4 <= jpeg.Length && jpeg[0] == 0xFF && jpeg[1] == 0xD8 && jpeg[at] == 0xFF)
        {
            var marker = jpeg[at + 1];
            if (marker == 0xFF)
            {
                // A fill byte before a marker.
                at++;
                continue;
            }

            var length = BinaryPrimitives.ReadUInt16BigEndian(jpeg[(at + 2)..]);
            if (marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC))
            {
                return marker is 0xC2 or 0xC6 or 0xCA or 0xCE ? CoefficientBytes(jpeg.Slice(at + 4, Math.Clamp(length - 2, 0, jpeg.Length - at - 4))) : 0;
            }

            at += 2 + length;
        }

        return 0;
    }

    /// <summary>
    /// How a WebP is stored: a lossless one is decoded into a whole picture of its own size, whatever size it is asked for,
    /// and a lossy one with transparency into a whole plane of its alpha beside the rows it scales.
    /// </summary>
    public static (bool IsLossless, bool HasAlpha) WebpKind(ReadOnlySpan<byte> webp)
    {
        var (isLossless, hasAlpha) = (false, false);
        if (webp.Length < 12 || !webp[..4].SequenceEqual("RIFF"u8) || !webp[8..12].SequenceEqual("WEBP"u8))
        {
            return (isLossless, hasAlpha);
        }

        // Chunks of a four-letter kind and a length, each padded to an even length; an animation's frames hold chunks in turn.
        for (var at = 12; at + 8 <= webp.Length;)
        {
            var kind = webp.Slice(at, 4);
            var length = BinaryPrimitives.ReadUInt32LittleEndian(webp[(at + 4)..]);
            isLossless |= kind.SequenceEqual("VP8L"u8);
            hasAlpha |= kind.SequenceEqual("ALPH"u8) || (kind.SequenceEqual("VP8X"u8) && at + 8 < webp.Length && (webp[at + 8] & 0x10) != 0);
            var frame = kind.SequenceEqual("ANMF"u8);
            at = frame ? at + 8 + 16 : (int)Math.Min(webp.Length, at + 8L + length + (length & 1));
        }

        return (isLossless, hasAlpha);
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
