using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using CsCheck;
using SkiaSharp;

namespace Tavrin.App.Tests.Framework;

/// <summary>
/// A PNG is read by rows when it is shown smaller than it is, and decoded whole by the system's decoder when it is not, so the
/// two must give the same pixels or one file looks different at different sizes.
/// </summary>
public sealed class PngRowsTests
{
    // Each colour type at each depth it may have: grey, RGB, palette, grey and alpha, RGBA.
    public static readonly TheoryData<byte, byte> Kinds = new()
    {
        { 0, 1 }, { 0, 2 }, { 0, 4 }, { 0, 8 }, { 0, 16 },
        { 2, 8 }, { 2, 16 },
        { 3, 1 }, { 3, 2 }, { 3, 4 }, { 3, 8 },
        { 4, 8 }, { 4, 16 },
        { 6, 8 }, { 6, 16 },
    };

    // Every row filter, the image data split over several chunks, and for grey, RGB and palette files a transparent key or
    // table, which the pixels match in whole or in part.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void ThePixelsReadByRowsAreThoseTheSystemDecodesWhole(byte colour, byte depth)
    {
        Pictures(colour, depth).Sample(
            picture =>
            {
                var png = picture.Encode();
                var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
                using var whole = SKBitmap.Decode(png, info);
                using var read = new SKBitmap(info);
                var shrinker = new Shrinker(info, read);

                Assert.Equal(picture.Height, PngRows.Read(png, shrinker));
                shrinker.Finish();
                var (expected, actual) = (whole.GetPixelSpan().ToArray(), read.GetPixelSpan().ToArray());
                var wrong = Enumerable.Range(0, picture.Width * picture.Height).Where(i => !expected.AsSpan(4 * i, 4).SequenceEqual(actual.AsSpan(4 * i, 4))).ToList();
                Assert.True(
                    wrong.Count == 0,
                    wrong.Count == 0 ? "" : $"{wrong.Count} pixels differ; at ({wrong[0] % picture.Width}, {wrong[0] / picture.Width}) BGRA "
                        + $"{Convert.ToHexString(actual, 4 * wrong[0], 4)} read by rows, {Convert.ToHexString(expected, 4 * wrong[0], 4)} whole");
            },
            iter: 500);
    }

    private static Gen<Picture> Pictures(byte colour, byte depth)
    {
        var channels = colour switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };
        var isPalette = colour == 3;

        // Each channel takes one of two values, so that a transparent key matches some pixels and differs from others in one
        // channel only; a palette's pixels take any index, past its end too. Damaged transparency is among them: a key with
        // bits above its depth, a key's chunk with a stray byte, more alphas than the palette has colours.
        return from size in Gen.Select(Gen.Int[1, 33], Gen.Int[1, 9])
               from colours in Gen.Int[1, isPalette ? 1 << depth : 1]
               let choices = isPalette ? colours : 2
               from values in Gen.Int[0, (1 << depth) - 1].Array[choices * channels]
               from picks in Gen.Int[0, choices - 1].Array[size.Item1 * size.Item2 * channels]
               from palette in Gen.Byte.Array[isPalette ? 3 * colours : 0]
               from isKeyed in Gen.Bool
               from key in Gen.Int[0, choices - 1].Array[channels]
               from above in Gen.Int[0, depth < 16 ? 1 : 0]
               from extra in Gen.Byte.Array[0, isPalette ? 1 << depth : 1]
               from filters in Gen.Int[0, 4].Array[size.Item2]
               from parts in Gen.Int[1, 3]
               select new Picture(
                   colour,
                   depth,
                   size.Item1,
                   size.Item2,
                   [.. picks.Select((pick, i) => values[(i % channels * choices) + pick])],
                   palette,
                   !isKeyed || colour is 4 or 6 ? []
                       : isPalette ? extra
                       : [.. key.Select((pick, c) => values[(c * choices) + pick] + (above << depth)).SelectMany(sample => new[] { (byte)(sample >> 8), (byte)sample }), .. extra],
                   filters,
                   parts);
    }

    private sealed record Picture(
        byte Colour, byte Depth, int Width, int Height, int[] Samples, byte[] Palette, byte[] Transparency, int[] Filters, int Parts)
    {
        public byte[] Encode()
        {
            var channels = Samples.Length / Width / Height;
            var rowBytes = ((Width * channels * Depth) + 7) / 8;
            var step = Math.Max(1, channels * Depth / 8);
            var (above, row) = (new byte[rowBytes], new byte[rowBytes]);
            using var data = new MemoryStream();
            using (var zlib = new ZLibStream(data, CompressionLevel.Optimal, leaveOpen: true))
            {
                for (var y = 0; y < Height; y++)
                {
                    Array.Clear(row);
                    for (var i = 0; i < Width * channels; i++)
                    {
                        Put(row, i, Samples[(y * Width * channels) + i]);
                    }

                    zlib.WriteByte((byte)Filters[y]);
                    zlib.Write(Filtered(Filters[y], row, above, step));
                    (above, row) = (row, above);
                }
            }

            var header = new byte[13];
            BinaryPrimitives.WriteInt32BigEndian(header, Width);
            BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
            (header[8], header[9]) = (Depth, Colour);
            var compressed = data.ToArray();
            var partSize = (compressed.Length + Parts - 1) / Parts;
            return
            [
                0x89, .. "PNG\r\n\u001a\n"u8, .. Chunk("IHDR", header),
                .. Palette.Length > 0 ? Chunk("PLTE", Palette) : [],
                .. Transparency.Length > 0 ? Chunk("tRNS", Transparency) : [],
                .. compressed.Chunk(partSize).SelectMany(part => Chunk("IDAT", part)),
                .. Chunk("IEND", []),
            ];
        }

        public override string ToString() =>
            $"{Width} by {Height}, colour type {Colour} at depth {Depth}, palette {Convert.ToHexString(Palette)}, "
            + $"transparency {Convert.ToHexString(Transparency)}, filters {string.Join("", Filters)}, in {Parts} parts, "
            + $"samples {string.Join(" ", Samples)}";

        // Samples of fewer than eight bits are packed from the high bits down; those of sixteen are big-endian.
        private void Put(byte[] row, int index, int sample)
        {
            if (Depth == 16)
            {
                BinaryPrimitives.WriteUInt16BigEndian(row.AsSpan(2 * index), (ushort)sample);
            }
            else
            {
                row[index * Depth / 8] |= (byte)(sample << (8 - Depth - (index * Depth % 8)));
            }
        }

        private static byte[] Filtered(int filter, byte[] row, byte[] above, int step)
        {
            var filtered = new byte[row.Length];
            for (var i = 0; i < row.Length; i++)
            {
                var (left, up, upLeft) = (i >= step ? row[i - step] : 0, above[i], i >= step ? above[i - step] : 0);
                var guess = left + up - upLeft;
                var paeth = Math.Abs(guess - left) <= Math.Abs(guess - up) && Math.Abs(guess - left) <= Math.Abs(guess - upLeft) ? left
                    : Math.Abs(guess - up) <= Math.Abs(guess - upLeft) ? up
                    : upLeft;
                filtered[i] = (byte)(row[i] - filter switch { 1 => left, 2 => up, 3 => (left + up) / 2, 4 => paeth, _ => 0 });
            }

            return filtered;
        }

        private static byte[] Chunk(string kind, byte[] body)
        {
            byte[] typed = [.. Encoding.ASCII.GetBytes(kind), .. body];
            var chunk = new byte[body.Length + 12];
            BinaryPrimitives.WriteInt32BigEndian(chunk, body.Length);
            typed.CopyTo(chunk, 4);
            var crc = 0xFFFFFFFFu;
            foreach (var b in typed)
            {
                crc ^= b;
                for (var bit = 0; bit < 8; bit++)
                {
                    crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
                }
            }

            BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(chunk.Length - 4), ~crc);
            return chunk;
        }
    }
}
