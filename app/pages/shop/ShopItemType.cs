namespace Tavrin.Presentation.Pages;

/// <summary>What a pack in the shop holds.</summary>
public enum ShopItemType
{
    Coins = 0,
    Sticker = 1,
}
