namespace Tavrin.Core.Views.PageNavigations;

/// <summary>Plays the clip "Navigate": the new area slides in from the side that it lies on.</summary>
public sealed class AnimatePageNavigationMotion : PageNavigationMotion
{
    private const string NavigateClip = "Navigate";

    private Animator Animator => field ??= new Animator(target).Add(NavigateClip, clip =>
    {
        var (left, entered) = PrepareAreas();
        clip.FadeOut(left, 0.05).SlideIn(entered, 80 * Math.Sign(target.activePageIndex - target.previousPageIndex), 0, 0.18);
    });

    public override void PlayNavigateMotion()
    {
        Begin();
        Animator.Play(NavigateClip).OnComplete(OnAnimationEvent_EndNavigation);
    }

    public void OnAnimationEvent_EndNavigation() => EndSwitch();
}
