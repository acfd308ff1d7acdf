using System.Buffers.Binary;
using System.IO.Compression;
using SkiaSharp;
using Tavrin.Core.Views;
using Tavrin.Engine;
using Tavrin.Core.Dialogs;
using Tavrin.Presentation.Pages;
using Tavrin.Presentation.Shell;
using Tavrin.Services.Models.Inbox;
using Tavrin.WebApi.Infrastructure;
using static Tavrin.Benchmarks.Inside.HostedGame;

namespace Tavrin.Benchmarks.Inside;

/// <summary>The kinds of picture that the news is measured with, each on a screen of its own.</summary>
internal enum PictureKind
{
    /// <summary>PNGs read by rows and JPEGs, half and half.</summary>
    Plain,

    /// <summary>Interlaced PNGs of 8 and of 16 bits a channel, which are decoded whole.</summary>
    Interlaced,

    Gif,

    /// <summary>Lossy WebPs and lossless ones, which are decoded whole at their own size.</summary>
    Webp,
}

/// <summary>
/// The news, thirty cards long, each card with a picture as large as the game takes one of its kind, and of as many bytes.
/// A plain picture is as large as its pixels allow; one that its decoder holds whole, as its decode's cost allows.
/// </summary>
internal static class Pictures
{
    public const int Count = 30;

    // As wide as a picture may be, and as high as its pixels then allow: the shape of a banner.
    private const int Width = RemotePicture.MaxSide;
    private const int Height = (int)(RemotePicture.MaxPixels / Width);

    public static async Task Play(HostedGame game, PictureKind kind)
    {
        await game.ReachHome();
        var files = await Task.Run(() => AtTheLimits(kind));
        using var pictures = new PictureServer(files);
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        await Task.Delay(2000);
        var before = Resident("VmRSS");

        // The peak is counted anew from here.
        File.WriteAllText("/proc/self/clear_refs", "5");

        // A card puts its picture's path after the server's address as it is made, so only the cards meet the picture server.
        var settings = game.Get<ServerSettings>();
        var gameServer = settings.hostAddress;
        settings.hostAddress = pictures.Address;
        DialogBoxManager.Get<NewsDialogBox>(Strings.NewsDialogBox).Open(Enumerable.Range(0, Count).Select(index => new NewsServiceOutput
        {
            id = index,
            title = $"خبر {index + 1}",
            description = "جایزه‌های این هفته را ببین.",
            imageUrl = $"/{index}",
            modifiedDate = DeviceClock.Now,
        }));
        settings.hostAddress = gameServer;
        await game.Until(() => Shown<RemotePicture>(game.Window).Count(picture => picture.HasPicture) == Count);
        await Task.Delay(500);

        Readings.Send(Enum.Parse<Figure>($"{kind}PicturesPeak"), Resident("VmHWM"));
        Readings.Send(Enum.Parse<Figure>($"{kind}PicturesRise"), Resident("VmHWM") - before);
    }

    /// <summary>Half of them of one sort, half of another, each padded to as many bytes as a picture may have, and no two alike.</summary>
    private static byte[][] AtTheLimits(PictureKind kind)
    {
        var (even, odd) = kind switch
        {
            PictureKind.Plain => PlainPair(),
            PictureKind.Interlaced => (InterlacedPng(Tallest(height => InterlacedPng(height, 8, withPixels: false)), 8, withPixels: true),
                InterlacedPng(Tallest(height => InterlacedPng(height, 16, withPixels: false)), 16, withPixels: true)),
            PictureKind.Gif => (Gif(Tallest(height => Gif(height, withPixels: false))), null),
            _ => (Webp(Height, SKWebpEncoderCompression.Lossy, withPixels: true),
                Webp(Tallest(height => Webp(height, SKWebpEncoderCompression.Lossless, withPixels: false)), SKWebpEncoderCompression.Lossless, withPixels: true)),
        };
        var files = Enumerable.Range(0, Count).Select(index => Padded(index % 2 == 0 ? even : odd ?? even, (byte)index)).ToArray();
        foreach (var file in files.Take(2))
        {
            var refusal = "more bytes than a picture may have";
            using var shown = file.Length <= RemotePicture.MaxBytes ? RemotePicture.Decode(file, new PixelSize(Desk.Width, Desk.Width), out refusal) : null;
            if (shown is null)
            {
                throw new InvalidOperationException($"A {kind} picture of {file.Length} bytes is not taken: {refusal}");
            }
        }

        return files;
    }

    // The bench's pattern: steps across and down, and a product of the two.
    private static byte[] Pattern(int height)
    {
        var pixels = new byte[4L * Width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var at = 4 * ((y * Width) + x);
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = ((byte)(x / 32), (byte)(y / 8), (byte)(x * y / 4096), 255);
            }
        }

        return pixels;
    }

    // The greatest height, at the widest, at which a picture of that sort is still taken, as a box of the card's width asks.
    private static int Tallest(Func<int, byte[]> picture)
    {
        var (low, high) = (1, Height);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            (low, high) = ScaledDecoder.Plan(picture(middle), new PixelSize(Desk.Width, Desk.Width), PictureLoader.LargestDecode, out _) is null
                ? (low, middle - 1)
                : (middle, high);
        }

        return low;
    }

    private static byte[] Padded(byte[] picture, byte fill) =>
        picture[..3].SequenceEqual("GIF"u8) ? PaddedGif(picture, fill)
        : picture[..4].SequenceEqual("RIFF"u8) ? [.. picture, .. Enumerable.Repeat(fill, RemotePicture.MaxBytes - picture.Length)]
        : picture[0] == 0x89 ? PaddedPng(picture, fill)
        : PaddedJpeg(picture, fill);

    private static (byte[], byte[]?) PlainPair()
    {
        using var bitmap = new SKBitmap(Width, Height);
        Pattern(Height).CopyTo(bitmap.GetPixelSpan());
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var jpeg = new[] { 90, 75, 60, 45, 30, 15 }.Select(quality =>
        {
            using var encoded = bitmap.Encode(SKEncodedImageFormat.Jpeg, quality);
            return encoded.ToArray();
        }).First(encoded => encoded.Length <= RemotePicture.MaxBytes);
        return (png.ToArray(), jpeg);
    }

    /// <summary>Stored in the seven passes of an interlaced PNG, each row's bytes as their difference from the pixel before.</summary>
    private static byte[] InterlacedPng(int height, int depth, bool withPixels)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9], header[12]) = ((byte)depth, 6, 1);
        using var stored = new MemoryStream();
        if (withPixels)
        {
            var pixels = Pattern(height);
            var bytes = depth / 2;
            using var packed = new ZLibStream(stored, CompressionLevel.Optimal, leaveOpen: true);
            foreach (var (left, top, across, down) in new[] { (0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2) })
            {
                var row = new byte[1 + (((Width - left + across - 1) / across) * bytes)];
                row[0] = 1;
                for (var y = top; y < height; y += down)
                {
                    for (var (x, at) = (left, 1); x < Width; (x, at) = (x + across, at + bytes))
                    {
                        for (var i = 0; i < bytes; i++)
                        {
                            row[at + i] = pixels[(4 * ((y * Width) + x)) + (i * 4 / bytes)];
                        }
                    }

                    for (var at = row.Length - 1; at > bytes; at--)
                    {
                        row[at] -= row[at - bytes];
                    }

                    packed.Write(row);
                }
            }
        }

        return [0x89, .. "PNG\r\n\u001a\n"u8, .. PngChunk("IHDR", header), .. PngChunk("IDAT", stored.ToArray()), .. PngChunk("IEND", [])];
    }

    private static byte[] PngChunk(string kind, byte[] data)
    {
        var chunk = new byte[data.Length + 12];
        BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        System.Text.Encoding.ASCII.GetBytes(kind).CopyTo(chunk, 4);
        data.CopyTo(chunk, 8);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), Crc32(chunk.AsSpan(4, data.Length + 4)));
        return chunk;
    }

    /// <summary>A GIF of a grey ramp, in codes of growing width, the table cleared once full.</summary>
    private static byte[] Gif(int height, bool withPixels = true)
    {
        const int Clear = 256, End = 257;
        var packed = new List<byte>();
        var (bits, count, width, next) = (0, 0, 9, End + 1);
        var table = new Dictionary<int, int>();
        Put(Clear);
        if (withPixels)
        {
            var pixels = Pattern(height);
            var prefix = (int)pixels[1];
            for (var i = 1; i < Width * height; i++)
            {
                var key = (prefix << 8) | pixels[(4 * i) + 1];
                if (table.TryGetValue(key, out var code))
                {
                    prefix = code;
                    continue;
                }

                Put(prefix);
                if (next < 4095)
                {
                    table[key] = next++;
                }
                else
                {
                    Put(Clear);
                    (table, next, width) = ([], End + 1, 9);
                }

                prefix = pixels[(4 * i) + 1];
            }

            Put(prefix);
        }

        Put(End);
        packed.AddRange(count > 0 ? [(byte)bits] : []);
        var size = new byte[4];
        BinaryPrimitives.WriteUInt16LittleEndian(size, Width);
        BinaryPrimitives.WriteUInt16LittleEndian(size.AsSpan(2), (ushort)height);
        using var gif = new MemoryStream();
        gif.Write([.. "GIF89a"u8, .. size, 0xF7, 0, 0, .. Enumerable.Range(0, 768).Select(i => (byte)(i / 3)), 0x2C, 0, 0, 0, 0, .. size, 0, 8]);
        foreach (var block in packed.Chunk(255))
        {
            gif.Write([(byte)block.Length, .. block]);
        }

        gif.Write([0, 0x3B]);
        return gif.ToArray();

        // Each code as wide as the table is, and wider from the code after the one that fills it.
        void Put(int code)
        {
            (bits, count) = (bits | (code << count), count + width);
            for (; count >= 8; (bits, count) = (bits >> 8, count - 8))
            {
                packed.Add((byte)bits);
            }

            width += next >= (1 << width) && width < 12 ? 1 : 0;
        }
    }

    // Comments after the screen's colours, each block at most 255 bytes.
    private static byte[] PaddedGif(byte[] gif, byte fill)
    {
        const int HeaderEnd = 13 + 768;
        using var padded = new MemoryStream(RemotePicture.MaxBytes);
        padded.Write(gif, 0, HeaderEnd);
        padded.Write([0x21, 0xFE]);
        for (var left = RemotePicture.MaxBytes - gif.Length - 3; left > 1;)
        {
            var length = Math.Min(255, left - 1);
            padded.Write([(byte)length, .. Enumerable.Repeat(fill, length)]);
            left -= length + 1;
        }

        padded.WriteByte(0);
        padded.Write(gif, HeaderEnd, gif.Length - HeaderEnd);
        return padded.ToArray();
    }

    private static byte[] Webp(int height, SKWebpEncoderCompression compression, bool withPixels)
    {
        using var bitmap = new SKBitmap(Width, height);
        if (withPixels)
        {
            Pattern(height).CopyTo(bitmap.GetPixelSpan());
        }

        using var encoded = bitmap.PeekPixels().Encode(new SKWebpEncoderOptions(compression, compression == SKWebpEncoderCompression.Lossy ? 80 : 0));
        return encoded!.ToArray();
    }

    /// <summary>The JPEG with comment segments after its start marker, each at most 65,535 bytes with its length.</summary>
    public static byte[] PaddedJpeg(byte[] jpeg, byte fill)
    {
        using var padded = new MemoryStream(RemotePicture.MaxBytes);
        padded.Write(jpeg, 0, 2);
        for (var left = RemotePicture.MaxBytes - jpeg.Length; left > 4;)
        {
            var length = Math.Min(65_535, left - 2);
            padded.Write([0xFF, 0xFE, (byte)(length >> 8), (byte)length]);
            padded.Write(Enumerable.Repeat(fill, length - 2).ToArray());
            left -= length + 2;
        }

        padded.Write(jpeg, 2, jpeg.Length - 2);
        return padded.ToArray();
    }

    // A private chunk that a decoder skips, after the header chunk, which comes first after the signature.
    private static byte[] PaddedPng(byte[] png, byte fill)
    {
        const int HeaderEnd = 8 + 25;
        var length = RemotePicture.MaxBytes - png.Length - 12;
        var chunk = new byte[length + 12];
        BinaryPrimitives.WriteInt32BigEndian(chunk, length);
        "prVt"u8.CopyTo(chunk.AsSpan(4));
        chunk.AsSpan(8, length).Fill(fill);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + length), Crc32(chunk.AsSpan(4, length + 4)));
        return [.. png.AsSpan(0, HeaderEnd), .. chunk, .. png.AsSpan(HeaderEnd)];
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }

        return ~crc;
    }
}
