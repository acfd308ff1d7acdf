using System.Buffers.Binary;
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

/// <summary>The news, thirty cards long, each card with a picture as large as the game takes one, as PNG and as JPEG.</summary>
internal static class Pictures
{
    public const int Count = 30;

    // As wide as a picture may be, and as high as its pixels then allow: the shape of a banner.
    private const int Width = RemotePicture.MaxSide;
    private const int Height = (int)(RemotePicture.MaxPixels / Width);

    public static async Task Play(HostedGame game)
    {
        await game.ReachHome();
        var files = await Task.Run(AtTheLimits);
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

        Readings.Send(Figure.PicturesPeak, Resident("VmHWM"));
        Readings.Send(Figure.PicturesRise, Resident("VmHWM") - before);
    }

    /// <summary>Half of them PNG, half JPEG, each padded to as many bytes as a picture may have, and no two alike.</summary>
    private static byte[][] AtTheLimits()
    {
        using var bitmap = new SKBitmap(Width, Height);
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var at = 4 * ((y * Width) + x);
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = ((byte)(x / 32), (byte)(y / 8), (byte)(x * y / 4096), 255);
            }
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var jpeg = new[] { 90, 75, 60, 45, 30, 15 }.Select(quality =>
        {
            using var encoded = bitmap.Encode(SKEncodedImageFormat.Jpeg, quality);
            return encoded.ToArray();
        }).First(encoded => encoded.Length <= RemotePicture.MaxBytes);
        return png.Size > RemotePicture.MaxBytes - 12
            ? throw new InvalidOperationException($"The PNG takes {png.Size} bytes.")
            : [.. Enumerable.Range(0, Count).Select(index => index % 2 == 0 ? PaddedPng(png.ToArray(), (byte)index) : PaddedJpeg(jpeg, (byte)index))];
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
