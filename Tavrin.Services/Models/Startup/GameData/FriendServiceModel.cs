namespace Tavrin.Services.Models.Startup.GameData;

/// <summary>A row of the friend list views.</summary>
public sealed class FriendServiceModel
{
    public string? avatarPartIds { get; set; }

    public string? displayName { get; set; }

    public long id { get; set; }

    public int level { get; set; }

    public int score { get; set; }
}
