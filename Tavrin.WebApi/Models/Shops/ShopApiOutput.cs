using Newtonsoft.Json;

namespace Tavrin.WebApi.Models.Shops;

/// <summary>The shop's catalogue.</summary>
public sealed class ShopApiOutput
{
    public AvatarModel[]? avatars { get; set; }
    public CoinModel[]? coins { get; set; }
    public StickerPackModel[]? stickers { get; set; }

    /// <summary>A pack of coins.</summary>
    public sealed class CoinModel
    {
        public int? arrangement { get; set; }
        [JsonRequired]
        public int coins { get; set; }
        public int id { get; set; }
        public bool isOneTimeOffer { get; set; }
        public int pictureId { get; set; }
        public int price { get; set; }
    }

    /// <summary>A pack of stickers.</summary>
    public sealed class StickerPackModel
    {
        public int? arrangement { get; set; }
        public float? discountPercent { get; set; }
        public int id { get; set; }
        public bool oneTimeOffer { get; set; }
        public int packId { get; set; }
        public int price { get; set; }
    }

    /// <summary>An avatar sold for coins.</summary>
    public sealed class AvatarModel
    {
        public int? arrangement { get; set; }

        /// <summary>The ids of the parts that the offer adds, joined by "-".</summary>
        public string? avatar { get; set; }

        public int id { get; set; }
        [JsonRequired]
        public int requiredCoins { get; set; }
        public int requiredLevel { get; set; }
    }
}
