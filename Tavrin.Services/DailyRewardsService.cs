/*
 * Reads the reward day and the reward list from the loaded game data and sends claims to the API;
 * a claim changes nothing locally.
 */
using System.Collections;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Startup.GameData;
using Tavrin.WebApi;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class DailyRewardsService(IStartupService startupService, IDailyRewardsApi dailyRewardsApi, ServiceOperations operations)
    : IDailyRewardsService
{
    public int? day => startupService.RequireGameData().accountDetails.dailyRewardDay;

    public IEnumerable<DailyRewardServiceModel>? rewards => startupService.RequireGameData().dailyRewards;

    public IEnumerator Claim(Action<ServiceResponse> callback) => operations.Call(dailyRewardsApi.Claim).Reply(callback);

    public IEnumerator ClaimInvitationReward(long userId, Action<ServiceResponse> callback) =>
        operations.Call(done => dailyRewardsApi.ClaimInvitationReward(userId, done)).Reply(callback);

    /// <summary>
    /// Gives null when there is no reward day, no list, or no entry for the day: day 3 in a list of
    /// days 1 and 2 finds nothing.
    /// </summary>
    public DailyRewardServiceModel? GetCurrentDailyReward() =>
        day is { } today ? rewards?.FirstOrDefault(reward => reward.day == today) : null;
}
