namespace Tavrin.Presentation.Home;

/// <summary>The sections of the shop, one of which it can be opened at.</summary>
public enum ShopGroupType
{
    OneTimeOffer = 0,
    Coin = 1,
    Sticker = 2,
}
