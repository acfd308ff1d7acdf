using Tavrin.Core.Views;

namespace Tavrin.Core.Dialogs;

/// <summary>Holds all input while the server is asked. It shows itself only after a moment, so a quick answer causes no flicker.</summary>
public sealed partial class ProgressBox : DialogBox
{
    private const double UnseenSeconds = 0.25;

    public ProgressBox()
    {
        InitializeComponent();
        animator = null;
        onOpening += _ => this.Animate().Pause(UnseenSeconds).FadeIn(this);
        onOpen += _ => progress.activated = true;
    }
}
