/*
 * Turns an SVG file into a recorded Skia picture. Read sizes the recording from the viewBox, then
 * Draw walks the element tree, nesting transforms and opacity on the canvas, and for each shape
 * gets a path from OutlineOf and paints its fill and stroke. Gradients are looked up by id from
 * the root only when a paint refers to them. The canvas belongs to the recorder in Read, so a
 * reader serves for one picture.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Tavrin.Core.Views;

/// <summary>
/// Reads the little of SVG that the game's pictures use: groups, flat shapes, strokes and linear gradients. Whatever else a file
/// holds is refused rather than drawn wrongly. A full library costs more at each launch than all the pictures together.
/// </summary>
internal sealed class SvgReader(XElement root, SKCanvas canvas)
{
    /// <summary>
    /// Checked on each element that Draw visits, so even an id on a shape is refused. What stands
    /// inside defs is not visited and may have other attributes.
    /// </summary>
    private static readonly HashSet<string> KnownAttributes =
    [
        "xmlns", "viewBox", "transform", "opacity", "fill", "fill-rule", "clip-rule", "stroke", "stroke-width", "stroke-linecap",
        "d", "points", "cx", "cy", "r", "rx", "ry", "x", "y", "width", "height",
    ];

    /// <exception cref="NotSupportedException">The file uses more of SVG than this reader knows.</exception>
    public static SKPicture Read(Stream file)
    {
        var root = XElement.Load(file);
        // The viewBox is required and needs four numbers. With "10 20 100 50" the picture is 100
        // by 50, and the shift by -10, -20 brings the box's corner to the origin.
        var box = Numbers(Text(root, "viewBox"));
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(box[2], box[3]));
        canvas.Translate(-box[0], -box[1]);
        new SvgReader(root, canvas).Draw(root);
        return recorder.EndRecording();
    }

    private static SKPath OutlineOf(XElement shape)
    {
        var name = shape.Name.LocalName;
        if (name is "path" or "polygon")
        {
            // Further pairs after an M are lines, so the points "0,0 10,0 10,10" become the closed
            // triangle "M0,0 10,0 10,10z".
            var data = name == "path" ? Text(shape, "d") : $"M{Text(shape, "points")}z";
            return SKPath.ParseSvgPathData(data) ?? throw Unknown($"the outline {data}");
        }

        // A circle takes both radii from r, and a rect without rx gets square corners. With cx 50
        // and r 20 the box runs from 30 to 70, and corner radii of half its side make it round.
        var radiusX = Number(shape, "rx", Number(shape, "r"));
        var radiusY = Number(shape, "ry", radiusX);
        var box = name switch
        {
            "circle" or "ellipse" => SKRect.Create(Number(shape, "cx") - radiusX, Number(shape, "cy") - radiusY, 2 * radiusX, 2 * radiusY),
            "rect" => SKRect.Create(Number(shape, "x"), Number(shape, "y"), Number(shape, "width"), Number(shape, "height")),
            _ => throw Unknown($"the element {name}"),
        };
        using var outline = new SKPathBuilder();
        outline.AddRoundRect(box, radiusX, radiusY);
        return outline.Detach();
    }

    /// <summary>
    /// Takes a step without its closing bracket, such as "translate(10 20", because Draw splits
    /// there. Only the listed argument counts match: a translate with one number or a rotate
    /// without a centre is refused.
    /// </summary>
    private static SKMatrix TransformOf(string step) => (step.Split('(')[0].Trim(), Numbers(step.Split('(')[1])) switch
    {
        ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
        ("scale", [var factor]) => SKMatrix.CreateScale(factor, factor),
        ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
        _ => throw Unknown($"the transform {step})"),
    };

    /// <summary>
    /// Replaces the colour's own alpha instead of multiplying it: 0.5 gives 128.
    /// </summary>
    private static SKColor Faded(SKColor colour, float opacity) => colour.WithAlpha((byte)Math.Round(255 * opacity));

    /// <summary>
    /// The nearest element wins, since the search starts at the element itself and goes up. Opacity
    /// and transform are not read this way, as the canvas already accumulates them.
    /// </summary>
    private static string? Inherited(XElement element, string name) =>
        element.AncestorsAndSelf().Attributes(name).FirstOrDefault()?.Value;

    private static string Text(XElement element, string name) => element.Attribute(name)?.Value ?? "";

    /// <summary>
    /// The conversion ignores the system's culture and accepts bare numbers only; "10px" throws a
    /// FormatException.
    /// </summary>
    private static float Number(XElement element, string name, float fallback = 0) => (float?)element.Attribute(name) ?? fallback;

    private static float[] Numbers(string text) => Array.ConvertAll(
        text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), number => float.Parse(number, CultureInfo.InvariantCulture));

    private static NotSupportedException Unknown(string what) => new($"Pictures cannot use {what}.");

    private void Draw(XElement element)
    {
        if (element.Attributes().FirstOrDefault(attribute => !KnownAttributes.Contains(attribute.Name.LocalName)) is { } unknown)
        {
            throw Unknown(unknown.ToString());
        }

        // Undoes this element's transforms and closes its opacity layer on leaving, so that
        // neither reaches its siblings.
        using var restore = new SKAutoCanvasRestore(canvas);
        foreach (var step in Text(element, "transform").Split(')', StringSplitOptions.RemoveEmptyEntries))
        {
            // Steps are concatenated from left to right, so the last one acts on the shape first:
            // "translate(10 20) scale(2)" takes the point 1,1 to 2,2 and then to 12,22.
            canvas.Concat(TransformOf(step));
        }

        if (Number(element, "opacity", 1) is < 1 and var opacity)
        {
            using var layer = new SKPaint { Color = Faded(SKColors.Black, opacity) };
            // The element is composed in a layer and faded as a whole; fading each shape by itself
            // would let overlaps show through.
            canvas.SaveLayer(layer);
        }

        if (element.Name.LocalName is "svg" or "g")
        {
            foreach (var child in element.Elements().Where(child => child.Name.LocalName != "defs"))
            {
                Draw(child);
            }
        }
        else
        {
            using var outline = OutlineOf(element);
            outline.FillType = Inherited(element, "fill-rule") == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
            // The fill goes first, so that the inner half of the stroke stays visible on top of
            // it.
            Paint(element, outline, SKPaintStyle.Fill, Inherited(element, "fill") ?? "#000");
            Paint(element, outline, SKPaintStyle.Stroke, Inherited(element, "stroke") ?? "none");
        }
    }

    private void Paint(XElement shape, SKPath outline, SKPaintStyle style, string ink)
    {
        if (ink == "none")
        {
            return;
        }

        // Cuts "url(#a)" down to "a". The paint's colour is then opaque black, because its alpha
        // would also fade the shader.
        using var gradient = ink.StartsWith("url(#", StringComparison.Ordinal) ? Gradient(ink["url(#".Length..^1]) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = style,
            Shader = gradient,
            Color = gradient is null ? SKColor.Parse(ink) : SKColors.Black,
            StrokeWidth = Numbers(Inherited(shape, "stroke-width") ?? "1")[0],
            StrokeCap = Enum.Parse<SKStrokeCap>(Inherited(shape, "stroke-linecap") ?? "butt", ignoreCase: true),
        };
        canvas.DrawPath(outline, paint);
    }

    private SKShader Gradient(string id)
    {
        // Searches the whole file, as Draw skips defs. An id that is not found throws an
        // InvalidOperationException.
        var gradient = root.Descendants().First(element => Text(element, "id") == id);
        // The end points go to the shader unchanged, which is right only if they are in the
        // shape's own coordinates; hence gradientUnits must be stated and a gradientTransform is
        // refused.
        if (gradient.Name.LocalName != "linearGradient" || Text(gradient, "gradientUnits") != "userSpaceOnUse"
            || gradient.Attribute("gradientTransform") is not null)
        {
            throw Unknown($"the gradient {id}");
        }

        return SKShader.CreateLinearGradient(
            new SKPoint(Number(gradient, "x1"), Number(gradient, "y1")),
            new SKPoint(Number(gradient, "x2"), Number(gradient, "y2")),
            [.. gradient.Elements().Select(stop => Faded(SKColor.Parse(Text(stop, "stop-color")), Number(stop, "stop-opacity", 1)))],
            [.. gradient.Elements().Select(stop => Number(stop, "offset"))],
            SKShaderTileMode.Clamp);
    }
}
