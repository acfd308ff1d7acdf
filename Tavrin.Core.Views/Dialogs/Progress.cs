using Tavrin.Core.Views;

namespace Tavrin.Core.Dialogs;

/// <summary>An indicator that is running or idle.</summary>
public class Progress : Component
{
    public Progress() => animator = new Animator(this).Add(animParamActivate, clip => clip.To(1.1, Draw, Ease.Linear).Loop());

    public string animParamActivate { get; } = "Activate";

    public bool activated
    {
        get => animator.IsPlaying;
        set
        {
            if (!value)
            {
                animator.Stop();
            }
            else if (!activated)
            {
                animator.Play(animParamActivate);
            }
        }
    }

    protected Animator animator { get; }

    /// <summary>Shows a moment, from 0 to 1, of the running loop.</summary>
    protected virtual void Draw(double phase)
    {
    }
}
