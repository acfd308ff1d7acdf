namespace Tavrin.Services.Models.GroupGames.Users;

/// <summary>A player in a group game.</summary>
public class UserModel
{
    public string? avatarPartIds { get; set; }
    public string? displayName { get; set; }
    public long id { get; set; }
    public int level { get; set; }
}
