namespace Tavrin.Domain.Games;

/// <summary>One player of a match.</summary>
public sealed class GameUser
{
    public string? avatarPartIds { get; set; }

    public string? displayName { get; set; }

    public long id { get; set; }

    public int level { get; set; }

    /// <summary>The player's score in this match.</summary>
    public int points { get; set; }
}
