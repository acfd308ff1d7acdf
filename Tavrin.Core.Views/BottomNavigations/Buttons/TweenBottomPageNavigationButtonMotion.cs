namespace Tavrin.Core.Views.BottomNavigations.Buttons;

/// <summary>The selected button's icon hops up and its marker fades in.</summary>
public sealed class TweenBottomPageNavigationButtonMotion : BottomNavigationButtonMotion
{
    public double duration { get; set; } = 0.25;

    /// <summary>The ease of the icon's rise.</summary>
    public Ease iconAnchorCurve { get; set; } = Ease.OutBack;

    public override void PlaySelectMotion(bool selected, bool skipTransition)
    {
        if (skipTransition)
        {
            Begin();
            Draw(selected ? 1 : 0);
            End();
        }
        else if (selected)
        {
            BeginTween().To(duration, RaiseIcon, iconAnchorCurve).With(duration, Highlight, Ease.OutQuad).OnComplete(End);
        }
        else
        {
            BeginTween().To(duration, t => Draw(1 - t), Ease.OutQuad).OnComplete(End);
        }
    }
}
