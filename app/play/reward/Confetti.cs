/*
 * Draws every piece afresh from Progress and the piece's number, with no state kept between
 * frames. Whoever animates Progress from 0 to 1 drives the burst, and each change asks for a
 * redraw.
 */
using Avalonia.Media;

namespace Tavrin.Presentation.Play;

/// <summary>One burst of coloured paper, which flies up from the middle and flutters off the bottom.</summary>
public sealed class Confetti : Control
{
    public const double Seconds = 3.5;

    private const int PieceCount = 80;
    private const double Drag = 2.4;
    private const double GoldenRatio = 1.618034;

    private readonly IBrush[] _colours = Array.ConvertAll(["Primary", "Glow", "Wrong", "Light", "Right"], Palette.Brush);

    public Confetti() => IsHitTestVisible = false;

    /// <summary>From 0 to 1; at either end nothing is drawn.</summary>
    public double Progress
    {
        get;
        set
        {
            field = value;
            InvalidateVisual();
        }
    }

    public override void Render(DrawingContext context)
    {
        if (Progress is <= 0 or >= 1)
        {
            return;
        }

        var time = Progress * Seconds;
        // Distance covered per unit of starting speed while drag slows the piece. It levels off at
        // 1 / 2.4, about 0.42, so the fastest pieces get about 500 away.
        var thrown = (1 - Math.Exp(-Drag * time)) / Drag;
        // Full size until Progress reaches 0.8, then shrinking to nothing: at 0.9 it is half.
        var size = Math.Min(1, (1 - Progress) * 5);
        for (var piece = 0; piece < PieceCount; piece++)
        {
            // Multiples of irrational numbers scatter the pieces evenly, with nothing to store.
            var (heading, speed) = (piece * GoldenRatio % 1, piece * Math.E % 1);
            var (sin, cos) = Math.SinCos(2 * Math.PI * heading);
            var reach = double.Lerp(300, 1200, speed) * thrown;
            var x = (Bounds.Width / 2) + (cos * reach) + (18 * Math.Sin((4 * time) + piece));
            // The fall grows with time less thrown, which is near zero at first, so gravity takes
            // over only as the throw dies down.
            var y = (Bounds.Height * 0.2) + (sin * reach) + (double.Lerp(260, 420, speed) * (time - thrown));
            // The cosine squeezes and flips the height, which looks like tumbling. Scaling and
            // turning come before the move, so they act about the piece's own centre.
            var pose = Matrix.CreateScale(size, size * Math.Cos((7 * time) + piece))
                * Matrix.CreateRotation(piece + (3 * time * cos))
                * Matrix.CreateTranslation(x, y);
            using var placed = context.PushTransform(pose);
            context.FillRectangle(_colours[piece % _colours.Length], new Rect(-13, -8, 26, 16), 3);
        }
    }
}
