namespace Tavrin.WebApi.Tests;

public sealed class RewardOperations : OperationTable<RewardOperations>
{
    protected override Row[] Rows =>
    [
        Post<IDailyRewardsApi>("Rewards/ClaimDailyReward", " ", (api, done) => api.Claim(done)),
        Post<IDailyRewardsApi>("Rewards/ClaimInvitationReward", """{"userId":5000000000}""",
            (api, done) => api.ClaimInvitationReward(5_000_000_000, done)),
    ];
}
