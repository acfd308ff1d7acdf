/*
 * Binds the group game endpoints to the code that does the work: reading goes to GroupGameViews,
 * searching to OpponentSearch and playing to GroupTurns. A turn is played in order: StartGame
 * opens it, GetStep puts a question, and the other question endpoints act on a question already
 * put. Those all reach their step through GroupTurns.OnStep, which refuses an index not yet put
 * and notices when an action finishes the turn.
 */
using Tavrin.LocalServer.Groups;
using Tavrin.WebApi.Models.GroupGames;

namespace Tavrin.LocalServer.GroupGames;

/// <summary>Games between groups.</summary>
internal sealed class GroupGamesArea : Area
{
    public override void Map(Routes routes)
    {
        MapGames(routes);
        MapQuestions(routes);
    }

    public override void Seed(World world) => GroupGameBots.SeedPastGames(world);

    /// <summary>
    /// Covers the running game of the player's current group only. With no group or no running game
    /// the null runs through the whole chain and the result is empty.
    /// </summary>
    public override IEnumerable<Step> StepsOf(World world, Player player) =>
        world.Table<GroupGame>().Find(world.GroupOf(player)?.RunningGameId)?.RoundsOf(player.Id)
            .SelectMany(round => round.TurnOf(player.Id)!.Steps) ?? [];

    private static void MapGames(Routes routes)
    {
        routes.Read("GroupGames/GetGroupState", request => GroupGameViews.State(request.World, request.Player));
        routes.Read("GroupGames/GetCurrentGame", request =>
            GroupGameViews.Board(request.World, GroupTurns.RunningGame(request.World, request.Player)));
        routes.Read("GroupGames/GetGameHistories", request => GroupGameViews.History(request.World, request.Player));
        routes.Read("GroupGames/GetGameHistory", request =>
            GroupGameViews.Board(request.World, GroupGameViews.OwnGame(request.World, request.Player, request.Long("gameId"))));
        routes.Read("GroupGames/GetTurnDetails", request =>
            GroupGameViews.TurnDetails(request.World, request.Player, request.Long("roundId"), request.Long("userId")));
        routes.Post<SetReadyStateApiInput>("GroupGames/SetReadyState", SetReadyState);
        // A missing list becomes an empty party, which Start turns down by its size check instead
        // of failing on null.
        routes.Post<StartSearchingApiInput>("GroupGames/StartSearching", (request, input) =>
            OpponentSearch.Start(request.World, request.Player, input.userIds ?? []));
        routes.Post("GroupGames/StopSearching", request => OpponentSearch.Stop(request.World, request.Player));
        routes.Post<StartGameApiInput>("GroupGames/StartGame", (request, input) =>
            GroupTurns.Start(request.World, request.Player, input.categoryId));
    }

    private static void MapQuestions(Routes routes)
    {
        // GetStep and GetCorrectAnswer change the game although they are GETs: the first may add a
        // step and close the one before, the second closes a step.
        routes.Get("GroupGames/GetStep", GetStep);
        routes.Get("GroupGames/GetCorrectAnswer", GiveUp);
        routes.Post<GroupGameAnswerApiInput>("GroupGames/Answer", Answer);
        routes.Post<GroupGameAnswerApiInput>("GroupGames/UseTwoWrongChoicesHint", (request, input) =>
            StepOf(request, input).RemoveTwoWrongChoices(request.Player, request.World));
        routes.Post<GroupGameAnswerApiInput>("GroupGames/AllowAnsweringMultipleTime", (request, input) =>
            StepOf(request, input).AllowSecondChance(request.Player, request.World));
        routes.Post<GroupGameAnswerApiInput>("GroupGames/UseExtraTime", (request, input) =>
            new GroupUseExtraTimeApiOutput { remainingSeconds = StepOf(request, input).AddExtraTime(request.Player, request.World) });
    }

    /// <summary>
    /// Changes only the member's flag. A party already picked for a search stays as it is, and
    /// OpponentSearch.Start does not look at the flag; the bots do when they gather volunteers.
    /// </summary>
    private static void SetReadyState(Request request, SetReadyStateApiInput input) =>
        request.World.GroupToActIn(request.Player).Member(request.Player.Id)!.IsReady = input.isReady;

    private static object GetStep(Request request)
    {
        var (gameId, index) = (request.Long("gameId"), request.Int("index"));
        // With two questions put, index 1 returns the second again, index 2 closes it and puts a
        // third if the turn is long enough, and index 3 is refused.
        return GroupTurns.Ask(request.World, request.Player, gameId, index).ToModel(gameId, index, request.World.Now);
    }

    private static GroupCorrectAnswerApiOutput GiveUp(Request request) =>
        GroupTurns.OnStep(request.World, request.Player, request.Long("gameId"), request.Int("index"), step =>
        {
            // Closing happens inside OnStep, so giving up the last question also ends the turn.
            step.Close(request.Player, request.World.Now);
            return new GroupCorrectAnswerApiOutput { correnctAnswer = step.Question.Answer };
        });

    /// <summary>
    /// The argument is evaluated first, so the answer is recorded before Verdict completes the
    /// output.
    /// </summary>
    private static object Answer(Request request, GroupGameAnswerApiInput input) =>
        GroupTurns.OnStep(request.World, request.Player, input.gameId, input.index, step =>
            step.Verdict(new GroupAnswerApiOutput { correctAnswer = step.Answer(request.Player, input.userAnswer, request.World.Now) }));

    /// <summary>
    /// Hands the step out after OnStep has already checked for the end of the turn. Use it only for
    /// hints; an action that can settle a question belongs inside the OnStep callback, as in
    /// Answer.
    /// </summary>
    private static Step StepOf(Request request, GroupGameAnswerApiInput input) =>
        GroupTurns.OnStep(request.World, request.Player, input.gameId, input.index, step => step);
}
