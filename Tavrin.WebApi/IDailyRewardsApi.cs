/*
 * Declares the daily and invitation reward claims, both answered through the callback without
 * typed data.
 */
using System.Collections;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.WebApi;

/// <summary>The server's Rewards area.</summary>
public interface IDailyRewardsApi
{
    IEnumerator Claim(Action<HttpResponse> callback);

    IEnumerator ClaimInvitationReward(long userId, Action<HttpResponse> callback);
}
