using System.Buffers.Binary;
using System.IO.Compression;

namespace Tavrin.Core.Views;

/// <summary>
/// Reads a PNG that is not interlaced a row at a time, as premultiplied BGRA, holding no more than two of its rows: the
/// system's decoder gives a PNG only whole. Colour profiles are not applied, as they are not when it decodes.
/// </summary>
internal static class PngRows
{
    private const int HeaderEnd = 8 + 8 + 13 + 4;

    /// <summary>Hands each row that the file holds to the shrinker, and gives how many it held.</summary>
    /// <exception cref="InvalidDataException">The file is damaged, or of a kind that no PNG is.</exception>
    public static int Read(byte[] png, Shrinker into)
    {
        if (png.Length < HeaderEnd)
        {
            throw new InvalidDataException("no header");
        }

        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        var (depth, colour) = (png[24], png[25]);
        var channels = colour switch
        {
            0 when depth is 1 or 2 or 4 or 8 or 16 => 1,
            3 when depth is 1 or 2 or 4 or 8 => 1,
            4 when depth is 8 or 16 => 2,
            2 when depth is 8 or 16 => 3,
            6 when depth is 8 or 16 => 4,
            _ => throw new InvalidDataException($"colour type {colour} at depth {depth}"),
        };
        var (palette, transparency, data) = Chunks(png);
        var (key, alphas) = Transparent(colour, depth, palette, transparency);
        var rowBytes = ((width * channels * depth) + 7) / 8;
        var step = Math.Max(1, channels * depth / 8);
        var (previous, current, pixels) = (new byte[rowBytes], new byte[rowBytes], new byte[width * 4]);
        using var inflated = new ZLibStream(data, CompressionMode.Decompress);
        for (var y = 0; y < height; y++)
        {
            var filter = inflated.ReadByte();
            if (filter < 0 || inflated.ReadAtLeast(current, rowBytes, throwOnEndOfStream: false) < rowBytes)
            {
                return y;
            }

            Unfilter(filter, current, previous, step);
            if (depth == 8 && colour is 2 or 6)
            {
                Colours(current, pixels, channels, key);
            }
            else
            {
                Samples(current, pixels, width, depth, colour, channels, palette, key, alphas);
            }

            into.Add(y, pixels);
            (previous, current) = (current, previous);
        }

        return height;
    }

    // The palette, the transparency and the image data, which may be split over any number of chunks.
    private static (byte[] Palette, byte[] Transparency, Stream Data) Chunks(byte[] png)
    {
        var (palette, transparency, data) = (Array.Empty<byte>(), Array.Empty<byte>(), new Joined(png));
        for (var at = 8; at + 12 <= png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (length < 0 || length > png.Length - at - 12)
            {
                break;
            }

            var kind = png.AsSpan(at + 4, 4);
            var body = new ArraySegment<byte>(png, at + 8, length);
            if (kind.SequenceEqual("PLTE"u8))
            {
                palette = [.. body];
            }
            else if (kind.SequenceEqual("tRNS"u8))
            {
                transparency = [.. body];
            }
            else if (kind.SequenceEqual("IDAT"u8))
            {
                data.Parts.Add(body);
            }
            else if (kind.SequenceEqual("IEND"u8))
            {
                break;
            }

            at += length + 12;
        }

        return (palette, transparency, data);
    }

    // The grey or colour that stands for transparent, in as many bits as a sample has, or the alpha of each colour of the
    // palette. A transparency of the wrong size for its picture is left out, as the system's decoder leaves it out.
    private static (int[] Key, byte[] Alphas) Transparent(int colour, int depth, byte[] palette, byte[] transparency)
    {
        var bits = depth == 16 ? 0xFFFF : (1 << depth) - 1;
        return (colour, transparency.Length) switch
        {
            (0, 2) or (2, 6) => ([.. transparency.Chunk(2).Select(sample => BinaryPrimitives.ReadUInt16BigEndian(sample) & bits)], []),
            (3, var count) when count <= palette.Length / 3 => ([], transparency),
            _ => ([], []),
        };
    }

    private static void Unfilter(int filter, Span<byte> row, ReadOnlySpan<byte> above, int step)
    {
        switch (filter)
        {
            case 0:
                break;
            case 1:
                for (var i = step; i < row.Length; i++)
                {
                    row[i] += row[i - step];
                }

                break;
            case 2:
                for (var i = 0; i < row.Length; i++)
                {
                    row[i] += above[i];
                }

                break;
            case 3:
                for (var i = 0; i < row.Length; i++)
                {
                    row[i] += (byte)(((i >= step ? row[i - step] : 0) + above[i]) / 2);
                }

                break;
            case 4:
                for (var i = 0; i < row.Length; i++)
                {
                    row[i] += i >= step ? Paeth(row[i - step], above[i], above[i - step]) : above[i];
                }

                break;
            default:
                throw new InvalidDataException($"filter {filter}");
        }
    }

    private static byte Paeth(byte left, byte up, byte upLeft)
    {
        var guess = left + up - upLeft;
        var (toLeft, toUp, toUpLeft) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - upLeft));
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }

    // Eight-bit RGB or RGBA, which most PNGs are; an RGB one may name a colour that stands for transparent.
    private static void Colours(ReadOnlySpan<byte> row, Span<byte> pixels, int channels, int[] key)
    {
        var (red, green, blue) = key.Length == 3 ? (key[0], key[1], key[2]) : (-1, -1, -1);
        for (var (from, to) = (0, 0); to < pixels.Length; (from, to) = (from + channels, to + 4))
        {
            var alpha = channels == 4 ? row[from + 3] : row[from] == red && row[from + 1] == green && row[from + 2] == blue ? 0 : 255;
            Put(pixels[to..], row[from], row[from + 1], row[from + 2], alpha);
        }
    }

    private static void Samples(
        ReadOnlySpan<byte> row, Span<byte> pixels, int width, int depth, int colour, int channels, byte[] palette, int[] key, byte[] alphas)
    {
        var most = (1 << depth) - 1;
        for (var x = 0; x < width; x++)
        {
            var first = x * channels;
            switch (colour)
            {
                case 3:
                    // An index past the end of the palette takes its last colour, as the system's decoder gives it.
                    var index = Math.Min(Sample(row, first, depth), (palette.Length / 3) - 1);
                    var (red, green, blue) = index >= 0 ? (palette[3 * index], palette[(3 * index) + 1], palette[(3 * index) + 2]) : ((byte)0, (byte)0, (byte)0);
                    Put(pixels[(4 * x)..], red, green, blue, index >= 0 && index < alphas.Length ? alphas[index] : 255);
                    break;
                case 0 or 4:
                    var grey = Sample(row, first, depth);
                    var level = Eight(grey, depth, most);
                    var alpha = colour == 4 ? Eight(Sample(row, first + 1, depth), depth, most)
                        : key.Length == 1 && key[0] == grey ? 0 : 255;
                    Put(pixels[(4 * x)..], level, level, level, alpha);
                    break;
                default:
                    var (r, g, b) = (Sample(row, first, depth), Sample(row, first + 1, depth), Sample(row, first + 2, depth));
                    var isClear = key.Length == 3 && key[0] == r && key[1] == g && key[2] == b;
                    var a = colour == 6 ? Eight(Sample(row, first + 3, depth), depth, most) : isClear ? 0 : 255;
                    Put(pixels[(4 * x)..], Eight(r, depth, most), Eight(g, depth, most), Eight(b, depth, most), a);
                    break;
            }
        }
    }

    // The sample at that index in the row, of so many bits, packed from the high bits down.
    private static int Sample(ReadOnlySpan<byte> row, int index, int depth) => depth switch
    {
        16 => BinaryPrimitives.ReadUInt16BigEndian(row[(2 * index)..]),
        8 => row[index],
        _ => (row[index * depth / 8] >> (8 - depth - (index * depth % 8))) & ((1 << depth) - 1),
    };

    private static byte Eight(int sample, int depth, int most) => (byte)(depth == 16 ? sample >> 8 : sample * 255 / most);

    private static void Put(Span<byte> pixel, int red, int green, int blue, int alpha)
    {
        pixel[0] = (byte)(((blue * alpha) + 127) / 255);
        pixel[1] = (byte)(((green * alpha) + 127) / 255);
        pixel[2] = (byte)(((red * alpha) + 127) / 255);
        pixel[3] = (byte)alpha;
    }

    /// <summary>The image data's chunks as one stream, read where they lie.</summary>
    private sealed class Joined(byte[] png) : Stream
    {
        private int _part;
        private int _offset;

        public List<ArraySegment<byte>> Parts { get; } = [];

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (_part < Parts.Count && _offset == Parts[_part].Count)
            {
                (_part, _offset) = (_part + 1, 0);
            }

            if (_part == Parts.Count)
            {
                return 0;
            }

            var count = Math.Min(buffer.Length, Parts[_part].Count - _offset);
            png.AsSpan(Parts[_part].Offset + _offset, count).CopyTo(buffer);
            _offset += count;
            return count;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
