/*
 * Builds the models that the client reads about group games: the state of the caller's group, the
 * board of a game, its history and the answers of one turn. Methods that take a caller begin from
 * the caller's group, so a game is reached through that group's side in it. OwnGame is the gate
 * for a game id sent by the client, and TurnDetails passes through it too. The private helpers
 * each map one piece; WithPlayer and WithSides fill the fields shared by several models and hand
 * the same model back.
 */
using Tavrin.LocalServer.Groups;
using Tavrin.WebApi.Models.GroupGames;
using Tavrin.WebApi.Models.GroupGames.States;

namespace Tavrin.LocalServer.GroupGames;

/// <summary>Group games as the client reads them.</summary>
internal static class GroupGameViews
{
    public static GroupStateApiOutput State(World world, Player caller)
    {
        var group = world.GroupToRead(caller);
        var games = world.Table<GroupGame>();
        // While a search is on, users holds only the picked party; otherwise it holds all members.
        // The caller must be a member, since the lookup of their readiness is not checked for
        // null.
        return new GroupStateApiOutput
        {
            state = group.GameState,
            userReadyState = group.Member(caller.Id)!.IsReady,
            users = [.. (group.SearchParty ?? group.MemberIds).Select(id => Member(world.Players[id], group))],
            activeGameDetails = games.Find(group.RunningGameId) is { } running ? Active(world, running, running.SideOf(group.Id)!) : null,
            lastFinishedGame = PastGames(world, group).LastOrDefault() is { } last ? Summary(last) : null,
            participantNumbers = [.. OpponentSearch.PartySizes],
            gameDurationHours = GroupGame.Hours,
            startGameCoins = Economy.GroupTurn,
            coinRewardForWinning = Economy.CoinsPerStarInWin,
            coinRewardForTying = Economy.CoinsPerStarInDraw,
            coinRewardForLosing = Economy.CoinsPerStarInLoss,
        };
    }

    /// <summary>
    /// Keeps the last HistoryLength ended games in table order, or all of them when there are
    /// fewer.
    /// </summary>
    public static GroupGameHistoryApiOutput[] History(World world, Player caller) =>
        [.. PastGames(world, world.GroupToRead(caller)).TakeLast(GroupGame.HistoryLength).Select(Summary)];

    /// <summary>A game of the caller's group; refused when it is any other's.</summary>
    public static GroupGame OwnGame(World world, Player caller, long gameId) =>
        world.Table<GroupGame>().Find(gameId) is { } game && game.SideOf(world.GroupToRead(caller).Id) is not null
            ? game
            : throw new Refusal(ApiResultCode.NotFound, "این رقابت پیدا نشد");

    /// <summary>
    /// The initializer runs first, then WithSides adds both groups' titles, badges and points. A
    /// round's index is its position in game.Rounds, counted from 0.
    /// </summary>
    public static GroupGameApiOutput Board(World world, GroupGame game) => WithSides(game, new GroupGameApiOutput
    {
        id = game.Id,
        startDate = game.StartedAt,
        endDate = game.EndedAt,
        categories = [.. game.CategoryIds.Select(id => QuestionBank.Category(id).ToModel())],
        users = [.. game.PlayerIds.Select(id => WithPlayer(world.Players[id], new GroupGameUserApiModel()))],
        rounds = [.. game.Rounds.Select((round, index) => Round(game, round, index))],
    });

    /// <summary>While a game runs, another player's turn is shown only once nobody is left to be asked its questions.</summary>
    public static TurnDetailsApiOutput[] TurnDetails(World world, Player caller, long roundId, long playerId)
    {
        // The game id is worked out from the round id, so the client sends no game id, and OwnGame
        // still refuses other groups' games.
        var game = OwnGame(world, caller, GroupRound.GameIdOf(roundId));
        var round = game.Rounds.Find(round => round.Id == roundId);
        var turn = round?.TurnOf(playerId) ?? throw new Refusal(ApiResultCode.NotFound, "این نوبت پیدا نشد");
        // With two sides, a round with one finished turn gives 1 == 2, so only its own player may
        // read it. The second finished turn, or the end of the game, opens it to both groups.
        var isSettled = game.EndedAt is not null || round.Turns.Count(other => other.IsFinished) == game.Sides.Length;
        Refusal.Unless(
            turn.IsFinished && (isSettled || playerId == caller.Id), ApiResultCode.PermissionNotAllowed, "این نوبت هنوز تموم نشده");
        return [.. turn.Steps.Select(Detail)];
    }

    /// <summary>
    /// Includes the correct answer, so it must stay behind the check in TurnDetails. The index is
    /// the same 0-based position by which GroupTurns.Ask puts questions.
    /// </summary>
    private static TurnDetailsApiOutput Detail(Step step, int index) => new()
    {
        id = step.QuestionId,
        index = index,
        question = step.Question.Text,
        choiceA = step.Question.Choices[0],
        choiceB = step.Question.Choices[1],
        choiceC = step.Question.Choices[2],
        choiceD = step.Question.Choices[3],
        correctAnswer = step.Question.Answer,
        userAnswer = step.Choice,
    };

    /// <summary>
    /// Evaluated lazily, on a table read as Untracked, so treat the games as read-only.
    /// </summary>
    private static IEnumerable<GroupGame> PastGames(World world, Group group) =>
        world.Table<GroupGame>().Untracked.Where(game => game.EndedAt is not null && game.SideOf(group.Id) is not null);

    /// <summary>
    /// Expects an ended game, as PastGames yields; for a running one endDate would silently become
    /// DateTime's default value.
    /// </summary>
    private static GroupGameHistoryApiOutput Summary(GroupGame game) =>
        WithSides(game, new GroupGameHistoryApiOutput { id = game.Id, endDate = game.EndedAt.GetValueOrDefault() });

    /// <summary>
    /// Users and opponents are seen from the caller's side, while WithSides keeps the game's fixed
    /// order. For a caller on the second side, users lists the second group's players though
    /// firstGroupId is still the other group.
    /// </summary>
    private static ActiveGameDetailsApiModel Active(World world, GroupGame game, GameSide ours)
    {
        return WithSides(
            game, new ActiveGameDetailsApiModel { startDate = game.StartedAt, users = Party(ours), opponents = Party(game.Against(ours)) });

        // Despite its name, playedTime is a count of finished turns; a turn still open is not in
        // it.
        ActiveGameUserApiModel[] Party(GameSide side) =>
        [
            .. side.PlayerIds.Select(id =>
                WithPlayer(world.Players[id], new ActiveGameUserApiModel { playedTime = game.FinishedTurns(id).Count })),
        ];
    }

    /// <summary>
    /// The player must be a member of the group, because the membership is dereferenced unchecked.
    /// </summary>
    private static GroupUserApiModel Member(Player player, Group group) => WithPlayer(
        player,
        new GroupUserApiModel { readyForGroupGame = group.Member(player.Id)!.IsReady, role = group.RoleOf(player), score = player.Score });

    private static GroupGameRoundApiModel Round(GroupGame game, GroupRound round, int index)
    {
        var category = QuestionBank.Category(round.CategoryId);
        return new GroupGameRoundApiModel
        {
            id = round.Id,
            index = index,
            category = new Category { id = category.Id, title = category.Title, uniqueName = category.UniqueName },
            FirstUserTurn = Turn(round.TurnOf(game.First)),
            SecondUserTurn = Turn(round.TurnOf(game.Second)),
        };
    }

    /// <summary>
    /// A side that has not taken its turn in the round yields null, which tells the client that the
    /// place is still open.
    /// </summary>
    private static GroupGameTurnApiModel? Turn(GroupTurn? turn) => turn is null
        ? null
        : new() { userId = turn.PlayerId, answeredCount = turn.AnsweredCount, starCount = turn.Stars, finished = turn.IsFinished };

    /// <summary>
    /// Generic so that a caller can wrap an object initializer and keep the model's exact type.
    /// </summary>
    private static T WithPlayer<T>(Player player, T model)
        where T : GroupGameUserApiModel
    {
        (model.id, model.displayName, model.avatar, model.level) = (player.Id, player.DisplayName, player.Avatar, player.Level);
        return model;
    }

    private static T WithSides<T>(GroupGame game, T model)
        where T : GroupGameSidesApiModel
    {
        (model.firstGroupId, model.firstGroupTitle, model.firstGroupBadge, _) = game.First;
        (model.secondGroupId, model.secondGroupTitle, model.secondGroupBadge, _) = game.Second;
        model.firstGroupPoints = game.Points(game.First);
        model.secondGroupPoints = game.Points(game.Second);
        return model;
    }
}
