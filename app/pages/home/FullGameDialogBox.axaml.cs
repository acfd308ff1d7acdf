namespace Tavrin.Presentation.Pages;

/// <summary>
/// Offers a player at the limit of running matches the ways past it. Read <see cref="ChoiceDialogBox.selectedButton"/> when it
/// has closed.
/// </summary>
public sealed partial class FullGameDialogBox : ChoiceDialogBox
{
    public const int BTN_UNLIMITED_GAME = 1;
    public const int BTN_SINGLE_GAME = 2;
    public const int BTN_CANCEL = 4;
    public const int BTN_ALL_BUTTONS = BTN_UNLIMITED_GAME | BTN_SINGLE_GAME | BTN_CANCEL;

    public FullGameDialogBox()
    {
        InitializeComponent();
        AddAnswer(unlimitedButton, BTN_UNLIMITED_GAME);
        AddAnswer(singleGameButton, BTN_SINGLE_GAME);
        AddCancel(cancelButton, BTN_CANCEL);
    }

    public FullGameDialogBox Open(string title, string message, int buttonFlags)
    {
        this.title = title;
        this.message = message;
        SetButtons(buttonFlags).Open();
        return this;
    }

    public FullGameDialogBox SetButtons(int buttonFlags)
    {
        this.buttonFlags = buttonFlags;
        return this;
    }
}
