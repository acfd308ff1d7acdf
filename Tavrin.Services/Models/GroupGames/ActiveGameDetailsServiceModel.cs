using Tavrin.Services.Models.GroupGames.Users;

namespace Tavrin.Services.Models.GroupGames;

/// <summary>The game that is on, seen from the player's group.</summary>
public sealed class ActiveGameDetailsServiceModel
{
    public required GroupModel currentGroup { get; set; }
    public required GroupModel opponentGroup { get; set; }
    public ActiveGameUserModel[] opponents { get; set; } = [];
    public DateTime startDate { get; set; }
    public ActiveGameUserModel[] users { get; set; } = [];
}
