using Avalonia.Media;

namespace Tavrin.Core.Views;

/// <summary>Moves, scales and turns a control around its centre without disturbing the layout.</summary>
public static class Transforms
{
    /// <summary>Positive <paramref name="x"/> is leftwards, as the stage reads; positive <paramref name="y"/> is down.</summary>
    public static void SetOffset(this Visual visual, double x, double y)
    {
        var translation = Part<TranslateTransform>(visual);
        translation.X = x;
        translation.Y = y;
    }

    public static void SetScale(this Visual visual, double scale) => visual.SetScale(scale, scale);

    public static void SetScale(this Visual visual, double x, double y)
    {
        var scaling = Part<ScaleTransform>(visual);
        scaling.ScaleX = x;
        scaling.ScaleY = y;
    }

    public static void SetRotation(this Visual visual, double degrees) => Part<RotateTransform>(visual).Angle = degrees;

    private static T Part<T>(Visual visual)
        where T : Transform
    {
        if (visual.RenderTransform is not TransformGroup group)
        {
            visual.RenderTransform = group = new TransformGroup
            {
                Children = [new ScaleTransform(), new RotateTransform(), new TranslateTransform()],
            };
        }

        return (T)group.Children[typeof(T) == typeof(ScaleTransform) ? 0 : typeof(T) == typeof(RotateTransform) ? 1 : 2];
    }
}
