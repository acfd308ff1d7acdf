namespace Tavrin.Presentation.Pages;

/// <summary>
/// Offers a player at the limit of running matches the ways past it. Read <see cref="selectedButton"/> when it
/// has closed.
/// </summary>
public sealed partial class FullGameDialogBox : DialogBox
{
    public const int BTN_NONE = 0;
    public const int BTN_UNLIMITED_GAME = 1;
    public const int BTN_SINGLE_GAME = 2;
    public const int BTN_CANCEL = 4;
    public const int BTN_ALL_BUTTONS = BTN_UNLIMITED_GAME | BTN_SINGLE_GAME | BTN_CANCEL;

    public FullGameDialogBox()
    {
        InitializeComponent();
        unlimitedButton.Clicked += () => OnButtonClick(BTN_UNLIMITED_GAME);
        singleGameButton.Clicked += () => OnButtonClick(BTN_SINGLE_GAME);
        cancelButton.Clicked += () => OnButtonClick(BTN_CANCEL);
    }

    public int selectedButton { get; private set; }

    public int buttonFlags
    {
        get;
        set
        {
            field = value;
            unlimitedButton.IsVisible = (value & BTN_UNLIMITED_GAME) != 0;
            singleGameButton.IsVisible = (value & BTN_SINGLE_GAME) != 0;
            cancelButton.IsVisible = (value & BTN_CANCEL) != 0;
        }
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

    public override void Escape()
    {
        if ((buttonFlags & BTN_CANCEL) != 0)
        {
            base.Escape();
            OnButtonClick(BTN_CANCEL);
        }
    }

    private void OnButtonClick(int flag)
    {
        Sounds.Click();
        selectedButton = flag;
        Close();
    }
}
