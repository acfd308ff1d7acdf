/*
 * Plays one of two clips that share a drawing callback, and ends the motion when the clip
 * completes.
 */
namespace Tavrin.Core.Views.Tabs;

/// <summary>Cross-fades a tab's two images by animator.</summary>
public sealed class AnimateTabButtonMotion : TabButtonMotion
{
    /// <summary>
    /// Built at first use, as a motion is constructed without its tab. At amount 0.4 both images
    /// show, the pressed one at opacity 0.4.
    /// </summary>
    private SelectClips Clips => field ??= new SelectClips(target, amount =>
    {
        target.normalImage.IsVisible = amount < 1;
        target.pressedImage.IsVisible = amount > 0;
        target.pressedImage.Opacity = amount;
    });

    public override void PlaySelectMotion(bool selected, bool skipTransition)
    {
        Begin();
        Clips.Play(selected, skipTransition).OnComplete(OnAnimationEvent_EndSelect);
    }

    public void OnAnimationEvent_EndSelect() => End();
}
