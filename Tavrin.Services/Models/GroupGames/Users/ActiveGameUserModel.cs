namespace Tavrin.Services.Models.GroupGames.Users;

/// <summary>A participant of the game that is on.</summary>
public sealed class ActiveGameUserModel : UserModel
{
    /// <summary>How many turns the participant has finished.</summary>
    public int playedTime { get; set; }
}
