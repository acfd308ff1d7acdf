/*
 * Holds the catalogue as plain data, without logic or checks of its own. Goods are split by what
 * pays for them, money or coins, and both halves, like the lists inside them, stay null until set,
 * so test each level before walking the items. ShopCache keeps one Shop beside the time it was
 * fetched.
 */
namespace Tavrin.Domain.Shops;

/// <summary>The shop catalogue in its stored form.</summary>
public sealed class Shop
{
    public HardCurrencyShopModel? hardCurrencyShop { get; set; }

    public SoftCurrencyShopModel? softCurrencyShop { get; set; }

    /// <summary>What is sold for money.</summary>
    public sealed class HardCurrencyShopModel
    {
        public List<CoinModel>? coins { get; set; }

        public List<StickerPackModel>? stickers { get; set; }

        /// <summary>A pack of coins.</summary>
        public sealed class CoinModel
        {
            public int amount { get; set; }

            /// <summary>
            /// Null means no value was given, which is distinct from 0; the list is not sorted by
            /// it here.
            /// </summary>
            public int? arrangement { get; set; }

            public int id { get; set; }

            public bool oneTimeOffer { get; set; }

            public int pictureId { get; set; }

            public int price { get; set; }
        }

        /// <summary>A pack of chat stickers.</summary>
        public sealed class StickerPackModel
        {
            public int? arrangement { get; set; }

            /// <summary>
            /// Null, not 0, when unset; price is not adjusted by it here.
            /// </summary>
            public float? discountPercent { get; set; }

            public int id { get; set; }

            public bool oneTimeOffer { get; set; }

            public int packId { get; set; }

            public int price { get; set; }
        }
    }

    /// <summary>What is sold for coins.</summary>
    public sealed class SoftCurrencyShopModel
    {
        public List<AvatarModel>? avatars { get; set; }

        /// <summary>A ready-made avatar.</summary>
        public sealed class AvatarModel
        {
            public int? arrangement { get; set; }

            public string? avatar { get; set; }

            public int id { get; set; }

            public int requiredCoins { get; set; }

            public int requiredLevel { get; set; }
        }
    }
}
