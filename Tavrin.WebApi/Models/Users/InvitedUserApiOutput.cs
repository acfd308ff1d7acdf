using Newtonsoft.Json;

namespace Tavrin.WebApi.Models.Users;

/// <summary>A user whom the player invited, with the reward for the invitation.</summary>
public sealed class InvitedUserApiOutput
{
    public string? avatar { get; set; }
    public bool claimed { get; set; }
    [JsonRequired]
    public int coinsReward { get; set; }
    public string? displayName { get; set; }
    public int level { get; set; }
    public DateTime registerDate { get; set; }
    public long userId { get; set; }
}
