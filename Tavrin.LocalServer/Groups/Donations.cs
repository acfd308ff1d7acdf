/*
 * Runs coin requests on top of the group chat. Ask posts a request line and stamps the player's
 * cooldown; Give finds that line by its id and records the donor on it, so the line itself holds
 * the tally that limits further gifts.
 */
using Tavrin.WebApi.Models.Groups;

namespace Tavrin.LocalServer.Groups;

/// <summary>Members asking for coins and giving them. Both sides' clients move the coins themselves, so no figures are pushed.</summary>
public static class Donations
{
    public const int GiftsPerRequest = 2;

    /// <summary>
    /// A player who has never asked may ask, and so may one whose cooldown ends exactly now.
    /// </summary>
    public static bool MayAsk(Player player, DateTime now) =>
        player.AskedForDonationAt is not { } last || now >= last.AddMinutes(Economy.DonationCooldownMinutes);

    public static GroupEvent Ask(World world, Player player)
    {
        var group = world.GroupToActIn(player);
        Refusal.Unless(MayAsk(player, world.Now), ApiResultCode.RequestIsPending, "برای درخواست دوباره سکه باید کمی صبر کنی");
        player.AskedForDonationAt = world.Now;
        return GroupChat.Post(world, group, GroupEventType.RequestDonation, player);
    }

    public static DonateApiOutput Give(World world, Player donor, long requestId)
    {
        var group = world.GroupToActIn(donor);
        var request = GroupChat.Line(world, group, requestId, GroupEventType.RequestDonation);
        var asker = world.Players[request.Subject.id];
        Refusal.If(request.Donors.Count >= GiftsPerRequest, ApiResultCode.Full, "ظرفیت اهدا پر شده");
        Refusal.If(
            asker == donor || asker.GroupId != group.Id || request.Donors.Exists(earlier => earlier.id == donor.Id),
            ApiResultCode.PermissionNotAllowed,
            "نمی‌تونی به این درخواست سکه اهدا کنی");

        // Spend comes first, so if it throws, the asker gets nothing and the request gains no
        // donor.
        donor.Spend(Economy.Donation, $"donation to player {asker.Id}");
        donor.Earn(experience: Economy.DonationExperience);
        donor.Donations++;
        asker.Earn(coins: Economy.Donation, cause: $"donation from player {donor.Id}");
        request.Donors.Add(Mention.Of(donor, group));
        world.Tell(group, "Donated", request.ToModel());
        // The donateAmount is the number of gifts so far, not coins; GroupBots compares it with
        // GiftsPerRequest.
        return new DonateApiOutput { donateAmount = request.Donors.Count, experience = donor.Experience, level = donor.Level };
    }
}
