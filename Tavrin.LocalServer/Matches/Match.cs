using Game = Tavrin.Domain.Games.Game;

namespace Tavrin.LocalServer.Matches;

/// <summary>A one-to-one match of six rounds. The first side starts the even rounds and the second the odd ones.</summary>
public sealed class Match : Row
{
    public const int QuestionsPerTurn = Game.QuestionsPerTurn;
    public const int QuestionsPerPlayer = Game.RoundCount * QuestionsPerTurn;

    public GameType Type { get; init; }

    public GameState State { get; set; }

    public DateTime StartedAt { get; init; }

    public DateTime TurnStartedAt { get; set; }

    public DateTime? EndedAt { get; set; }

    public required Side First { get; init; }

    /// <summary>None until an opponent is found.</summary>
    public Side? Second { get; set; }

    public List<Round> Rounds { get; init; } = [];

    public bool IsPlaying => State == GameState.Playing;

    public IEnumerable<Side> Sides => Second is null ? [First] : [First, Second];

    public Round LatestRound => Rounds[^1];

    /// <summary>Whose turn it is, or was when the match ended.</summary>
    public GameTurnType Turn { get; set; }

    /// <summary>The side whose turn it is; none when the match is over or waits for an opponent.</summary>
    public Side? Mover => !IsPlaying ? null : Turn == GameTurnType.FirstUser ? First : Second;

    /// <summary>The question that the mover has on screen.</summary>
    public Step? OpenStep => Mover?.Turns[^1].FirstOrDefault(step => step.IsOpen);

    public bool HasPlayer(long playerId) => First.PlayerId == playerId || Second?.PlayerId == playerId;

    public Side? SideOf(long playerId) => Sides.FirstOrDefault(side => side.PlayerId == playerId);

    public Side? OpponentOf(Side side) => side == First ? Second : First;

    /// <summary>How a match that is over went for one side.</summary>
    public Outcome OutcomeFor(Side side) => State switch
    {
        GameState.FirstPlayerTimeIsUp => side == First ? Outcome.TimedOut : Outcome.Won,
        GameState.SecondPlayerTimeIsUp => side == Second ? Outcome.TimedOut : Outcome.Won,
        _ => (side.Points - (OpponentOf(side)?.Points ?? 0)) switch
        {
            > 0 => Outcome.Won,
            0 => Outcome.Tied,
            _ => Outcome.Lost,
        },
    };
}

/// <summary>One player's share of a match.</summary>
public sealed class Side
{
    public long PlayerId { get; init; }

    /// <summary>The steps of each round that the player has reached, by round.</summary>
    public List<List<Step>> Turns { get; init; } = [];

    /// <summary>Set when the match ends.</summary>
    public MatchReward? Reward { get; set; }

    /// <summary>The player has cleared the finished match from their list.</summary>
    public bool IsCleared { get; set; }

    public IEnumerable<Step> Steps => Turns.SelectMany(turn => turn);

    public int Points => Steps.Count(step => step.IsCorrect);

    public bool HasFinished(int round) => Turns.ElementAtOrDefault(round)?.Count(step => !step.IsOpen) == Match.QuestionsPerTurn;
}

/// <summary>A round's categories and, once one is chosen, the questions that both players get.</summary>
public sealed class Round
{
    public List<int> OfferedCategoryIds { get; set; } = [];

    public int? CategoryId { get; set; }

    public List<int> QuestionIds { get; set; } = [];
}
