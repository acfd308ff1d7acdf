using Tavrin.Domain.Enums;
using Tavrin.Services.Models.GroupGames.Users;

namespace Tavrin.Services.Models.GroupGames;

/// <summary>Where the player's group stands in group games, with the rules in force. Rewards are coins per star.</summary>
public sealed class GroupStateServiceOutput
{
    public ActiveGameDetailsServiceModel? activeGameDetails { get; set; }
    public int coinRewardForLosing { get; set; }
    public int coinRewardForTying { get; set; }
    public int coinRewardForWinning { get; set; }
    public int gameDurationHours { get; set; }
    public GroupGameHistoryServiceOutput? lastFinishedGame { get; set; }
    public int[]? participantNumbers { get; set; }
    public int startGameCoins { get; set; }
    public GroupGameState state { get; set; }
    public bool userReadyState { get; set; }
    public List<GroupStateUserModel>? users { get; set; }
}
