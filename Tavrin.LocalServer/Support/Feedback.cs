namespace Tavrin.LocalServer.Support;

/// <summary>A player's latest rating of the game, kept under the player's id.</summary>
public sealed class Rating : Row
{
    public int Stars { get; set; }

    public string? Text { get; set; }
}

/// <summary>A player's word that a question of the bank is faulty.</summary>
public sealed class QuestionComplaint : Row
{
    public long AuthorId { get; init; }

    public int QuestionId { get; init; }

    public string? Text { get; init; }
}
