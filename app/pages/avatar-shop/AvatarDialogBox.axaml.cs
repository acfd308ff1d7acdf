/*
 * Asks the player to confirm a purchase; Open fills in the texts, price and picture, and the
 * callback given there runs only on a click of the buy button.
 */
namespace Tavrin.Presentation.Pages;

/// <summary>Asks before an avatar is bought.</summary>
public sealed partial class AvatarDialogBox : DialogBox
{
    private Action? _onBuyClick;

    public AvatarDialogBox()
    {
        InitializeComponent();
        ClosesOnEscape = true;
        cancellButton.Clicked += () => Close();
        buyButton.Clicked += () =>
        {
            Close();
            _onBuyClick?.Invoke();
        };
    }

    public AvatarDialogBox Open(string title, string message, int avatarPartId, int cost, Action onBuyClick)
    {
        this.title = title;
        this.message = message;
        costText.Value = cost;
        avatar.SetAvatar(avatarPartId);
        // Set at each opening, because the click handler is attached once and reads this field
        // when clicked.
        _onBuyClick = onBuyClick;
        Open();
        return this;
    }
}
