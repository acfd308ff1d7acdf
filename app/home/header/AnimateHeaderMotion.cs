namespace Tavrin.Presentation.Home;

/// <summary>
/// Plays the clip "Show" or "Hide". Each sets out from where the header is, so one that is taken back at once is
/// never seen.
/// </summary>
public sealed class AnimateHeaderMotion : HeaderMotion
{
    private Animator Animator => field ??= new Animator(target)
        .Add(ShowClip, clip => Slide(clip, 1, 0.18))
        .Add(HideClip, clip => Slide(clip, 0, 0.12));

    public override void PlayVisibilityMotion()
    {
        Begin();
        Animator.Play(target.isVisible ? ShowClip : HideClip).OnComplete(OnAnimatorEvent_TransitionComplete);
    }

    public void OnAnimatorEvent_TransitionComplete() => End();

    private void Slide(Tween clip, double to, double seconds)
    {
        var from = target.Reveal;
        clip.To(seconds, t => target.Reveal = double.Lerp(from, to, t));
    }
}
