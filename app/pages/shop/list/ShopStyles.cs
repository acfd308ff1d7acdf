using Tavrin.Core.Persistent.Dictionary;

namespace Tavrin.Presentation.Pages.ShopList;

/// <summary>The picture beside a section's title.</summary>
public sealed record HeaderViewStyle(ShopGroupType id, string picture) : IValue<ShopGroupType>;

/// <summary>The pictures of one type of pack by icon id, and the word for what it holds, if that is counted.</summary>
public sealed record ItemViewStyle(ShopItemType id, string[] icons, string? unitName) : IValue<ShopItemType>;

/// <summary>The looks of the sections' titles.</summary>
public sealed class HeaderViewStyleManager : PersistentDictionary<ShopGroupType, HeaderViewStyle>
{
    protected override HeaderViewStyle[] values { get; } =
    [
        new(ShopGroupType.OneTimeOffer, "wrapped-gift"),
        new(ShopGroupType.Coin, "money-bag"),
        new(ShopGroupType.Sticker, "speech-balloon"),
    ];
}

/// <summary>The looks of the packs.</summary>
public sealed class ItemViewStyleManager : PersistentDictionary<ShopItemType, ItemViewStyle>
{
    public const string unsupportedItemSprite = "package";

    protected override ItemViewStyle[] values { get; } =
    [
        new(ShopItemType.Coins, ["coin", "purse", "money-bag", "gem-stone", "crown", "bank"], Strings.Coin),
        new(ShopItemType.Sticker, ["waving-hand", "party-popper", "artist-palette"], null),
    ];
}
