using System.Buffers.Binary;
using System.Text;
using SkiaSharp;
using Tavrin.Presentation.Pages;
using Tavrin.Services.Models.Inbox;

namespace Tavrin.App.Tests.Framework;

/// <summary>Pictures come from addresses that the server gives, so their size is judged before they cost any memory.</summary>
public sealed class RemotePictureTests
{
    [AvaloniaTheory]
    [InlineData(960, 540, 300, 200, 356)]
    [InlineData(960, 540, 2000, 1000, 960)]
    [InlineData(540, 960, 300, 300, 300)]
    public void APictureIsDecodedJustLargeEnoughToFillItsBox(int width, int height, int boxWidth, int boxHeight, int decodedWidth)
    {
        using var bitmap = RemotePicture.Decode(Photograph(width, height), new PixelSize(boxWidth, boxHeight), out var refusal);

        Assert.Null(refusal);
        Assert.Equal(decodedWidth, bitmap!.PixelSize.Width);
        Assert.True(bitmap.PixelSize.Height >= Math.Min(boxHeight, height));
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
