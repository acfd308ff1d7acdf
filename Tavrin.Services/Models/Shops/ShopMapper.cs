/*
 * Builds the stored shop from the server's answer. ToCatalogue assembles both halves by hand and
 * passes each coin pack and avatar to a generated mapping. A missing coin list becomes an empty
 * one, while a missing avatar list stays null.
 */
using Riok.Mapperly.Abstractions;
using Tavrin.Domain.Shops;
using Tavrin.WebApi.Models.Shops;

namespace Tavrin.Services.Models.Shops;

/// <summary>Turns the server's catalogue into the stored one.</summary>
[Mapper]
internal static partial class ShopMapper
{
    // Sticker packs are not on sale, whatever the server lists.
    public static Shop ToCatalogue(ShopApiOutput shop) => new()
    {
        hardCurrencyShop = new() { coins = [.. (shop.coins ?? []).Select(ToCoinPack)], stickers = [] },
        softCurrencyShop = new() { avatars = shop.avatars?.Select(ToAvatar).ToList() },
    };

    /// <summary>
    /// Both names differ between the models: a pack with coins 500 arrives with amount 500.
    /// </summary>
    [MapProperty(nameof(ShopApiOutput.CoinModel.coins), nameof(Shop.HardCurrencyShopModel.CoinModel.amount))]
    [MapProperty(nameof(ShopApiOutput.CoinModel.isOneTimeOffer), nameof(Shop.HardCurrencyShopModel.CoinModel.oneTimeOffer))]
    private static partial Shop.HardCurrencyShopModel.CoinModel ToCoinPack(ShopApiOutput.CoinModel pack);

    private static partial Shop.SoftCurrencyShopModel.AvatarModel ToAvatar(ShopApiOutput.AvatarModel avatar);
}
