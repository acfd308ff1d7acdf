using Newtonsoft.Json;
using Tavrin.Domain.Enums;
using Tavrin.WebApi.Models.GroupGames.States;

namespace Tavrin.WebApi.Models.GroupGames;

/// <summary>Where the player's group stands in group games, with the rules in force. Rewards are coins per star.</summary>
public sealed class GroupStateApiOutput
{
    public ActiveGameDetailsApiModel? activeGameDetails { get; set; }
    public int coinRewardForLosing { get; set; }
    public int coinRewardForTying { get; set; }
    public int coinRewardForWinning { get; set; }
    public int gameDurationHours { get; set; }
    public GroupGameHistoryApiOutput? lastFinishedGame { get; set; }
    public int[]? participantNumbers { get; set; }
    [JsonRequired]
    public int startGameCoins { get; set; }
    public GroupGameState state { get; set; }
    public bool userReadyState { get; set; }
    public GroupUserApiModel[]? users { get; set; }
}
