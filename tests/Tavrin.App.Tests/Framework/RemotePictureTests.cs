/*
 * Builds picture files in memory and checks what RemotePicture makes of them: the size and colours
 * it decodes to, the reason it gives for a refusal, and when its bitmaps are disposed. Some tests
 * call Decode directly; the others queue a file as the player's next network answer, open the news
 * dialog and wait for the picture to show. Files that must decode carry real pixels, while many
 * that must be refused are little more than a header that declares a size.
 */
using System.Buffers.Binary;
using System.IO.Compression;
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
        // The larger of the two ratios sets the scale and the other side is rounded up: 960 by 540
        // in a box of 300 by 200 takes 200 / 540, giving 355.6 and so 356 by 200. A picture
        // smaller than its box keeps its own size, as 960 by 540 does in 2000 by 1000.
        Assert.Equal(new PixelSize(decodedWidth, decodedHeight), bitmap!.PixelSize);
        using var pixels = new SKBitmap(decodedWidth, decodedHeight, SKColorType.Bgra8888, SKAlphaType.Premul);
        bitmap.CopyPixels(new PixelRect(bitmap.PixelSize), pixels.GetPixels(), pixels.ByteCount, pixels.RowBytes);
        // The samples lie near the outer edges at half height, far from the seam where averaging
        // mixes red with blue.
        Assert.Equal((SKColors.Red, SKColors.Blue), (Near(pixels.GetPixel(2, decodedHeight / 2)), Near(pixels.GetPixel(decodedWidth - 3, decodedHeight / 2))));
    }

    // Noise, which the encoder stores with every kind of row filter, read by rows and halved: each pixel the mean of four.
    [AvaloniaTheory]
    [InlineData(SKColorType.Rgba8888, SKAlphaType.Unpremul)]
    [InlineData(SKColorType.Rgba8888, SKAlphaType.Opaque)]
    [InlineData(SKColorType.Gray8, SKAlphaType.Opaque)]
    public void APngReadByRowsGivesWhatTheWholePictureAveragesTo(SKColorType type, SKAlphaType alpha)
    {
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        var random = new Random(3);
        using var noise = new SKBitmap(new SKImageInfo(96, 64, type, alpha));
        random.NextBytes(noise.GetPixelSpan());
        var png = noise.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        // The reference is decoded whole to premultiplied BGRA, the layout that the halved pixels
        // are copied into, so the two can be compared byte by byte.
        using var whole = SKBitmap.Decode(png, new SKImageInfo(96, 64, SKColorType.Bgra8888, SKAlphaType.Premul));

        using var halved = RemotePicture.Decode(png, new PixelSize(48, 32), out var refusal);
        Assert.Null(refusal);
        using var pixels = new SKBitmap(48, 32, SKColorType.Bgra8888, SKAlphaType.Premul);
        halved!.CopyPixels(new PixelRect(halved.PixelSize), pixels.GetPixels(), pixels.ByteCount, pixels.RowBytes);
        var (shown, source) = (pixels.GetPixelSpan().ToArray(), whole.GetPixelSpan().ToArray());
        for (var i = 0; i < shown.Length; i++)
        {
            // Four bytes make a pixel and 48 pixels a row: byte 200 belongs to pixel 50, which is
            // x 2, y 1, channel 0, and its sources are the pixels (4, 2), (5, 2), (4, 3) and (5,
            // 3) of the whole picture.
            var (x, y, channel) = (i / 4 % 48, i / 4 / 48, i % 4);
            var sum = new[] { (0, 0), (1, 0), (0, 1), (1, 1) }.Sum(at => source[((((2 * y) + at.Item2) * 96) + (2 * x) + at.Item1) * 4 + channel]);
            // Adding 2 before dividing by 4 rounds the mean to the nearest whole number; one step
            // either way is allowed for rounding elsewhere.
            Assert.InRange(shown[i], ((sum + 2) / 4) - 1, ((sum + 2) / 4) + 1);
        }
    }

    // Each is within the limits of its size, but some decoders hold a whole picture of its own size beside what they give:
    // one is made smaller than its box when that is enough, and refused when it is not.
    [AvaloniaTheory]
    [InlineData("interlaced png 16", 8192, 2048, 400, 172, 0, 0)]
    [InlineData("interlaced png 8", 8192, 1536, 400, 172, 0, 0)]
    [InlineData("interlaced png 8", 4096, 1024, 400, 172, 0, 0)]
    [InlineData("interlaced png 8", 2048, 512, 400, 172, 688, 172)]
    [InlineData("gif", 8192, 2048, 400, 172, 0, 0)]
    [InlineData("lossless webp", 8192, 2048, 400, 172, 0, 0)]
    [InlineData("webp", 8192, 2048, 400, 172, 688, 172)]
    [InlineData("jpeg", 8192, 2048, RemotePicture.MaxSide, RemotePicture.MaxSide, 2878, 720)]
    public void APictureWhoseDecodeWouldCostMoreThanTheLargestIsMadeSmallerOrRefused(
        string format, int width, int height, int boxWidth, int boxHeight, int decodedWidth, int decodedHeight)
    {
        // The 16-bit PNG and the GIF occur only in rows that expect a refusal, so a declared size
        // is enough for them. The 8-bit interlaced PNG has a row that must decode, so its passes
        // are written out in full.
        var file = format switch
        {
            "interlaced png 16" => DeclaredPng(width, height, depth: 16, isInterlaced: true),
            "interlaced png 8" => InterlacedPng(width, height),
            "gif" => DeclaredGif(width, height),
            "lossless webp" => LosslessWebp(width, height),
            _ => Halves(format, width, height),
        };
        var box = new PixelSize(boxWidth, boxHeight);

        // The plan is asked for separately because Decode gives no cost; both calls get the same
        // file and box, so their refusals must agree.
        var plan = ScaledDecoder.Plan(file, box, PictureLoader.LargestDecode, out var refusal);
        using var bitmap = RemotePicture.Decode(file, box, out var decodeRefusal);
        // A width of 0 in the test data marks a picture that must be refused, for which there is
        // no bitmap to look at.
        if (decodedWidth == 0)
        {
            Assert.Null(plan);
            Assert.Contains("more memory", refusal, StringComparison.Ordinal);
            Assert.Equal(refusal, decodeRefusal);
            return;
        }

        Assert.Equal((null, null), (refusal, decodeRefusal));
        Assert.InRange(plan!.Cost, 1, PictureLoader.LargestDecode);
        Assert.Equal(new PixelSize(decodedWidth, decodedHeight), bitmap!.PixelSize);
        using var pixels = new SKBitmap(decodedWidth, decodedHeight, SKColorType.Bgra8888, SKAlphaType.Premul);
        bitmap.CopyPixels(new PixelRect(bitmap.PixelSize), pixels.GetPixels(), pixels.ByteCount, pixels.RowBytes);
        Assert.Equal((SKColors.Red, SKColors.Blue), (Near(pixels.GetPixel(2, decodedHeight / 2)), Near(pixels.GetPixel(decodedWidth - 3, decodedHeight / 2))));
    }

    // Whether the decoded picture arrives before or after it stops being wanted, it is disposed; one that is wanted is not.
    [AvaloniaTheory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void APictureThatArrivesWhenNoLongerWantedIsDisposed(bool arrivesFirst, bool isDropped)
    {
        // Cancelling this source is how the test says that the picture is no longer wanted.
        using var wanted = new CancellationTokenSource();
        var arrival = new PictureArrival(wanted.Token);
        using var picture = RemotePicture.Decode(Halves("png", 64, 32), new PixelSize(64, 32), out _)!;

        if (!arrivesFirst)
        {
            wanted.Cancel();
        }

        // The null is the refusal, which a picture that decoded does not have.
        arrival.Bring((picture, null));
        if (arrivesFirst && isDropped)
        {
            wanted.Cancel();
        }

        var taken = arrival.Take().Picture;
        // A dropped picture is disposed and Take gives null in its place; a wanted one comes back
        // as the same object, still usable.
        Assert.Equal((isDropped, isDropped ? null : picture), (IsDisposed(picture), taken));
    }

    [AvaloniaFact]
    public void APictureReplacedByAnotherIsDisposed()
    {
        using var player = Player.AtHome();
        player.Network.AnswerNext("/media/first.png", 200, Halves("png", 320, 180));
        player.Network.AnswerNext("/media/second.png", 200, Halves("png", 320, 180));
        DialogBoxManager.Get<NewsDialogBox>(Strings.NewsDialogBox).Open(
            [new NewsServiceOutput { title = "یک", description = "یک.", imageUrl = "/media/first.png", modifiedDate = DeviceClock.Now }]);
        var picture = player.Sees<RemotePicture>(picture => picture.HasPicture);
        // The first bitmap has to be held before Load, since the control shows another one
        // afterwards.
        var first = ShownBitmap(picture);

        // The new address is made from the control's own, so whatever stands before the file name
        // stays as it was.
        picture.Load(picture.Address!.Replace("first", "second", StringComparison.Ordinal));
        // This is checked before any waiting: the old bitmap goes as soon as the next load begins,
        // not when the second picture arrives.
        Assert.True(IsDisposed(first));
        player.Until(() => picture.HasPicture);
        Assert.False(IsDisposed(ShownBitmap(picture)));
    }

    [AvaloniaFact]
    public void ANewsPictureIsDecodedAtTheSizeItIsShownNotAtItsOwn()
    {
        using var player = Player.AtHome();
        // The widest side allowed makes the picture far larger than its card, so decoding it at
        // its own size would fail the upper bound below.
        player.Network.AnswerNext("/media/wide.png", 200, Halves("png", RemotePicture.MaxSide, 2048));
        DialogBoxManager.Get<NewsDialogBox>(Strings.NewsDialogBox).Open(
            [new NewsServiceOutput { title = "پهن", description = "یک.", imageUrl = "/media/wide.png", modifiedDate = DeviceClock.Now }]);
        var picture = player.Sees<RemotePicture>(picture => picture.HasPicture);

        // The surface's scale into the window, which is what the card is shown at once it has come to rest.
        var scale = Math.Abs(player.Get<Stage>().TransformToVisual(player.Window)!.Value.M11) * player.Window.RenderScaling;
        // Bounds are in the stage's own units; the scale turns them into device pixels, and a part
        // of a pixel counts as a whole one that must be covered.
        var box = new Size(Math.Ceiling(picture.Bounds.Width * scale), Math.Ceiling(picture.Bounds.Height * scale));
        var shown = picture.GetVisualDescendants().OfType<Image>().Select(image => image.Source).OfType<Bitmap>().Single().PixelSize;
        Assert.True(shown.Width >= box.Width && shown.Height >= box.Height, $"{shown} covers {box}");
        // One tight side is enough, because a picture whose proportions differ from the box's must
        // overhang it on the other side.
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
        // A width of 0 selects a file that is no picture at all. Of the declared sizes, 4,097 by
        // 4,097 has sides within the limit but 16,785,409 pixels, just over the 16,777,216 of the
        // 8192 by 2048 pictures that decode above. The 64 by 64 file passes the size limits and
        // fails only for want of pixel data.
        var file = width == 0 ? Encoding.UTF8.GetBytes("<html>") : DeclaredPng(width, height);

        Assert.Null(RemotePicture.Decode(file, new PixelSize(300, 300), out var refusal));
        Assert.Contains(reason, refusal, StringComparison.Ordinal);
    }

    [AvaloniaFact]
    public void ANewsPictureThatIsTooLargeIsLeftOutAsOneThatFailed()
    {
        using var player = Player.AtHome();
        var now = DeviceClock.Now;
        // The two files break different limits: the first declares too many pixels in a tiny file,
        // while the second is a sound JPEG of modest size with zeros after it that take the file
        // past MaxBytes.
        player.Network.AnswerNext("/media/huge.png", 200, DeclaredPng(30_000, 30_000));
        player.Network.AnswerNext("/media/long.jpg", 200, [.. Photograph(960, 540), .. new byte[RemotePicture.MaxBytes]]);

        DialogBoxManager.Get<NewsDialogBox>(Strings.NewsDialogBox).Open(
        [
            new NewsServiceOutput { title = "بزرگ", description = "یک.", imageUrl = "/media/huge.png", modifiedDate = now },
            new NewsServiceOutput { title = "طولانی", description = "دو.", imageUrl = "/media/long.jpg", modifiedDate = now },
            new NewsServiceOutput { title = "وقت مسابقه‌ست", description = "سه.", imageUrl = "/media/news-1.jpg", modifiedDate = now },
        ]);
        player.Sees<RemotePicture>(picture => picture.HasPicture);
        // Seeing one picture is not enough, as the other two may still be loading; the wait ends
        // when only one control is left.
        player.Until(() => player.Shown<RemotePicture>().Count() == 1, what: "the two refused pictures left out");
        player.Screenshot<NewsDialogBox>("refused");

        // Three requests for three items show that the refused pictures were fetched once and not
        // asked for again.
        Assert.Equal(3, player.Network.Sent("/media/").Count);
    }

    // A picture whose left half is red and whose right half is blue.
    internal static byte[] Halves(string format, int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            // The whole canvas is blue first and the red is drawn over it, so with an odd width
            // the middle column is blue.
            canvas.Clear(SKColors.Blue);
            using var red = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, width / 2, height, red);
        }

        // Skia does not encode GIF, so that format is written by hand; any other name must match a
        // member of SKEncodedImageFormat, in upper or lower case.
        return format switch
        {
            "gif" => Gif(bitmap),
            _ => bitmap.Encode(Enum.Parse<SKEncodedImageFormat>(format, ignoreCase: true), 90).ToArray(),
        };
    }

    /// <summary>
    /// Single makes this fail when the control shows no bitmap, or more than one.
    /// </summary>
    private static Bitmap ShownBitmap(RemotePicture picture) =>
        picture.GetVisualDescendants().OfType<Image>().Select(image => image.Source).OfType<Bitmap>().Single();

    private static bool IsDisposed(Bitmap bitmap)
    {
        try
        {
            // The size is read only for the exception that a disposed bitmap throws.
            _ = bitmap.PixelSize;
            return false;
        }
        catch (ObjectDisposedException)
        {
            return true;
        }
    }

    // Halves, stored in the seven passes of an interlaced PNG, a row filter of none before each row.
    private static byte[] InterlacedPng(int width, int height)
    {
        // RGBA with plain alpha is the byte order that an 8-bit PNG of colour type 6 stores, so
        // pixels can be copied into its rows unchanged.
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(SKColors.Blue);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var red = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, width / 2, height, red);
        }

        var pixels = bitmap.GetPixelSpan();
        using var stored = new MemoryStream();
        using (var packed = new ZLibStream(stored, CompressionLevel.Fastest, leaveOpen: true))
        {
            // Each entry is one pass: its first column and row, then the steps between its columns
            // and between its rows. The order is fixed by the PNG format, and the decoder relies
            // on it.
            foreach (var (left, top, across, down) in new[] { (0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2) })
            {
                // The count of pixels is rounded up, and one byte goes before them for the filter:
                // at width 2048 the second pass has (2048 - 4 + 7) / 8 = 256 pixels and rows of
                // 1025 bytes. A pass that starts beyond the right edge has a length of 1 and is
                // skipped, since the format stores no rows for it.
                var row = new byte[1 + (((width - left + across - 1) / across) * 4)];
                for (var y = top; y < height && row.Length > 1; y += down)
                {
                    for (var (x, at) = (left, 1); x < width; (x, at) = (x + across, at + 4))
                    {
                        pixels.Slice(((y * width) + x) * 4, 4).CopyTo(row.AsSpan(at));
                    }

                    // The buffer serves the whole pass: each row overwrites the same pixel bytes,
                    // and the filter byte at the front stays 0.
                    packed.Write(row);
                }
            }
        }

        var png = DeclaredPng(width, height, depth: 8, isInterlaced: true);
        // An empty IEND chunk takes 12 bytes, and the IDAT chunk before it 4 bytes of data and 12
        // around them. Cutting out those 16 puts the real data in place of the token block, so
        // both numbers must follow any change to DeclaredPng.
        var end = png.Length - 12;
        var dataStart = end - 16;
        return [.. png.AsSpan(0, dataStart), .. Chunk("IDAT", stored.ToArray()), .. png.AsSpan(end)];
    }

    private static byte[] LosslessWebp(int width, int height)
    {
        // One plain colour will do, as this file is only used where a refusal is expected and no
        // pixels are compared.
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Blue);
        return bitmap.PeekPixels().Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossless, 0))!.ToArray();
    }

    // A GIF's header and one frame of its size whose data ends as it begins.
    private static byte[] DeclaredGif(int width, int height)
    {
        // GIF sizes are little-endian, width first; the same four bytes serve for the screen and
        // for its one frame.
        var size = new byte[4];
        BinaryPrimitives.WriteUInt16LittleEndian(size, (ushort)width);
        BinaryPrimitives.WriteUInt16LittleEndian(size.AsSpan(2), (ushort)height);
        return [.. "GIF89a"u8, .. size, 0x80, 0, 0, 0, 0, 0, 255, 255, 255, 0x2C, 0, 0, 0, 0, .. size, 0, 2, 2, 0x44, 0x01, 0, 0x3B];
    }

    // Red or blue for a colour close to either, as a lossy format gives them; the colour itself otherwise.
    private static SKColor Near(SKColor colour) =>
        new[] { SKColors.Red, SKColors.Blue }.FirstOrDefault(
            to => Math.Abs(colour.Red - to.Red) + Math.Abs(colour.Green - to.Green) + Math.Abs(colour.Blue - to.Blue) < 60, colour);

    // A GIF of red and blue alone, in codes of nine bits that each name one pixel, the table cleared before it needs a tenth.
    private static byte[] Gif(SKBitmap bitmap)
    {
        // A decoder adds a table entry for each code after the first that follows a clear. 254
        // pixels therefore add 253 entries, 258 to 510, which stops short of the 512 where codes
        // would grow to ten bits.
        const int Clear = 256, End = 257, PerClear = 254;
        // Three bytes make a colour, so offset 0 is the red of colour 0 and offset 5 the blue of
        // colour 1.
        var palette = new byte[256 * 3];
        (palette[0], palette[5]) = (255, 255);
        var codes = new List<int> { Clear };
        for (var i = 0; i < bitmap.Width * bitmap.Height; i++)
        {
            // The list already opens with a clear, so pixel 0 adds none; the next comes before
            // pixel 254.
            codes.AddRange(i > 0 && i % PerClear == 0 ? [Clear] : []);
            codes.Add(bitmap.GetPixel(i % bitmap.Width, i / bitmap.Width).Red > 128 ? 0 : 1);
        }

        codes.Add(End);
        var packed = new byte[((codes.Count * 9) + 7) / 8];
        for (var i = 0; i < codes.Count; i++)
        {
            for (var bit = 0; bit < 9; bit++)
            {
                // Codes are packed from the low bit up and run across bytes. The opening 256 sets
                // bit 0 of byte 1, and a 1 after it starts at bit 9, setting bit 1 of the same
                // byte, which becomes 3.
                packed[((i * 9) + bit) / 8] |= (byte)(((codes[i] >> bit) & 1) << (((i * 9) + bit) % 8));
            }
        }

        using var gif = new MemoryStream();
        var size = new byte[4];
        BinaryPrimitives.WriteUInt16LittleEndian(size, (ushort)bitmap.Width);
        BinaryPrimitives.WriteUInt16LittleEndian(size.AsSpan(2), (ushort)bitmap.Height);
        // The closing 8 is the minimum code size, which makes the first codes nine bits wide, as
        // they were packed above.
        gif.Write([.. "GIF89a"u8, .. size, 0xF7, 0, 0, .. palette, 0x2C, 0, 0, 0, 0, .. size, 0, 8]);
        // A block's length is a single byte, so it holds at most 255 bytes; the zero length
        // written after the loop ends the data.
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
    internal static byte[] DeclaredPng(int width, int height, byte depth = 8, bool isInterlaced = false)
    {
        // Bytes 10 and 11, the compression and filter methods, stay 0, the only value that PNG
        // defines for them.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9], header[12]) = (depth, 6, (byte)(isInterlaced ? 1 : 0));
        // The checksums are right, so a decoder can trust the header and reach the size it
        // declares: 61 bytes in all can claim 30,000 by 30,000 pixels.
        return [0x89, .. "PNG\r\n\u001a\n"u8, .. Chunk("IHDR", header), .. Chunk("IDAT", [0x78, 0x9C, 0x03, 0x00]), .. Chunk("IEND", [])];
    }

    /// <summary>
    /// The 12 extra bytes are the length, the four-letter kind and the checksum, four each. The
    /// length counts the data alone, but the checksum covers the kind as well, which is why the two
    /// are joined first.
    /// </summary>
    private static byte[] Chunk(string kind, byte[] data)
    {
        byte[] typed = [.. Encoding.ASCII.GetBytes(kind), .. data];
        var chunk = new byte[data.Length + 12];
        BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        typed.CopyTo(chunk, 4);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(chunk.Length - 4), Crc32(typed));
        return chunk;
    }

    /// <summary>
    /// This is the CRC-32 that PNG uses, worked bit by bit from the low end, starting from all ones
    /// and inverted at the end. For the four letters of IEND alone it gives AE426082.
    /// </summary>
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
