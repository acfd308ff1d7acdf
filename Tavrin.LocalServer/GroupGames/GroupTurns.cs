using Tavrin.LocalServer.Groups;

namespace Tavrin.LocalServer.GroupGames;

/// <summary>Playing a turn of a group game: opening it, and each of its questions.</summary>
public static class GroupTurns
{
    /// <summary>The game that the player's group is in; refused when there is none.</summary>
    public static GroupGame RunningGame(World world, Player player) =>
        world.Table<GroupGame>().Find(world.GroupToRead(player).RunningGameId)
        ?? throw new Refusal(ApiResultCode.NotFound, "رقابت گروهی در جریان نیست");

    public static void Start(World world, Player player, int categoryId)
    {
        var game = RunningGame(world, player);
        var side = SideOf(game, player);
        Refusal.Unless(game.CategoryIds.Contains(categoryId), ApiResultCode.NotFound, "این موضوع در این رقابت نیست");
        var rounds = game.RoundsOf(player.Id);
        if (rounds.LastOrDefault() is { } latest && latest.TurnOf(player.Id) is { IsFinished: false } open)
        {
            // Asked again because the answer was lost: the turn is paid for and waiting.
            Refusal.Unless(
                latest.CategoryId == categoryId && open.Steps.Count == 0, ApiResultCode.PermissionNotAllowed, "اول نوبت قبلیت رو تموم کن");
            return;
        }

        Refusal.If(rounds.Count >= GroupGame.TurnsPerPlayer, ApiResultCode.Full, "همه نوبت‌های خودت رو بازی کردی");
        player.Spend(Economy.GroupTurn, $"turn in group game {game.Id}");
        Seat(game, side, player.Id, categoryId, world.RandomFor("group-games"));
    }

    /// <summary>Gives a player a turn in the category's first round that their side has not played, or in a new one.</summary>
    public static GroupRound Seat(GroupGame game, GameSide side, long playerId, int categoryId, Random random)
    {
        var round = game.Rounds.Find(round => round.CategoryId == categoryId && round.TurnOf(side) is null);
        if (round is null)
        {
            var asked = game.Rounds.SelectMany(earlier => earlier.QuestionIds);
            var questionIds = QuestionBank.Draw(random, categoryId, GroupTurn.Length, avoid: asked);
            round = new GroupRound { Id = GroupRound.NextId(game), CategoryId = categoryId, QuestionIds = questionIds };
            game.Rounds.Add(round);
        }

        round.Turns.Add(new GroupTurn { PlayerId = playerId, Number = game.RoundsOf(playerId).Count });
        return round;
    }

    /// <summary>Puts the next question, giving up the one before if it is still open, or puts the latest again.</summary>
    public static Step Ask(World world, Player player, long gameId, int index)
    {
        var (_, round, turn) = LatestTurn(world, player, gameId);
        if (index == turn.Steps.Count && index < GroupTurn.Length)
        {
            turn.Steps.LastOrDefault()?.Close(player, world.Now);
            turn.Steps.Add(new Step { QuestionId = round.QuestionIds[index], StartedAt = world.Now });
        }

        return StepAt(turn, index);
    }

    /// <summary>Acts on a question that has been put to the player, and ends the turn if that settles its last one.</summary>
    public static T OnStep<T>(World world, Player player, long gameId, int index, Func<Step, T> act)
    {
        var (game, _, turn) = LatestTurn(world, player, gameId);
        var wasFinished = turn.IsFinished;
        var result = act(StepAt(turn, index));
        if (turn.IsFinished && !wasFinished)
        {
            GameCourse.OnTurnFinished(world, game, player);
        }

        return result;
    }

    private static GameSide SideOf(GroupGame game, Player player) =>
        Array.Find(game.Sides, side => side.GroupId == player.GroupId && side.PlayerIds.Contains(player.Id))
        ?? throw new Refusal(ApiResultCode.PermissionNotAllowed, "برای این رقابت انتخاب نشدی");

    private static (GroupGame Game, GroupRound Round, GroupTurn Turn) LatestTurn(World world, Player player, long gameId)
    {
        var game = RunningGame(world, player);
        Refusal.Unless(game.Id == gameId, ApiResultCode.NotFound, "این رقابت در جریان نیست");
        var side = SideOf(game, player);
        var round = game.RoundsOf(player.Id).LastOrDefault() ?? throw new Refusal(ApiResultCode.NotFound, "هنوز نوبتی رو شروع نکردی");
        return (game, round, round.TurnOf(side)!);
    }

    private static Step StepAt(GroupTurn turn, int index) =>
        turn.Steps.ElementAtOrDefault(index) ?? throw new Refusal(ApiResultCode.NotFound, "نوبت این سوال نرسیده");
}
