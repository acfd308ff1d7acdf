namespace Tavrin.Presentation.Pages;

/// <summary>Says that the coins do not suffice and offers the shop.</summary>
public sealed partial class RunOutOfCoinDialogBox : ChoiceDialogBox
{
    public const int BTN_BUY = 1;

    /// <summary>Never chosen: there are no advertisements to offer, so the layout has no such button.</summary>
    public const int BTN_ADS = 2;

    public const int BTN_CANCEL = 4;
    public const int BTN_ALL_BUTTONS = BTN_BUY | BTN_ADS | BTN_CANCEL;

    public RunOutOfCoinDialogBox()
    {
        InitializeComponent();
        AddAnswer(buyButton, BTN_BUY);
        AddCancel(cancelButton, BTN_CANCEL);
    }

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
}
