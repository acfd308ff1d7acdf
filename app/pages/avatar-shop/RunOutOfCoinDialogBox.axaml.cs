namespace Tavrin.Presentation.Pages;

/// <summary>Says that the coins do not suffice and offers the shop. Read <see cref="selectedButton"/> when it has closed.</summary>
public sealed partial class RunOutOfCoinDialogBox : DialogBox
{
    public const int BTN_NONE = 0;
    public const int BTN_BUY = 1;

    /// <summary>Never chosen: there are no advertisements to offer, so the layout has no such button.</summary>
    public const int BTN_ADS = 2;

    public const int BTN_CANCEL = 4;
    public const int BTN_ALL_BUTTONS = BTN_BUY | BTN_ADS | BTN_CANCEL;

    public RunOutOfCoinDialogBox()
    {
        InitializeComponent();
        buyButton.Clicked += () => Choose(BTN_BUY);
        cancelButton.Clicked += () => Choose(BTN_CANCEL);
    }

    public int selectedButton { get; private set; }

    /// <summary>Opens the dialog, and runs <paramref name="onBuy"/> once it has closed through its shop button.</summary>
    public static void Show(Action onBuy)
    {
        var dialog = DialogBoxManager.Get<RunOutOfCoinDialogBox>(Strings.RunOutOfCoinDialogBox);
        dialog.Open().onClose += _ =>
        {
            if (dialog.selectedButton == BTN_BUY)
            {
                onBuy();
            }
        };
    }

    public override void Escape()
    {
        base.Escape();
        Choose(BTN_CANCEL);
    }

    private void Choose(int button)
    {
        Sounds.Click();
        selectedButton = button;
        Close();
    }
}
