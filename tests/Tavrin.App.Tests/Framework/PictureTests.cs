/*
 * Draws the app's SVG pictures through Art.Picture into small square bitmaps and reads the pixels
 * back. One test goes through the pictures folder and its subfolders and asks that enough of each
 * canvas is covered, then lays them all out on one sheet for a screenshot; the other checks the
 * colour and the clear middle of one frame. Both get their pixels from Drawn.
 */
using Avalonia.Media.Imaging;
using SkiaSharp;

namespace Tavrin.App.Tests.Framework;

public sealed class PictureTests
{
    private const int Side = 64;

    [AvaloniaFact]
    public void EveryShippedPictureDraws()
    {
        var assets = ShippedAssets.PathOf("");
        var sheet = new WrapPanel();
        foreach (var file in Directory.GetFiles(Path.Combine(assets, "pictures"), "*.svg", SearchOption.AllDirectories).Order())
        {
            var asset = Path.GetRelativePath(assets, file).Replace('\\', '/');
            using var drawn = Drawn(asset);
            // 64 * 64 / 50 is 81 in whole numbers, so at least 82 of the 4096 pixels must show
            // something.
            Assert.True(drawn.Pixels.Count(pixel => pixel.Alpha > 0) > Side * Side / 50, $"{asset} is all but empty.");
            sheet.Children.Add(new Picture { Asset = asset, Size = 80 });
        }

        using var gallery = new Gallery(sheet);
        gallery.Screenshot("AllPictures");
    }

    [AvaloniaFact]
    public void AFrameIsARingOfItsColourAtTheEdge()
    {
        using var frame = Drawn("pictures/frames/for-sale.svg");
        Assert.Equal(SKColor.Parse("#FFB92E"), frame.GetPixel(Side - 12, 12));
        Assert.Equal(0, frame.GetPixel(Side / 2, Side / 2).Alpha);
    }

    private static SKBitmap Drawn(string asset)
    {
        var picture = Art.Picture(asset);
        using var target = new RenderTargetBitmap(new PixelSize(Side, Side));
        using (var context = target.CreateDrawingContext())
        {
            picture.Draw(context, new Rect(picture.Size), new Rect(0, 0, Side, Side));
        }

        // The round trip through PNG turns Avalonia's bitmap into a Skia one, whose pixels can be
        // read singly.
        using var file = new MemoryStream();
        target.Save(file, PngBitmapEncoderOptions.Default);
        return SKBitmap.Decode(file.ToArray());
    }
}
