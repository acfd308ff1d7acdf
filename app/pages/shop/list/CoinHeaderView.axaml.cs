namespace Tavrin.Presentation.Pages.ShopList;

/// <summary>The player's coin count in a header.</summary>
public sealed partial class CoinHeaderView : View
{
    public CoinHeaderView() => InitializeComponent();

    public int Coin
    {
        get => (int)coinText.Value;
        set => coinText.Value = value;
    }
}
