namespace Tavrin.Services.Models.Users;

/// <summary>A user whom the player invited, with the reward for the invitation.</summary>
public sealed class InvitedUserServiceOutput
{
    public string? avatarPartIds { get; set; }
    public bool claimed { get; set; }
    public int coins { get; set; }
    public string? displayName { get; set; }
    public int level { get; set; }
    public DateTime registerDate { get; set; }
    public long userId { get; set; }
}
