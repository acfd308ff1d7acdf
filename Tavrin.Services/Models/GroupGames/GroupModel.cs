namespace Tavrin.Services.Models.GroupGames;

/// <summary>One of the two groups of a group game, with its points in that game.</summary>
public sealed class GroupModel
{
    public int badgeId { get; set; }
    public string? displayName { get; set; }
    public long id { get; set; }
    public int totalPoints { get; set; }
}
