using Avalonia.Media;

namespace Tavrin.Core.Views;

/// <summary>Takes a button between its selected and its deselected look.</summary>
public abstract class SelectMotion<TButton> : ViewMotion<TButton>
    where TButton : SelectableButton
{
    protected override Color? debugColor => Colors.Yellow;

    public abstract void PlaySelectMotion(bool selected, bool skipTransition);
}
