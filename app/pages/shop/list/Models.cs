/*
 * These are the entries that ShopScrollDataProvider builds from the catalogue and
 * ShopScrollController arranges into rows for the views. They have no value equality, so looking
 * one up in the list works only with the very instance from the latest build, not with an equal
 * copy.
 */
namespace Tavrin.Presentation.Pages.ShopList;

/// <summary>Anything that the shop's list shows.</summary>
public abstract class Model;

/// <summary>The title of a section.</summary>
public sealed class HeaderModel(string title, ShopGroupType groupType, int coin) : Model
{
    public string title { get; } = title;

    public ShopGroupType groupType { get; } = groupType;

    /// <summary>
    /// Settable so that a new balance can be written into the header already in the list, without a
    /// rebuild.
    /// </summary>
    public int coin { get; set; } = coin;

    public override string ToString() => "{0} title: {1}, groupType: {2}".With(nameof(HeaderModel), title, groupType);
}

/// <summary>A line under a section's title.</summary>
public sealed class SubHeaderModel(string description, ShopGroupType groupType) : Model
{
    public string description { get; } = description;

    public ShopGroupType groupType { get; } = groupType;

    public override string ToString() => "{0} title: {1}, groupType: {2}".With(nameof(SubHeaderModel), description, groupType);
}

/// <summary>A pack of coins or stickers.</summary>
public sealed class ItemModel(int id, int amount, int price, int iconId, ShopItemType itemType, ShopGroupType groupType) : Model
{
    public int id { get; } = id;

    /// <summary>The coins in the pack; 0 for stickers.</summary>
    public int amount { get; } = amount;

    public int price { get; } = price;

    /// <summary>
    /// Index into the icons of the item type's style, taken from the picture id for coins and the
    /// pack id for stickers.
    /// </summary>
    public int iconId { get; } = iconId;

    public ShopItemType itemType { get; } = itemType;

    public ShopGroupType groupType { get; } = groupType;

    public float? discountPercent { get; set; }

    public override string ToString() => "{0} id: {1}, itemType: {2}, groupType: {3}, amount: {4}, price: {5}"
        .With(nameof(ItemModel), id, itemType, groupType, amount, price);
}
