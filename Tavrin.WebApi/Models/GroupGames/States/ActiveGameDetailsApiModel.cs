namespace Tavrin.WebApi.Models.GroupGames.States;

/// <summary>The game that is on. Unlike the groups, its two lists are given from the player's side.</summary>
public sealed class ActiveGameDetailsApiModel : GroupGameSidesApiModel
{
    public ActiveGameUserApiModel[]? opponents { get; set; }
    public DateTime startDate { get; set; }
    public ActiveGameUserApiModel[]? users { get; set; }
}
