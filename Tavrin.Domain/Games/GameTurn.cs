namespace Tavrin.Domain.Games;

/// <summary>One player's share of a round.</summary>
public sealed class GameTurn
{
    public List<GameAnswer> answers { get; set; } = [];

    public bool finished { get; set; }

    public int roundNumber { get; set; }

    public long userId { get; set; }

    /// <summary>The position of the latest question; -1 before the first.</summary>
    public int stepIndex => answers.Count - 1;

    public GameAnswer[] GetSortedAnswers() => [.. answers.OrderBy(answer => answer.index)];
}
