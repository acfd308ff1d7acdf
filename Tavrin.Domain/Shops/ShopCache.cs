namespace Tavrin.Domain.Shops;

/// <summary>The device's copy of the shop catalogue.</summary>
public sealed class ShopCache : Entity
{
    /// <summary>When the catalogue was fetched.</summary>
    public DateTime modifiedDate { get; set; }

    public Shop? shop { get; set; }
}
