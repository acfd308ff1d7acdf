namespace Tavrin.Core.Views.BottomNavigations;

/// <summary>Plays the clip "Show" or "Hide", in which the bar slides over the screen's edge.</summary>
public sealed class AnimateBottomNavigationMotion : BottomNavigationMotion
{
    private const double Seconds = 0.25;

    private Animator Animator => field ??= new Animator(target)
        .Add(ShowClip, clip => clip.To(Seconds, t => target.ShownHeight = BottomNavigation.BarHeight * t))
        .Add(HideClip, clip => clip.To(Seconds, t => target.ShownHeight = BottomNavigation.BarHeight * (1 - t)));

    public override void PlayVisibilityMotion()
    {
        Begin();
        Animator.Play(target.isVisible ? ShowClip : HideClip).OnComplete(OnAnimatorEvent_TransitionComplete);
    }

    public void OnAnimatorEvent_TransitionComplete() => End();
}
