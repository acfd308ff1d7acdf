/*
 * Pairs reward, video, level and inbox calls with the requests they are expected to send.
 */
namespace Tavrin.WebApi.Tests;

public sealed class RewardOperations : OperationTable<RewardOperations>
{
    /// <summary>
    /// A POST without arguments has a single space as its body, not {}. The user id 5000000000
    /// exceeds the 32-bit range, so narrowing it to int would break that row.
    /// </summary>
    protected override Row[] Rows =>
    [
        Post<IDailyRewardsApi>("Rewards/ClaimDailyReward", " ", (api, done) => api.Claim(done)),
        Post<IDailyRewardsApi>("Rewards/ClaimInvitationReward", """{"userId":5000000000}""",
            (api, done) => api.ClaimInvitationReward(5_000_000_000, done)),
        Get<IVideoApi>("Ads/GetVideos", (api, done) => api.GetVideos(done)),
        Post<IVideoApi>("Ads/RewardedVideoWereSeen", """{"id":3}""", (api, done) => api.RewardedVideoWereSeen(3, done)),
        Get<ILevelApi>("Startup/GetAllLevels", (api, done) => api.GetAll(done)),
        Get<IInboxApi>("Inboxes/GetMessages", (api, done) => api.GetAll(done)),
    ];
}
