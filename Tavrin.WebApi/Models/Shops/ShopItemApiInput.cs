namespace Tavrin.WebApi.Models.Shops;

/// <summary>The offer to buy.</summary>
public sealed class ShopItemApiInput
{
    public int shopItemId { get; set; }
}
