namespace Tavrin.Services.Models.GroupGames;

/// <summary>A finished group game, seen from the player's group.</summary>
public sealed class GroupGameHistoryServiceOutput
{
    public required GroupModel currentGroup { get; set; }
    public DateTime endDate { get; set; }
    public long id { get; set; }
    public required GroupModel opponentGroup { get; set; }
}
