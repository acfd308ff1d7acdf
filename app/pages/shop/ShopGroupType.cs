namespace Tavrin.Presentation.Pages;

/// <summary>The sections of the shop, in their order on the page.</summary>
public enum ShopGroupType
{
    OneTimeOffer = 0,
    Coin = 1,
    Sticker = 2,
}
