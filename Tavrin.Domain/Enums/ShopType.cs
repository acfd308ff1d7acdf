namespace Tavrin.Domain.Enums;

/// <summary>The sections of the shop.</summary>
public enum ShopType
{
    Pack = 0,
    Coin = 1,
    Avatar = 2,
}
