/*
 * Plays the bots' turns, both live and in the history of a new world. In a live game Enter
 * schedules a PlayTurn for each bot, which schedules the next until the bot has had its two turns.
 * SeedPastGames plays whole games on the spot instead, without GameCourse, so its settlement of
 * coins and wins is not run for them. Both ways pick a category with Choose and fill the turn with
 * AnswerAll.
 */
using Tavrin.LocalServer.Groups;

namespace Tavrin.LocalServer.GroupGames;

/// <summary>The bots' turns in group games, those that a new world remembers included.</summary>
internal static class GroupGameBots
{
    private const int PastGameSize = 3;

    public static void Enter(World world, GroupGame game)
    {
        foreach (var botId in game.PlayerIds.Where(id => world.Players[id].IsBot))
        {
            ScheduleTurn(world, game, botId);
        }
    }

    /// <summary>Each group has played its neighbours in the list, so that each has two games to look back on.</summary>
    public static void SeedPastGames(World world)
    {
        var groups = world.Groups().ToList();
        var start = world.Now.AddDays(-6);
        foreach (var (index, group) in groups.Index())
        {
            // Games start 30 to 119 minutes apart, counted from six days ago; even with the
            // longest gaps, 66 of them would end before now.
            start = start.AddMinutes(world.RandomFor("group-games").Next(30, 120));
            // The list is treated as a ring: of five groups, the last one meets the first.
            var rival = groups[(index + 1) % groups.Count];
            var game = world.Table<GroupGame>().Add(GroupGame.Between(Side(group), Side(rival), start, world.RandomFor("group-games")));
            // Everyone takes a first turn before anyone takes a second, so the later choices can
            // build on the first results.
            foreach (var botId in Enumerable.Repeat(game.PlayerIds, GroupGame.TurnsPerPlayer).SelectMany(ids => ids))
            {
                var side = OwnSide(game, botId);
                AnswerAll(world, GroupTurns.Seat(game, side, botId, Choose(world, game, side), world.RandomFor("group-games")), world.Players[botId]);
            }

            game.EndedAt = start.AddHours(GroupGame.Hours);
        }

        GameSide Side(Group group) =>
            GameSide.Of(group, world.RandomFor("group-games").Pick(group.MemberIds.Where(id => world.Players[id].IsBot), PastGameSize));
    }

    private static void ScheduleTurn(World world, GroupGame game, long botId) =>
        world.Schedule(new PlayTurn(game.Id, botId), world.RandomFor("group-games").Seconds(10, 70));

    /// <summary>
    /// Meant for participants only: an id that is not in First is taken to be in Second.
    /// </summary>
    private static GameSide OwnSide(GroupGame game, long botId) => game.First.PlayerIds.Contains(botId) ? game.First : game.Second;

    /// <summary>The category where the side has the most to gain, and of those the one that it has tried least.</summary>
    private static int Choose(World world, GroupGame game, GameSide side) =>
        world.RandomFor("group-games").Pick(game.CategoryIds, game.CategoryIds.Count).MinBy(categoryId => (
            game.BestStars(side, categoryId),
            game.Rounds.Count(round => round.CategoryId == categoryId && round.TurnOf(side) is not null)));

    private static void AnswerAll(World world, GroupRound round, Player bot)
    {
        var steps = round.TurnOf(bot.Id)!.Steps;
        steps.AddRange(round.QuestionIds.Select(questionId => new Step { QuestionId = questionId, StartedAt = world.Now }));
        steps.ForEach(step => step.AnswerAsBot(bot, world));
    }

    private sealed record PlayTurn(long GameId, long BotId) : IScheduledWork
    {
        public void Run(World world)
        {
            var (game, bot) = (world.Table<GroupGame>()[GameId], world.Players[BotId]);
            // Choose compares best stars first, then turns taken: an untouched category, (0, 0),
            // comes before one tried without a star, (0, 1).
            GroupTurns.Start(world, bot, Choose(world, game, OwnSide(game, BotId)));
            // RoundsOf sorts by turn number, so the last round is the one that Start has just
            // given the bot.
            AnswerAll(world, game.RoundsOf(BotId)[^1], bot);
            GameCourse.OnTurnFinished(world, game, bot);
            if (!game.HasPlayedOut(BotId))
            {
                ScheduleTurn(world, game, BotId);
            }
        }
    }
}
