namespace Tavrin.WebApi.Models.DailyRewards;

/// <summary>The invited user whose reward is claimed.</summary>
public sealed class ClaimInvitationRewardApiInput
{
    public long userId { get; set; }
}
