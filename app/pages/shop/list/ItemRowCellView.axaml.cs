/*
 * Fills one cell of a pack row from an ItemModel, or hides its content when there is none. The
 * button is wired once, in the constructor, to a stored callback that SetModel replaces, so a
 * reused cell reports the item it was last given. ShopUI.IsFreeProduct decides whether the button
 * works, and so which tag and accessible name are shown.
 */
using Avalonia.Automation;

namespace Tavrin.Presentation.Pages.ShopList;

/// <summary>One pack: its picture, what it holds and its price.</summary>
public sealed partial class ItemRowCellView : View
{
    private const int MostPopularIcon = 2;
    private const int MostEconomicalIcon = 4;
    private const string NotForSale = "اینجا فروشی نیست";

    private static readonly ItemViewStyleManager styleManager = new();

    private Action? _onClick;

    public ItemRowCellView()
    {
        InitializeComponent();
        button.Clicked += () => _onClick?.Invoke();
    }

    public void SetModel(ItemModel? item, Action<ItemModel> onClick)
    {
        model = item;
        container.IsVisible = item is not null;
        // Only the model and the visibility change here; texts, picture and callback keep their
        // earlier values.
        if (item is null)
        {
            return;
        }

        _onClick = () => onClick(item);
        var style = styleManager[item.itemType]!;
        priceText.Text = item.price == 0 ? Strings.FreeOfCharge : "{0} {1}".With(item.price, Strings.CurrencyUnit);
        priceTag.Classes.Set("free", item.price == 0);
        amountText.Text = "{0} {1}".With(item.amount, style.unitName);
        amountText.IsVisible = !string.IsNullOrWhiteSpace(style.unitName);
        // An icon id outside the style's array gives the fallback picture; coins have icons for
        // ids 0 to 5.
        iconImage.Asset = style.icons.ElementAtOrDefault(item.iconId) ?? ItemViewStyleManager.unsupportedItemSprite;
        // Nothing but the tutorial's free pack can be had here, so the others are shown but cannot be pressed.
        var isForSale = ShopUI.IsFreeProduct(item);
        button.IsEnabled = isForSale;
        priceTag.Classes.Set("unsold", !isForSale);
        tag.Classes.Set("unsold", !isForSale);
        // The first arm wins, so a coin pack with icon 2 that is not for sale gets that tag, not
        // the popular one.
        tagText.Text = (item.itemType, item.iconId) switch
        {
            _ when !isForSale => NotForSale,
            (ShopItemType.Coins, MostPopularIcon) => "محبوب‌ترین",
            (ShopItemType.Coins, MostEconomicalIcon) => "به‌صرفه‌ترین",
            _ => null,
        };
        tag.IsVisible = tagText.Text is not null;
        var name = amountText.IsVisible ? $"{amountText.Text}، {priceText.Text}" : priceText.Text;
        AutomationProperties.SetName(button, isForSale ? name : $"{name}، {NotForSale}");
    }
}
