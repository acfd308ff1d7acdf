/*
 * Runs a group game from start to finish. Begin stores it and ties both groups to it,
 * OnTurnFinished reports progress and may schedule an early end, and End stamps the time, has
 * Settle pay each side, tells the members and prunes old games. RunningGameId is set on a group in
 * Begin and cleared in Settle, so the two must stay paired.
 */
using Tavrin.LocalServer.Groups;

namespace Tavrin.LocalServer.GroupGames;

/// <summary>A group game from its start to its rewards.</summary>
public static class GameCourse
{
    // Whoever finishes the last turn gets to look at the full board.
    private static readonly TimeSpan LastLook = TimeSpan.FromSeconds(20);

    public static void Begin(World world, GameSide first, GameSide second)
    {
        var game = world.Table<GroupGame>().Add(GroupGame.Between(first, second, world.Now, world.RandomFor("group-games")));
        foreach (var side in game.Sides)
        {
            var group = world.Groups()[side.GroupId];
            group.SearchParty = null;
            group.RunningGameId = game.Id;
            // The side's first player is named in the chat, so a side must not be empty.
            GroupChat.Post(world, group, GroupEventType.GroupGameStarted, world.Players[side.PlayerIds[0]]);
        }

        world.Schedule(new End(game.Id), TimeSpan.FromHours(GroupGame.Hours));
        GroupGameBots.Enter(world, game);
    }

    public static void OnTurnFinished(World world, GroupGame game, Player player)
    {
        // A refresh would put the board back in front of a player who is between two questions. The one who has just finished
        // asks for the board anyway.
        var busy = game.Rounds.SelectMany(round => round.Turns).Where(turn => !turn.IsFinished).Select(turn => turn.PlayerId);
        TellUpdated(world, game, except: [player.Id, .. busy]);
        // An early end is scheduled only if it falls before the deadline. In a game begun at
        // 08:00, a last turn at 19:59:50 would point to 20:00:10, so the end at 20:00 stands.
        if (game.PlayerIds.All(game.HasPlayedOut) && world.Now + LastLook < game.StartedAt.AddHours(GroupGame.Hours))
        {
            world.Schedule(new End(game.Id), LastLook);
        }
    }

    private static void TellUpdated(World world, GroupGame game, long[] except)
    {
        var members = game.Sides.SelectMany(side => world.Groups().Find(side.GroupId)?.MemberIds ?? []);
        world.Push.ToMembers(members.Except(except), "GroupGameUpdated");
    }

    private static void Settle(World world, GroupGame game, GameSide side)
    {
        var lead = game.Points(side) - game.Points(game.Against(side));
        var coinsPerStar = lead switch
        {
            > 0 => Economy.CoinsPerStarInWin,
            0 => Economy.CoinsPerStarInDraw,
            _ => Economy.CoinsPerStarInLoss,
        };
        foreach (var player in side.PlayerIds.Select(id => world.Players[id]))
        {
            // All finished turns pay, though only a side's best turn in a category counts on the
            // board: turns of 4 and 3 stars in the same category add 4 points but pay for 7 stars.
            var stars = game.FinishedTurns(player.Id).Sum(turn => turn.Stars);
            player.GroupGameStars += stars;
            player.Earn(coins: stars * coinsPerStar, cause: $"{stars} stars in group game {game.Id}");

            // The board shows the prize but never adds it.
            world.Push.UserUpdated(player);
        }

        // Players are paid above even when their group no longer exists; only the group's own
        // record is skipped.
        if (world.Groups().Find(side.GroupId) is { } group)
        {
            group.RunningGameId = null;
            group.IdleSince = world.Now;
            group.Wins += lead > 0 ? 1 : 0;
            group.Draws += lead == 0 ? 1 : 0;
            group.Losses += lead < 0 ? 1 : 0;
            GroupBots.Reward(world, group, side.PlayerIds.Where(game.HasPlayedOut));
        }
    }

    private sealed record End(long GameId) : IScheduledWork
    {
        public void Run(World world)
        {
            var games = world.Table<GroupGame>();
            var game = games[GameId];
            // Set before the pruning below, which considers only games that have an end.
            game.EndedAt = world.Now;
            Array.ForEach(game.Sides, side => Settle(world, game, side));
            TellUpdated(world, game, except: []);
            games.KeepLatest(
                GroupGame.HistoryLength,
                games.Untracked.Where(past => past.EndedAt is not null),
                past => past.Sides.Select(side => side.GroupId));
        }
    }
}
