/*
 * Maps the record game calls onto RecordRun and its Steps. A handler for an existing run first
 * finds it through Run, which refuses another player's id, and calls about a question then go
 * through Latest, which accepts only the index of the newest step. GetStep deals questions, Answer
 * and GiveUp close them, and Continue or Finish decides what follows a failure. Hints share one
 * wrapper that buys, then pushes the player's new figures.
 */
using Tavrin.LocalServer.Leagues;
using Tavrin.WebApi.Models.RecordGame;

namespace Tavrin.LocalServer.RecordGames;

/// <summary>Record games. The client charges itself for nothing here, so every charge is pushed.</summary>
internal sealed class RecordGamesArea : Area
{
    public override void Map(Routes routes)
    {
        routes.Read("RecordGames/GetCategories", _ => QuestionBank.Categories.Select(category =>
            new RecordSubjectsApiOutput { id = category.Id, title = category.Title, uniqName = category.UniqueName }));
        routes.Read("RecordGames/GetTopUsers", request => BestEver(request.World));
        // Start ends and replaces the player's previous run, and charges nothing if that run was
        // unfinished and had no question yet.
        routes.Post<NewRecordGameApiInput>("RecordGames/NewRecordGame", (request, input) =>
            new NewGameApiOutput { gameId = RecordRun.Start(request.World, request.Player, input.categoryId).Id });
        routes.Get("RecordGames/GetStep", GetStep);
        routes.Post<AnswerApiInput>("RecordGames/Answer", Answer);
        routes.Get("RecordGames/GetCorrectAnswer", GiveUp);
        routes.Read("RecordGames/GetLastGameState", GetState);
        routes.Post<UseExtraTimeApiInput>("RecordGames/Continue", (request, input) =>
            Run(request, input.gameId).Continue(request.World, request.Player));
        routes.Post<UseExtraTimeApiInput>("RecordGames/Finish", (request, input) => Run(request, input.gameId).Finish(request.World));

        MapHint(routes, "UseTwoWrongChoicesHint", (step, player, world) => step.RemoveTwoWrongChoices(player, world));
        MapHint(routes, "UseExtraTime", (step, player, world) =>
            new UseExtraTimeApiOutput { remainingSeconds = step.AddExtraTime(player, world) });
        // This hint has no model to return: its effect shows in the next wrong pick, which leaves
        // the step open.
        MapHint(routes, "AllowAnsweringMultipleTime", (step, player, world) =>
        {
            step.AllowSecondChance(player, world);
            return null;
        });
    }

    /// <summary>
    /// Start removes the old run before adding a new one, so a player has one run at most. A
    /// finished run still counts here until it is replaced.
    /// </summary>
    public override IEnumerable<Step> StepsOf(World world, Player player) =>
        world.Table<RecordRun>().FirstOrDefault(run => run.PlayerId == player.Id)?.Steps ?? [];

    private static void MapHint(Routes routes, string name, Func<Step, Player, World, object?> buy) =>
        routes.Post<UseExtraTimeApiInput>("RecordGames/" + name, (request, input) =>
        {
            // Latest comes first, so a hint for an earlier question is refused before any coins
            // are spent.
            var model = buy(Run(request, input.gameId).Latest(input.index), request.Player, request.World);
            request.World.Push.UserUpdated(request.Player);
            return model!;
        });

    private static RecordRun Run(Request request, long id) => RecordRun.Of(request.World, request.Player, id);

    private static object GetStep(Request request)
    {
        var (run, index) = (Run(request, request.Long("gameId")), request.Int("index"));
        // With three steps dealt, index 3 deals a fourth if the third was answered correctly or
        // paid for, and index 2 returns the third again. Its clock is not restarted: 7.2 seconds
        // in, 12.8 remain and 13 is sent.
        return run.Ask(request.World, index).ToModel(run.Id, index, request.World.Now);
    }

    private static object Answer(Request request, AnswerApiInput input)
    {
        var step = Run(request, input.gameId).Latest(input.index);
        // The argument is evaluated first, so Verdict sees the step as Answer left it. A forgiven
        // pick leaves it open and sends a null correctAnswer; a late one closes it without a
        // choice, and the right answer travels inside the refusal. That refusal is returned, since
        // throwing it would undo the closing.
        return step.Verdict(new AnswerApiOutput { correctAnswer = step.Answer(request.Player, input.userAnswer, request.World.Now) });
    }

    private static CorrectAnswerApiOutput GiveUp(Request request)
    {
        var step = Run(request, request.Long("gameId")).Latest(request.Int("index"));
        // Closing without a choice counts as a wrong answer, which stops the run unless this step
        // was already paid for. A step that has ended keeps its choice, so repeating the call only
        // returns the answer.
        step.Close(request.Player, request.World.Now);
        return new CorrectAnswerApiOutput { correctAnswer = step.Question.Answer };
    }

    private static GetLastGameStateApiOutput GetState(Request request)
    {
        var run = Run(request, request.Long("gameId"));
        // The price is null while the run may go on or its question is open, once it is over, when
        // no continues remain, or when the player has too few coins.
        var price = run.ContinueOffer(request.Player);
        return new GetLastGameStateApiOutput { CanContinue = price is not null, ContinueCoin = price, StepCount = run.Steps.Count };
    }

    private static IEnumerable<TopUserApiOutput> BestEver(World world) =>
        from standing in Standings.Of(world, League.Records(), DateTime.MinValue, DateTime.MaxValue).Take(Standings.Listed)
        let player = world.Players[standing.PlayerId]
        select new TopUserApiOutput
        {
            avatar = player.Avatar,
            displayName = player.DisplayName,
            level = player.Level,
            score = standing.Score,
            userId = player.Id,
        };
}
