using Tavrin.Core.Utils;
namespace Tavrin.Presentation.Pages.ShopList;

/// <summary>The title row of a section.</summary>
public sealed partial class HeaderView : View
{
    private static readonly HeaderViewStyleManager styleManager = new();

    public HeaderView() => InitializeComponent();

    /// <param name="header">The section.</param>
    /// <param name="showsCoins">True for the first header, the only one whose count is kept current.</param>
    public void SetModel(HeaderModel header, bool showsCoins)
    {
        model = header;
        titleText.Text = OutsideText.ForDisplay(header.title, OutsideText.Title);
        titleText.Classes.Set("gold", header.groupType == ShopGroupType.OneTimeOffer);
        picture.Asset = styleManager[header.groupType]?.picture;
        coinView.Coin = header.coin;
        coinView.IsVisible = showsCoins;
    }
}
