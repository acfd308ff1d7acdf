/*
 * Applies the changes players make to their own name, avatar and inviter, and pays the tutorial
 * and invitation rewards. Each method that changes something checks its conditions through
 * Refusal, which ends the call with an exception, and writes to the player it was given. What was
 * already used up or claimed is remembered on the player itself, in RenamesLeft,
 * HasCompletedTutorial and InviterId.
 */
using System.Globalization;
using Tavrin.WebApi.Models.Account;

namespace Tavrin.LocalServer.Accounts;

/// <summary>What players may change about themselves, and the rewards that come once per account.</summary>
internal static class Profile
{
    private const int LongestName = 40;

    public static void Rename(Player player, string? displayName)
    {
        Refusal.If(player.RenamesLeft <= 0, ApiResultCode.PermissionNotAllowed, "دیگه امکان تغییر نام نداری");
        var name = Refusal.UnlessText(displayName, LongestName, "نام");
        // Sending the current name again costs no rename, though it is still refused when none are
        // left.
        if (name != player.DisplayName)
        {
            player.DisplayName = name;
            player.RenamesLeft--;
        }
    }

    public static void SetFullName(Player player, string? firstName, string? lastName)
    {
        player.FirstName = Refusal.UnlessText(firstName, LongestName, "نام");
        player.LastName = Refusal.UnlessText(lastName, LongestName, "نام خانوادگی");
    }

    public static void Wear(Player player, int partId)
    {
        Refusal.Unless(player.OwnedAvatarParts.Contains(partId), ApiResultCode.PermissionNotAllowed, "این آواتار را نخریده‌ای");
        // One part of each kind can be worn, so the new part replaces the one of its kind. If 12
        // and 15 are of one kind and 3 of another, wearing 15 over [3, 12] gives [3, 15].
        var otherKinds = player.WornAvatarParts.Where(worn => Avatars.KindOf(worn) != Avatars.KindOf(partId));
        player.WornAvatarParts = [.. otherKinds.Append(partId).Order()];
    }

    public static void CompleteTutorial(Player player)
    {
        Refusal.If(player.HasCompletedTutorial, ApiResultCode.RewardAlreadyClaimed, "جایزه آموزش را قبلا گرفته‌ای");
        player.HasCompletedTutorial = true;
        player.Earn(Economy.TutorialReward, cause: "tutorial completed");
    }

    /// <summary>A player's inviter code is their id. The links lead nowhere: the stand-in has no store pages.</summary>
    public static InviteCodeApiOutput ReferralLinks(Player player)
    {
        return new() { cafebazaarLink = Link("bazaar"), myketLink = Link("myket"), directLink = Link("download") };

        string Link(string page) => string.Create(CultureInfo.InvariantCulture, $"https://tavrin.example/{page}?code={player.Id}");
    }

    public static void RedeemInviterCode(World world, Player player, string? code)
    {
        Refusal.If(player.InviterId is not null, ApiResultCode.PermissionNotAllowed, "قبلا یک کد دعوت ثبت کرده‌ای");
        // A code that is null or no number leaves the inviter null and is refused just like an
        // unknown id.
        var inviter = long.TryParse(code, CultureInfo.InvariantCulture, out var id) ? world.Players.Find(id) : null;
        // Besides their own code, players cannot use that of someone they invited: once 1002 has
        // invited 1001, 1002 cannot redeem 1001's code.
        Refusal.If(
            inviter is null || inviter == player || inviter.InviterId == player.Id, ApiResultCode.NotFound, "این کد دعوت معتبر نیست");
        player.InviterId = inviter.Id;
        player.Earn(Economy.InviteReward, cause: $"invited by player {inviter.Id}");
    }
}
