using System.Collections;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Services;

/// <summary>The daily reward and the rewards for invitations. A claim changes nothing here: the caller adds the coins.</summary>
public interface IDailyRewardsService
{
    /// <summary>Today's day in the schedule; none when no reward is due.</summary>
    int? day { get; }

    /// <summary>The schedule; none when no reward is due.</summary>
    IEnumerable<DailyRewardServiceModel>? rewards { get; }

    IEnumerator Claim(Action<ServiceResponse> callback);

    IEnumerator ClaimInvitationReward(long userId, Action<ServiceResponse> callback);

    DailyRewardServiceModel? GetCurrentDailyReward();
}
