namespace Tavrin.Presentation.Pages.ShopList;

/// <summary>The player's coin count in a header, which says what coins are for when clicked.</summary>
public sealed partial class CoinHeaderView : View
{
    public CoinHeaderView()
    {
        InitializeComponent();
        button.OnClickWithSound(() => Header.ExplainCoins(button));
    }

    public int Coin
    {
        get => (int)coinText.Value;
        set => coinText.Value = value;
    }
}
