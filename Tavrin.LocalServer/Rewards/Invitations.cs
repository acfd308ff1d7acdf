using Tavrin.WebApi.Models.Users;

namespace Tavrin.LocalServer.Rewards;

/// <summary>The inviter's side of an invitation: a reward to claim for each player who came by it.</summary>
internal static class Invitations
{
    private const int InvitedBots = 2;

    public static IEnumerable<InvitedUserApiOutput> List(World world, Player inviter)
    {
        var claimed = RewardLedger.Of(world, inviter).ClaimedInvitations;
        return world.Players.Where(player => player.InviterId == inviter.Id)
            .OrderByDescending(player => player.RegisteredAt)
            .Select(player => new InvitedUserApiOutput
            {
                userId = player.Id,
                displayName = player.DisplayName,
                avatar = player.Avatar,
                level = player.Level,
                registerDate = player.RegisteredAt,
                coinsReward = Economy.InviteReward,
                claimed = claimed.Contains(player.Id),
            });
    }

    public static void Claim(World world, Player inviter, long invitedId)
    {
        Refusal.Unless(world.Players.Find(invitedId)?.InviterId == inviter.Id, ApiResultCode.NotFound, "این کاربر با دعوت تو نیومده");
        var claimed = RewardLedger.Of(world, inviter).ClaimedInvitations;
        Refusal.If(claimed.Contains(invitedId), ApiResultCode.RewardAlreadyClaimed, "جایزه رو قبلا دریافت کردی");
        claimed.Add(invitedId);
        inviter.Earn(Economy.InviteReward, cause: $"invitation of player {invitedId}");
    }

    /// <summary>Has the newest bots take up a person's invitation, since somebody who plays alone has nobody else to invite.</summary>
    public static void BringBots(World world, Player inviter)
    {
        var newest = world.Players.Untracked
            .Where(bot => bot is { IsBot: true, InviterId: null })
            .OrderByDescending(bot => bot.RegisteredAt);
        foreach (var bot in newest.Take(InvitedBots))
        {
            // Nobody can have come by an invitation before there was one.
            var invited = world.Players[bot.Id];
            (invited.InviterId, invited.RegisteredAt) = (inviter.Id, world.Now);
        }
    }
}
