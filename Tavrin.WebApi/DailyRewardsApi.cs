/*
 * Posts reward claims to the server's Rewards area; the outcome of a claim is known from the
 * HttpResponse given to the callback.
 */
using System.Collections;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.DailyRewards;

namespace Tavrin.WebApi;

/// <inheritdoc/>
public sealed class DailyRewardsApi(WebApiClient client) : IDailyRewardsApi
{
    public IEnumerator Claim(Action<HttpResponse> callback) =>
        client.PostStored("Rewards/ClaimDailyReward", callback);

    /// <summary>
    /// Invitation rewards are claimed per user, so this needs a body where Claim does not.
    /// </summary>
    public IEnumerator ClaimInvitationReward(long userId, Action<HttpResponse> callback) =>
        client.PostStored("Rewards/ClaimInvitationReward", callback, new ClaimInvitationRewardApiInput { userId = userId });
}
