/*
 * Drives a match as a chain of turns: Start opens the first round, PassOnFinishedTurn moves to the
 * other side, the next round or the end, and EndByTime cuts the match short. BeginTurn schedules
 * the work that keeps it going without a request: a turn's expiry, a bot's moves, or a bot joining
 * as the missing opponent. End is the one way out, where pending work is cancelled, rewards are
 * paid and the areas are told. Match.Mover is worked out from State and Turn, so the order of
 * changes and messages matters.
 */
using Game = Tavrin.Domain.Games.Game;

namespace Tavrin.LocalServer.Matches;

/// <summary>How a match moves from turn to turn and ends, and who is told.</summary>
public static class MatchFlow
{
    private const int OfferedCategories = 3;

    private static readonly TimeSpan TurnLife = TimeSpan.FromHours(8);

    /// <summary>
    /// Without a second player the first still plays the opening turn; only when it passes on does
    /// BeginTurn find nobody to move and schedule a bot to join.
    /// </summary>
    public static Match Start(World world, GameType type, Player first, Player? second = null)
    {
        var match = world.Table<Match>().Add(new Match
        {
            Type = type,
            StartedAt = world.Now,
            First = new Side { PlayerId = first.Id },
            Second = second is null ? null : new Side { PlayerId = second.Id },
        });
        BeginRound(world, match);
        return match;
    }

    public static void Join(World world, Match match, Player second)
    {
        match.Second = new Side { PlayerId = second.Id };
        world.Cancel(new BotJoins(match.Id));

        // A first player who is still in the opening turn learns of the opponent when that turn ends.
        if (match.Turn == GameTurnType.SecondUser)
        {
            BeginTurn(world, match, GameTurnType.SecondUser);
            // The second side is the mover here, so the news goes to the first player: at once if
            // a person joined, but only after the bot's moves if a bot did.
            TellOfMove(world, match, match.Second);
        }
    }

    /// <summary>Offers categories that the match has not had and that the round does not offer now.</summary>
    public static void OfferCategories(World world, Match match)
    {
        var round = match.LatestRound;
        // A second call for the same round avoids just the offer it replaces, so a third may bring
        // back categories from the first. Categories chosen in earlier rounds stay out for the
        // whole match.
        var fresh = QuestionBank.Categories.Select(category => category.Id)
            .Where(id => !round.OfferedCategoryIds.Contains(id) && match.Rounds.All(played => played.CategoryId != id));
        round.OfferedCategoryIds = world.RandomFor("topics").Pick(fresh, OfferedCategories);
    }

    /// <summary>
    /// Moves on when the mover has closed the turn's last step. A mover who was there re-reads the match and adds up a reward
    /// alone; one who had left must be told.
    /// </summary>
    public static void PassOnFinishedTurn(World world, Match match, bool moverHasLeft = false)
    {
        var round = match.Rounds.Count - 1;
        if (match.Mover is not { } mover || !mover.HasFinished(round))
        {
            return;
        }

        var opponent = match.OpponentOf(mover);
        // True also while there is no opponent yet. In round 0 the first side finishes and the
        // second gets the turn; when that one finishes too, round 1 begins, which the second side
        // starts, so it plays two turns in a row.
        if (opponent?.HasFinished(round) != true)
        {
            BeginTurn(world, match, mover == match.First ? GameTurnType.SecondUser : GameTurnType.FirstUser);
        }
        else if (match.Rounds.Count < Game.RoundCount)
        {
            BeginRound(world, match);
        }
        else
        {
            End(world, match, GameState.Finished);
        }

        // Must follow the change of turn, because TellOfMove compares the new mover with the old
        // one to see whether a bot goes straight on.
        TellOfMove(world, match, mover);
        if (moverHasLeft)
        {
            TellOfChange(world, match, mover);
        }
    }

    public static void EndByTime(World world, Match match)
    {
        // There is no mover when the match is over or waits for an opponent, so a late expiry does
        // nothing.
        if (match.Mover is not { } late)
        {
            return;
        }

        // Has to come before End: once the state is no longer Playing, OpenStep finds no mover and
        // so no step to close.
        match.OpenStep?.Close(world.Players[late.PlayerId], world.Now);
        End(world, match, late == match.First ? GameState.FirstPlayerTimeIsUp : GameState.SecondPlayerTimeIsUp);
        foreach (var side in match.Sides)
        {
            var method = (match.Type, side == late) switch
            {
                (GameType.RankedMatch, true) => "FinishedRankedGameTimeForLoser",
                (GameType.RankedMatch, false) => "FinishedRankedGameTimeForWinner",
                (_, true) => "FinishedFriendlyGameTimeForLoser",
                (_, false) => "FinishedFriendlyGameTimeForWinner",
            };
            Tell(world, match, side, method);
        }
    }

    public static void TellOfChange(World world, Match match, Side side) => Tell(world, match, side, "GameUpdated");

    private static void TellOfMove(World world, Match match, Side mover)
    {
        // A bot makes all the moves it has in one go, and that is one piece of news.
        var hasMoreComing = match.Mover == mover && world.Players[mover.PlayerId].IsBot;
        if (!hasMoreComing && match.OpponentOf(mover) is { } opponent)
        {
            TellOfChange(world, match, opponent);
        }
    }

    private static void Tell(World world, Match match, Side side, string method)
    {
        world.Push.ToPlayer(side.PlayerId, method, match.Id);
        // The end of a ranked match has changed the player's coins, score and experience, so their
        // profile is sent as well.
        if (match is { IsPlaying: false, Type: GameType.RankedMatch })
        {
            world.Push.UserUpdated(world.Players[side.PlayerId]);
        }
    }

    private static void BeginRound(World world, Match match)
    {
        // Counted before the new round is added, so the count equals its index: 0 gives the first
        // side, 1 the second. The round must then be added before OfferCategories, which fills the
        // latest one.
        var starter = match.Rounds.Count % 2 == 0 ? GameTurnType.FirstUser : GameTurnType.SecondUser;
        match.Rounds.Add(new Round());
        OfferCategories(world, match);
        BeginTurn(world, match, starter);
    }

    private static void BeginTurn(World world, Match match, GameTurnType turn)
    {
        match.Turn = turn;
        match.TurnStartedAt = world.Now;
        if (match.Mover is not { } mover)
        {
            world.Schedule(new BotJoins(match.Id), BotMoves.Delay(world));
            return;
        }

        // One list is added per round for each side, which keeps the index in Turns equal to the
        // round's index, as HasFinished expects.
        mover.Turns.Add([]);
        world.Schedule(new TurnExpires(match.Id), TurnLife);
        if (world.Players[mover.PlayerId].IsBot)
        {
            world.Schedule(new BotMoves(match.Id), BotMoves.Delay(world));
        }
    }

    private static void End(World world, Match match, GameState state)
    {
        // Set before the rewards are worked out, since OutcomeFor reads the state: a side that ran
        // out of time has lost even if it led on points.
        match.State = state;
        match.EndedAt = world.Now;
        world.Cancel(new TurnExpires(match.Id));
        world.Cancel(new StepIsAbandoned(match.Id));
        world.Cancel(new BotMoves(match.Id));
        foreach (var side in match.Sides)
        {
            side.Reward = match.Type == GameType.RankedMatch
                ? Reward(world.Players[side.PlayerId], match, side)
                : MatchReward.None;
        }

        // Comes last because areas read the rewards; the league table takes its score from them.
        world.Announce(area => area.OnMatchEnded(world, match));
    }

    private static MatchReward Reward(Player player, Match match, Side side)
    {
        var (outcome, points) = (match.OutcomeFor(side), side.Points);
        player.Wins += outcome == Outcome.Won ? 1 : 0;
        player.Draws += outcome == Outcome.Tied ? 1 : 0;
        player.Losses += outcome is Outcome.Lost or Outcome.TimedOut ? 1 : 0;

        // Nobody is shown a loss of more than they had.
        var earned = MatchReward.For(outcome, points);
        // With 10 coins and an earned -25, Max(-25, -10) takes only 10, leaving zero. The capped
        // reward is what gets paid, stored on the side and entered in the league.
        var reward = earned with { Coins = Math.Max(earned.Coins, -player.Coins), Score = Math.Max(earned.Score, -player.Score) };
        player.Earn(reward.Coins, reward.Score, reward.Experience, $"{outcome} match {match.Id}");
        return reward;
    }
}
