namespace Tavrin.WebApi.Models.GroupGames;

/// <summary>The two groups of a group game, in the server's order: the player's group may be either.</summary>
public abstract class GroupGameSidesApiModel
{
    public int firstGroupBadge { get; set; }
    public long firstGroupId { get; set; }
    public int firstGroupPoints { get; set; }
    public string? firstGroupTitle { get; set; }
    public int secondGroupBadge { get; set; }
    public long secondGroupId { get; set; }
    public int secondGroupPoints { get; set; }
    public string? secondGroupTitle { get; set; }
}
