/*
 * Plays a button's selection change through clips that drive Draw, built on first use and then
 * kept; Begin precedes the clip, and its completion leads to End.
 */
namespace Tavrin.Core.Views.BottomNavigations.Buttons;

/// <summary>Raises and highlights a bottom bar's button by animator.</summary>
public sealed class AnimateBottomNavigationButtonMotion : BottomNavigationButtonMotion
{
    private SelectClips Clips => field ??= new SelectClips(target, Draw);

    public override void PlaySelectMotion(bool selected, bool skipTransition)
    {
        Begin();
        Clips.Play(selected, skipTransition).OnComplete(OnAnimationEvent_EndSelect);
    }

    public void OnAnimationEvent_EndSelect() => End();
}
