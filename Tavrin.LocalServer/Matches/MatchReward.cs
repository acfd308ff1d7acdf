/*
 * Turns how a match ended for one side, and that side's points, into coins, score and experience.
 */
namespace Tavrin.LocalServer.Matches;

public enum Outcome
{
    Won,
    Tied,
    Lost,
    TimedOut,
}

/// <summary>What one side of a ranked match receives.</summary>
public sealed record MatchReward(int Coins, int Score, int Experience)
{
    public static MatchReward None { get; } = new(0, 0, 0);

    /// <summary>
    /// A win with 4 points gives 40 coins, 24 score and 42 experience; a time-out ignores the
    /// points and takes 30 coins and 10 score.
    /// </summary>
    public static MatchReward For(Outcome outcome, int points) => outcome switch
    {
        Outcome.Won => new(points * Economy.CoinsPerAnswerInWin, 20 + points, 30 + (3 * points)),
        Outcome.Tied => new(points * Economy.CoinsPerAnswerInDraw, 10, 20 + (3 * points)),
        Outcome.Lost => new(points * Economy.CoinsPerAnswerInLoss, -5, 10 + (3 * points)),
        _ => new(-Economy.TimeOutPenalty, -10, 0),
    };
}
