namespace Tavrin.Core.Views;

/// <summary>Takes a bar in over the screen's edge, or out again.</summary>
public abstract class BarMotion<TBar> : ViewMotion<TBar>
    where TBar : Component
{
    protected const string ShowClip = "Show";
    protected const string HideClip = "Hide";

    private const double HiddenHeight = -80;

    public abstract void PlayVisibilityMotion();

    /// <summary>Fades the bar while <paramref name="place"/> is told how far it stands out from the edge.</summary>
    protected void Spring(bool isShowing, double shownHeight, double duration, Ease ease, Action<double> place)
    {
        var (from, to) = isShowing ? (HiddenHeight, shownHeight) : (shownHeight, HiddenHeight);
        place(from);
        Fade(0);
        BeginTween()
            .To(duration, t => place(double.Lerp(from, to, t)), ease)
            .With(duration, Fade, isShowing ? Ease.InQuad : Ease.OutQuad)
            .OnComplete(End);

        void Fade(double t) => target.Opacity = isShowing ? t : 1 - t;
    }
}
