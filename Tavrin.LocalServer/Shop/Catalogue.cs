/*
 * Builds the shop's offers for a player and carries out the two sales that are paid in coins. For
 * joins the shared avatar offers with coin packs projected anew for each call. SellAvatar searches
 * the same avatar offers, so the price and level on show are the ones it enforces.
 */
using Tavrin.WebApi.Models.Shops;

namespace Tavrin.LocalServer.Shop;

/// <summary>What is on offer. The packs with a price in money are for show: the game has no way to pay.</summary>
internal static class Catalogue
{
    /// <summary>
    /// Negative, so that it can't meet the ids of the ordinary packs, which count up from 1.
    /// </summary>
    private const int TutorialPackId = -1;
    /// <summary>
    /// The tier is the avatar's index divided by this, rounded down: index 5 falls in tier 1, at
    /// 200 coins and level 1. Eight tiers cover 32 avatars; with more, building AvatarOffers would
    /// run past the end of AvatarTiers.
    /// </summary>
    private const int AvatarsPerTier = 4;

    /// <summary>
    /// A pack's place gives its id, arrangement and picture: 1200 coins is id 2 with picture 1.
    /// Inserting a pack renumbers those after it.
    /// </summary>
    private static readonly (int Coins, int Tomans)[] CoinPacks =
        [(500, 10_000), (1200, 20_000), (3300, 50_000), (7000, 100_000), (20_000, 200_000), (35_000, 400_000)];

    private static readonly (int Coins, int Level)[] AvatarTiers =
        [(100, 1), (200, 1), (300, 2), (450, 3), (600, 5), (900, 8), (1500, 12), (2500, 18)];

    // The first avatar is the one that a new account wears, and costs nobody anything.
    private static readonly ShopApiOutput.AvatarModel[] AvatarOffers =
    [
        .. Enumerable.Range(0, Avatars.Count).Select(index => new ShopApiOutput.AvatarModel
        {
            id = index + 1,
            arrangement = index,
            avatar = FormattableString.Invariant($"{Avatars.First + index}"),
            requiredCoins = index == 0 ? 0 : AvatarTiers[index / AvatarsPerTier].Coins,
            requiredLevel = AvatarTiers[index / AvatarsPerTier].Level,
        }),
    ];

    public static ShopApiOutput For(Player player)
    {
        var packs = CoinPacks.Select((pack, index) => new ShopApiOutput.CoinModel
        {
            id = index + 1,
            arrangement = index,
            pictureId = index,
            coins = pack.Coins,
            price = pack.Tomans,
        });
        if (!player.HasCompletedTutorial)
        {
            // Leads the list until the tutorial is completed, with the same Economy amount that
            // GameData sends as the tutorial's reward.
            packs = packs.Prepend(new() { id = TutorialPackId, coins = Economy.TutorialReward, isOneTimeOffer = true });
        }

        return new ShopApiOutput { avatars = AvatarOffers, coins = [.. packs], stickers = [] };
    }

    public static void SellAvatar(Player player, int offerId)
    {
        var offer = Array.Find(AvatarOffers, offer => offer.id == offerId) ?? throw NotOnOffer();
        // Offers count from 1 and parts from Avatars.First, so offer 3 is part First + 2, the
        // number its avatar text carries.
        var partId = Avatars.First + offerId - 1;
        Refusal.If(player.OwnedAvatarParts.Contains(partId), ApiResultCode.AlreadyExists, "این آواتار رو قبلا خریدی");
        Refusal.If(player.Level < offer.requiredLevel, ApiResultCode.InsufficientLevel, "سطحت برای این آواتار کافی نیست");
        // The coins go first, so that a Spend that throws leaves the part unowned.
        player.Spend(offer.requiredCoins, $"avatar part {partId}");
        player.OwnedAvatarParts.Add(partId);
    }

    public static void SellRename(Player player)
    {
        player.Spend(Economy.Rename, "change of name");
        player.RenamesLeft++;
    }

    public static Refusal NotOnOffer() => new(ApiResultCode.NotFound, "این کالا در فروشگاه نیست");
}
