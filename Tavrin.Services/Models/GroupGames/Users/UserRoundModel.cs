namespace Tavrin.Services.Models.GroupGames.Users;

/// <summary>One participant's turn in a round.</summary>
public sealed class UserRoundModel
{
    public int answeredCount { get; set; }
    public int starCount { get; set; }
    public bool finished { get; set; }
    public long userId { get; set; }
}
