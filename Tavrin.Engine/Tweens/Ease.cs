namespace Tavrin.Engine;

/// <summary>The curve of a tween step.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    InOutCirc,
}

/// <summary>Evaluates the curves.</summary>
public static class EaseExtensions
{
    private const double Overshoot = 1.70158;

    /// <summary>Maps progress from 0 to 1 onto the curve, which starts at exactly 0 and ends at exactly 1.</summary>
    public static double At(this Ease ease, double t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - Ease.InQuad.At(1 - t),
        Ease.InOutQuad => t < 0.5 ? 2 * t * t : 1 - (2 * (1 - t) * (1 - t)),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Ease.InCubic.At(1 - t),
        Ease.InSine => 1 - Math.Cos(Math.PI * t / 2),
        Ease.InOutSine => (1 - Math.Cos(Math.PI * t)) / 2,
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.InOutBack => t < 0.5 ? Ease.InBack.At(2 * t) / 2 : (1 + Ease.OutBack.At((2 * t) - 1)) / 2,
        Ease.InOutCirc => (t < 0.5 ? 1 - Math.Sqrt(1 - (4 * t * t)) : 1 + Math.Sqrt(1 - (4 * (1 - t) * (1 - t)))) / 2,
        _ => t,
    };
}
