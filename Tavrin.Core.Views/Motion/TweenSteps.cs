namespace Tavrin.Core.Views;

/// <summary>The game's stock motions, as steps of a tween. Those that bring a control in hide it at once, so it never flashes.</summary>
public static class TweenSteps
{
    public static Tween FadeIn(this Tween tween, Control control, double seconds = 0.2) => tween.Enter(control, seconds, static _ => { });

    public static Tween FadeOut(this Tween tween, Control control, double seconds = 0.15) =>
        tween.To(seconds, t => control.Opacity = control.IsHidden() ? 0 : 1 - t, Ease.OutQuad);

    /// <summary>Grows into place with a little overshoot.</summary>
    public static Tween PopIn(this Tween tween, Control control, double seconds = 0.25, double from = 0.8) =>
        tween.Enter(control, seconds, t => control.SetScale(double.Lerp(from, 1, Ease.OutBack.At(t))));

    /// <summary>Glides into place from an offset.</summary>
    public static Tween SlideIn(this Tween tween, Control control, double x, double y, double seconds = 0.25) =>
        tween.Enter(control, seconds, t => control.SetOffset(x * (1 - Ease.OutCubic.At(t)), y * (1 - Ease.OutCubic.At(t))));

    /// <summary>Swells and settles, to draw the eye.</summary>
    public static Tween Pulse(this Tween tween, Control control, double seconds = 0.3, double peak = 1.12) =>
        tween.To(seconds, t => control.SetScale(double.Lerp(1, peak, Math.Sin(Math.PI * t))), Ease.Linear);

    public static Tween Shake(this Tween tween, Control control, double seconds = 0.3) =>
        tween.To(seconds, t => control.SetOffset(14 * (1 - t) * Math.Sin(6 * Math.PI * t), 0), Ease.Linear);

    private static Tween Enter(this Tween tween, Control control, double seconds, Action<double> move)
    {
        control.Opacity = 0;
        return tween.To(
            seconds,
            t =>
            {
                control.Opacity = control.IsHidden() && control.IsVisible ? 0 : Ease.OutCubic.At(t);
                move(t);
            },
            Ease.Linear);
    }
}
