/*
 * Connects the daily, video and invitation rewards to their routes and to the game data sent to
 * the client. The rules live in DailyRewards, Videos and Invitations; daily and invitation claims
 * are recorded in the player's RewardLedger, which is created on first use. Seed and
 * OnPlayerCreated give people invited bots, so that there are invitations to claim.
 */
using Tavrin.WebApi.Models.DailyRewards;
using Tavrin.WebApi.Models.Startup;
using Tavrin.WebApi.Models.Video;

namespace Tavrin.LocalServer.Rewards;

/// <summary>Daily, video and invitation rewards. The client adds these coins itself, so no claim pushes the player's figures.</summary>
internal sealed class RewardsArea : Area
{
    public override void Map(Routes routes)
    {
        // A second claim on the same date is refused. After nine claims the next is day 9 % 7 + 1
        // = 3, worth 50 coins.
        routes.Post("Rewards/ClaimDailyReward", request => DailyRewards.Claim(request.World, request.Player));
        routes.Read("Ads/GetVideos", Videos.List);
        routes.Post<VideoRewardApiInput>("Ads/RewardedVideoWereSeen", (request, input) =>
            Videos.Reward(request.World, request.Player, input.id));
        routes.Read("Users/GetInvitedUsers", request => Invitations.List(request.World, request.Player));
        routes.Post<ClaimInvitationRewardApiInput>("Rewards/ClaimInvitationReward", (request, input) =>
            Invitations.Claim(request.World, request.Player, input.userId));
    }

    /// <summary>
    /// BringBots takes only bots without an inviter, so two people never share one, and late comers
    /// may get fewer than two.
    /// </summary>
    public override void Seed(World world) =>
        world.Players.Where(player => !player.IsBot).ForEach(person => Invitations.BringBots(world, person));

    public override void OnPlayerCreated(World world, Player player) => Invitations.BringBots(world, player);

    public override void AddToGameData(Request request, GameDataApiOutput gameData)
    {
        gameData.dailyRewards = DailyRewards.Schedule;
        // Null tells the client that today's reward is already claimed.
        gameData.accountDetails.dailyRewardDay = DailyRewards.DayOnOffer(request.World, request.Player);
        gameData.accountDetails.nextValidAdTime = Videos.PausedUntil(request.World, request.Player);
    }
}
