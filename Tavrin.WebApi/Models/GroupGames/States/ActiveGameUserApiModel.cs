namespace Tavrin.WebApi.Models.GroupGames.States;

/// <summary>A participant of the game that is on.</summary>
public sealed class ActiveGameUserApiModel : GroupGameUserApiModel
{
    /// <summary>How many turns the participant has finished.</summary>
    public int playedTime { get; set; }
}
