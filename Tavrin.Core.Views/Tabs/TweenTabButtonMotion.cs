/*
 * Tweens the pressed image and, on completion, puts the tab in its resting look before ending the
 * motion; a skipped transition goes straight to that look.
 */
namespace Tavrin.Core.Views.Tabs;

/// <summary>A selected tab pops up; a deselected one fades.</summary>
public sealed class TweenTabButtonMotion : TabButtonMotion
{
    private const double PopScale = 1.05;

    public double duration { get; set; } = 0.25;

    public override void PlaySelectMotion(bool selected, bool skipTransition)
    {
        if (skipTransition)
        {
            Begin();
            Settle();
        }
        else
        {
            (selected ? Select() : Deselect()).OnComplete(Settle);
        }

        void Settle()
        {
            target.ShowImage(selected);
            End();
        }
    }

    private Tween Select()
    {
        // At the default 0.25 seconds, the rise takes about 0.017 and the return to normal size
        // the other 0.233.
        var (image, rise) = (target.pressedImage, duration / 15);
        image.IsVisible = true;
        return BeginTween()
            .FadeIn(image, rise)
            .With(rise, t => image.SetScale(double.Lerp(1, PopScale, t)), Ease.OutQuad)
            .To(duration - rise, t => image.SetScale(double.Lerp(PopScale, 1, t)), Ease.OutBack);
    }

    private Tween Deselect()
    {
        // Shown before the fade starts, so that the pressed image fades to reveal it.
        target.normalImage.IsVisible = true;
        return BeginTween().FadeOut(target.pressedImage, duration);
    }
}
