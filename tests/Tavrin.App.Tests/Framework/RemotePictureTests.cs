using System.Buffers.Binary;
using System.Text;
using Avalonia.Media.Imaging;
using Avalonia.VisualTree;
using SkiaSharp;
using Tavrin.Presentation.Pages;
using Tavrin.Services.Models.Inbox;

namespace Tavrin.App.Tests.Framework;

/// <summary>Pictures come from addresses that the server gives, so their size is judged before they cost any memory.</summary>
public sealed class RemotePictureTests
{
    // A JPEG is scaled by its own decoder first, a PNG read by rows, and a WebP and a GIF are decoded whole at a size their
    // decoders choose; each is then averaged down to just what fills the box, red on the left and blue on the right.
    [AvaloniaTheory]
    [InlineData("jpeg", 960, 540, 300, 200, 356, 200)]
    [InlineData("jpeg", 960, 540, 2000, 1000, 960, 540)]
    [InlineData("jpeg", 540, 960, 300, 300, 300, 534)]
    [InlineData("jpeg", 8192, 2048, 400, 172, 688, 172)]
    [InlineData("png", 8192, 2048, 400, 172, 688, 172)]
    [InlineData("png", 960, 540, 960, 540, 960, 540)]
    [InlineData("webp", 960, 540, 300, 200, 356, 200)]
    [InlineData("gif", 960, 540, 300, 200, 356, 200)]
    public void APictureIsDecodedJustLargeEnoughToFillItsBox(
        string format, int width, int height, int boxWidth, int boxHeight, int decodedWidth, int decodedHeight)
    {
        using var bitmap = RemotePicture.Decode(Halves(format, width, height), new PixelSize(boxWidth, boxHeight), out var refusal);

        Assert.Null(refusal);
        Assert.Equal(new PixelSize(decodedWidth, decodedHeight), bitmap!.PixelSize);
        using var pixels = new SKBitmap(decodedWidth, decodedHeight, SKColorType.Bgra8888, SKAlphaType.Premul);
        bitmap.CopyPixels(new PixelRect(bitmap.PixelSize), pixels.GetPixels(), pixels.ByteCount, pixels.RowBytes);
        Assert.Equal((SKColors.Red, SKColors.Blue), (Near(pixels.GetPixel(2, decodedHeight / 2)), Near(pixels.GetPixel(decodedWidth - 3, decodedHeight / 2))));
    }

    // Noise, which the encoder stores with every kind of row filter, read by rows and halved: each pixel the mean of four.
    [AvaloniaTheory]
    [InlineData(SKColorType.Rgba8888, SKAlphaType.Unpremul)]
    [InlineData(SKColorType.Rgba8888, SKAlphaType.Opaque)]
    [InlineData(SKColorType.Gray8, SKAlphaType.Opaque)]
    public void APngReadByRowsGivesWhatTheWholePictureAveragesTo(SKColorType type, SKAlphaType alpha)
    {
        var random = new Random(3);
        using var noise = new SKBitmap(new SKImageInfo(96, 64, type, alpha));
        random.NextBytes(noise.GetPixelSpan());
        var png = noise.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        using var whole = SKBitmap.Decode(png, new SKImageInfo(96, 64, SKColorType.Bgra8888, SKAlphaType.Premul));

        using var halved = RemotePicture.Decode(png, new PixelSize(48, 32), out var refusal);
        Assert.Null(refusal);
        using var pixels = new SKBitmap(48, 32, SKColorType.Bgra8888, SKAlphaType.Premul);
        halved!.CopyPixels(new PixelRect(halved.PixelSize), pixels.GetPixels(), pixels.ByteCount, pixels.RowBytes);
        var (shown, source) = (pixels.GetPixelSpan().ToArray(), whole.GetPixelSpan().ToArray());
        for (var i = 0; i < shown.Length; i++)
        {
            var (x, y, channel) = (i / 4 % 48, i / 4 / 48, i % 4);
            var sum = new[] { (0, 0), (1, 0), (0, 1), (1, 1) }.Sum(at => source[((((2 * y) + at.Item2) * 96) + (2 * x) + at.Item1) * 4 + channel]);
            Assert.InRange(shown[i], ((sum + 2) / 4) - 1, ((sum + 2) / 4) + 1);
        }
    }

    [AvaloniaFact]
    public void ANewsPictureIsDecodedAtTheSizeItIsShownNotAtItsOwn()
    {
        using var player = Player.AtHome();
        player.Network.AnswerNext("/media/wide.png", 200, Halves("png", RemotePicture.MaxSide, 2048));
        DialogBoxManager.Get<NewsDialogBox>(Strings.NewsDialogBox).Open(
            [new NewsServiceOutput { title = "پهن", description = "یک.", imageUrl = "/media/wide.png", modifiedDate = DeviceClock.Now }]);
        var picture = player.Sees<RemotePicture>(picture => picture.HasPicture);

        // The surface's scale into the window, which is what the card is shown at once it has come to rest.
        var scale = Math.Abs(player.Get<Stage>().TransformToVisual(player.Window)!.Value.M11) * player.Window.RenderScaling;
        var box = new Size(Math.Ceiling(picture.Bounds.Width * scale), Math.Ceiling(picture.Bounds.Height * scale));
        var shown = picture.GetVisualDescendants().OfType<Image>().Select(image => image.Source).OfType<Bitmap>().Single().PixelSize;
        Assert.True(shown.Width >= box.Width && shown.Height >= box.Height, $"{shown} covers {box}");
        Assert.True(shown.Width <= box.Width + 1 || shown.Height <= box.Height + 1, $"{shown} is no larger than it takes to cover {box}");
    }

    [AvaloniaTheory]
    [InlineData(30_000, 30_000, "pixels")]
    [InlineData(RemotePicture.MaxSide + 1, 16, "pixels")]
    [InlineData(4_097, 4_097, "pixels")]
    [InlineData(64, 64, "damaged")]
    [InlineData(0, 0, "not a picture")]
    public void APictureBeyondItsLimitsOrBrokenIsRefusedFromItsHeader(int width, int height, string reason)
    {
        var file = width == 0 ? Encoding.UTF8.GetBytes("<html>") : DeclaredPng(width, height);

        Assert.Null(RemotePicture.Decode(file, new PixelSize(300, 300), out var refusal));
        Assert.Contains(reason, refusal, StringComparison.Ordinal);
    }

    [AvaloniaFact]
    public void ANewsPictureThatIsTooLargeIsLeftOutAsOneThatFailed()
    {
        using var player = Player.AtHome();
        var now = DeviceClock.Now;
        player.Network.AnswerNext("/media/huge.png", 200, DeclaredPng(30_000, 30_000));
        player.Network.AnswerNext("/media/long.jpg", 200, [.. Photograph(960, 540), .. new byte[RemotePicture.MaxBytes]]);

        DialogBoxManager.Get<NewsDialogBox>(Strings.NewsDialogBox).Open(
        [
            new NewsServiceOutput { title = "بزرگ", description = "یک.", imageUrl = "/media/huge.png", modifiedDate = now },
            new NewsServiceOutput { title = "طولانی", description = "دو.", imageUrl = "/media/long.jpg", modifiedDate = now },
            new NewsServiceOutput { title = "وقت مسابقه‌ست", description = "سه.", imageUrl = "/media/news-1.jpg", modifiedDate = now },
        ]);
        player.Sees<RemotePicture>(picture => picture.HasPicture);
        player.Until(() => player.Shown<RemotePicture>().Count() == 1, what: "the two refused pictures left out");
        player.Screenshot<NewsDialogBox>("refused");

        Assert.Equal(3, player.Network.Sent("/media/").Count);
    }

    // A picture whose left half is red and whose right half is blue.
    internal static byte[] Halves(string format, int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Blue);
            using var red = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, width / 2, height, red);
        }

        return format switch
        {
            "gif" => Gif(bitmap),
            _ => bitmap.Encode(Enum.Parse<SKEncodedImageFormat>(format, ignoreCase: true), 90).ToArray(),
        };
    }

    // Red or blue for a colour close to either, as a lossy format gives them; the colour itself otherwise.
    private static SKColor Near(SKColor colour) =>
        new[] { SKColors.Red, SKColors.Blue }.FirstOrDefault(
            to => Math.Abs(colour.Red - to.Red) + Math.Abs(colour.Green - to.Green) + Math.Abs(colour.Blue - to.Blue) < 60, colour);

    // A GIF of red and blue alone, in codes of nine bits that each name one pixel, the table cleared before it needs a tenth.
    private static byte[] Gif(SKBitmap bitmap)
    {
        const int Clear = 256, End = 257, PerClear = 254;
        var palette = new byte[256 * 3];
        (palette[0], palette[5]) = (255, 255);
        var codes = new List<int> { Clear };
        for (var i = 0; i < bitmap.Width * bitmap.Height; i++)
        {
            codes.AddRange(i > 0 && i % PerClear == 0 ? [Clear] : []);
            codes.Add(bitmap.GetPixel(i % bitmap.Width, i / bitmap.Width).Red > 128 ? 0 : 1);
        }

        codes.Add(End);
        var packed = new byte[((codes.Count * 9) + 7) / 8];
        for (var i = 0; i < codes.Count; i++)
        {
            for (var bit = 0; bit < 9; bit++)
            {
                packed[((i * 9) + bit) / 8] |= (byte)(((codes[i] >> bit) & 1) << (((i * 9) + bit) % 8));
            }
        }

        using var gif = new MemoryStream();
        var size = new byte[4];
        BinaryPrimitives.WriteUInt16LittleEndian(size, (ushort)bitmap.Width);
        BinaryPrimitives.WriteUInt16LittleEndian(size.AsSpan(2), (ushort)bitmap.Height);
        gif.Write([.. "GIF89a"u8, .. size, 0xF7, 0, 0, .. palette, 0x2C, 0, 0, 0, 0, .. size, 0, 8]);
        foreach (var block in packed.Chunk(255))
        {
            gif.Write([(byte)block.Length, .. block]);
        }

        gif.Write([0, 0x3B]);
        return gif.ToArray();
    }

    private static byte[] Photograph(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Teal);
        return bitmap.Encode(SKEncodedImageFormat.Jpeg, 80).ToArray();
    }

    // A PNG's signature and header, and a first block of pixel data that holds almost nothing.
    internal static byte[] DeclaredPng(int width, int height)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6);
        return [0x89, .. "PNG\r\n\u001a\n"u8, .. Chunk("IHDR", header), .. Chunk("IDAT", [0x78, 0x9C, 0x03, 0x00]), .. Chunk("IEND", [])];
    }

    private static byte[] Chunk(string kind, byte[] data)
    {
        byte[] typed = [.. Encoding.ASCII.GetBytes(kind), .. data];
        var chunk = new byte[data.Length + 12];
        BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        typed.CopyTo(chunk, 4);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(chunk.Length - 4), Crc32(typed));
        return chunk;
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
