/*
 * Connects the turn-based matches to the server: Map binds the routes, and the other overrides
 * seed matches, add to the game data, report a player's steps and react to new players and ended
 * matches. Moves within a match go through Seat.Of, which refuses a player who is not seated
 * there, and matches go out as MatchView models. A match leaves a player's list when their side is
 * marked IsCleared, but stays in the table, and so in the history, until ForgetOldMatches lets it
 * go.
 */
using Microsoft.AspNetCore.Http;
using Tavrin.LocalServer.Friends;
using Tavrin.WebApi.Models.Games;
using Tavrin.WebApi.Models.Startup;

namespace Tavrin.LocalServer.Matches;

/// <summary>The turn-based matches, ranked and friendly.</summary>
internal sealed class MatchesArea : Area
{
    /// <summary>
    /// Serves both as the number of matches kept for a person and as the most that History returns;
    /// with two separate figures, History could ask for matches that are already gone.
    /// </summary>
    private const int HistoryLength = 50;
    /// <summary>
    /// Also the number of days that the seed goes back, with one match on each day.
    /// </summary>
    private const int SeededMatches = 4;

    private static readonly TimeSpan SeededTurnAge = TimeSpan.FromMinutes(40);

    public override void Map(Routes routes)
    {
        MapStarting(routes);
        MapPlaying(routes);
        MapHints(routes);
        MapReading(routes);
    }

    /// <summary>
    /// The seeded person has played the last few days, by the rules, and has not yet cleared those matches away; a bot has just
    /// played its opening turn against them, and another asks for a friendly match.
    /// </summary>
    public override void Seed(World world)
    {
        // Seeding needs a person among the players already; the matches below are all built around
        // them.
        var person = world.Players.FirstOrDefault(player => !player.IsBot)!;
        var now = world.Now;
        // Counts down from 4 days ago to 1, so the matches are started in the order of their
        // dates.
        for (var daysAgo = SeededMatches; daysAgo > 0; daysAgo--)
        {
            // Moves take their times from the world's clock, as a step's start does in Seat, so
            // the clock itself is set back. It must be put right again before Seed ends.
            world.Now = now.AddDays(-daysAgo);
            var match = MatchFlow.Start(world, GameType.RankedMatch, person, world.BotNear(person, _ => true));
            // The person's turns are played by PlayAsBot too. Each call completes the mover's
            // turn, and the loop ends when no side is left to move.
            while (match.Mover is { } mover)
            {
                new Seat(world, match, mover).PlayAsBot();
            }
        }

        // The opening turn is dated 40 minutes back. Only the bot's side is played here, which
        // leaves the match waiting for the person.
        world.Now = now.Add(-SeededTurnAge);
        var waiting = MatchFlow.Start(world, GameType.RankedMatch, world.BotNear(person, _ => true)!, person);
        new Seat(world, waiting, waiting.First).PlayAsBot();

        // The clock returns to the present before the friendly request is made, so that the
        // request is not dated in the past.
        world.Now = now;
        FriendlyMatches.Request(world, world.BotNear(person, _ => true)!, person);
    }

    public override void AddToGameData(Request request, GameDataApiOutput gameData)
    {
        gameData.games = [.. Listed(request).Select(match => MatchView.For(request, match).ToGame())];
        // The account details must have been filled in before this runs, since nothing here
        // creates them.
        gameData.accountDetails!.pendingFriendlyGameRequestCount = FriendlyMatches.RequestersOf(request.World, request.Player).Count;
    }

    public override void OnPlayerCreated(World world, Player player) => FriendlyMatches.InviteLater(world, player);

    /// <summary>
    /// Explain uses these steps to tell whether a question is still being asked. RunningMatchesOf
    /// returns only matches that have the player, so SideOf finds a side in each.
    /// </summary>
    public override IEnumerable<Step> StepsOf(World world, Player player) =>
        Matchmaking.RunningMatchesOf(world, player).SelectMany(match => match.SideOf(player.Id)!.Steps);

    /// <summary>
    /// About 3 in 10 ranked matches that end as Finished lead to a later friendly invitation for
    /// the player who started them; those that end in another state do not.
    /// </summary>
    public override void OnMatchEnded(World world, Match match)
    {
        ForgetOldMatches(world);
        if (match is { Type: GameType.RankedMatch, State: GameState.Finished } && world.RandomFor("matches").Chance(0.3))
        {
            FriendlyMatches.InviteLater(world, world.Players[match.First.PlayerId]);
        }
    }

    /// <summary>A finished match is kept for as long as it is in a person's history.</summary>
    private static void ForgetOldMatches(World world)
    {
        var matches = world.Table<Match>();
        // Matches are passed oldest first, each under its players who are not bots. One between
        // two people therefore belongs to two histories, while a bot's own history keeps nothing.
        matches.KeepLatest(
            HistoryLength,
            matches.Untracked.Where(match => !match.IsPlaying).OrderBy(match => match.EndedAt),
            match => match.Sides.Select(side => side.PlayerId).Where(id => !world.Players[id].IsBot));
    }

    private static void MapStarting(Routes routes)
    {
        routes.Post("TurnBasedGames/NewRankedGame", request =>
            MatchView.For(request, Matchmaking.NewMatch(request.World, request.Player)).ToGame());
        routes.Post("TurnBasedGames/NewRankedGameByCoin", request =>
            MatchView.For(request, Matchmaking.NewMatchForCoins(request.World, request.Player)).ToGame());
        routes.Post("TurnBasedGames/ActiveUnlimitedGame", request => Matchmaking.BuyUnlimitedMatches(request.World, request.Player));
        routes.Post<RequestFriendlyMatchApiInput>("TurnBasedGames/RequestFriendlyGame", (request, input) =>
            FriendlyMatches.Request(request.World, request.Player, request.OtherPlayer(input.userId)));
        routes.Post<RequesterApiInput>("TurnBasedGames/AcceptFriendlyGame", (request, input) =>
            FriendlyMatches.Accept(request.World, request.Player, request.OtherPlayer(input.userId)));
        routes.Post<RequesterApiInput>("TurnBasedGames/RejectFriendlyGame", (request, input) =>
            FriendlyMatches.Reject(request.World, request.Player, request.OtherPlayer(input.userId)));
    }

    private static void MapPlaying(Routes routes)
    {
        routes.Post<SelectCategoryApiInput>("TurnBasedGames/SelectCategory", (request, input) =>
            Seat.Of(request, input.gameId).SelectCategory(input.categoryId));
        routes.Post<ChangeCategoriesApiInput>("TurnBasedGames/ChangeCategories", (request, input) =>
            Seat.Of(request, input.gameId).ChangeCategories().Select(QuestionBank.Category).Select(category =>
                new ChangeCategoriesApiOutput { id = category.Id, title = category.Title, uniqueName = category.UniqueName }));
        // Although a GET, this changes the match: asking for the next index closes an open
        // question and starts the clock of the new one. Asking again for the latest index only
        // returns it.
        routes.Get("TurnBasedGames/GetStep", request =>
        {
            var (matchId, index) = (request.Long("gameId"), request.Int("index"));
            return Seat.Of(request, matchId).GetStep(index).ToModel(matchId, index, request.World.Now);
        });
        routes.Post<AnswerApiInput>("TurnBasedGames/Answer", Answer);
        // Revealing closes the step, so an open question is given up and a finished turn passes
        // on.
        routes.Get("TurnBasedGames/GetCorrectAnswer", request =>
            new CorrectAnswerApiOutput { correctAnswer = Seat.Of(request, request.Long("gameId")).Reveal(request.Int("index")) });
    }

    private static void MapHints(Routes routes)
    {
        routes.Post<UseExtraTimeApiInput>("TurnBasedGames/UseTwoWrongChoicesHint", (request, input) =>
            StepOf(request, input).RemoveTwoWrongChoices(request.Player, request.World));
        routes.Post<UseExtraTimeApiInput>("TurnBasedGames/AllowAnsweringMultipleTime", (request, input) =>
            StepOf(request, input).AllowSecondChance(request.Player, request.World));
        routes.Post<UseExtraTimeApiInput>("TurnBasedGames/UseExtraTime", (request, input) =>
            new UseExtraTimeApiOutput { remainingSeconds = StepOf(request, input).AddExtraTime(request.Player, request.World) });
        routes.Get("TurnBasedGames/GetDescriptiveAnswer", Explain);

        // StepAt only looks up a step that has been shown, so asking for a hint cannot start a
        // question as GetStep would.
        static Step StepOf(Request request, UseExtraTimeApiInput input) => Seat.Of(request, input.gameId).StepAt(input.index);
    }

    private static void MapReading(Routes routes)
    {
        routes.Read("TurnBasedGames/GetGame", GetGame);
        routes.Read("TurnBasedGames/GetGameHistories", History);
        routes.Get("TurnBasedGames/GetGameChat", request =>
            PrivateChat.ReadInMatch(request.World, request.Player, Seat.Of(request, request.Long("gameId")).Opponent));
        // Ended matches become cleared. Running ones are assigned false, which they already hold,
        // because Listed returns only uncleared matches.
        routes.Post("TurnBasedGames/DeleteFinishedGames", request =>
            Listed(request).ForEach(match => match.SideOf(request.Player.Id)!.IsCleared = !match.IsPlaying));
    }

    /// <summary>
    /// The pattern also fails on a null side, so matches of other players drop out along with the
    /// cleared ones.
    /// </summary>
    private static List<Match> Listed(Request request) =>
        request.World.Table<Match>().Where(match => match.SideOf(request.Player.Id) is { IsCleared: false });

    // Status 400 is the only answer on which the client stops asking for a match.
    private static GameApiOutput GetGame(Request request) =>
        request.World.Table<Match>().Find(request.Long("gameId")) is { } match && match.HasPlayer(request.Player.Id)
            ? MatchView.For(request, match).ToGame()
            : throw new BadHttpRequestException("You have no such match.");

    /// <summary>
    /// IsCleared is ignored here, so clearing finished matches from the list does not shorten the
    /// history.
    /// </summary>
    private static IEnumerable<GameHistoryApiOuput> History(Request request) => request.World.Table<Match>().Untracked
        .Where(match => !match.IsPlaying && match.HasPlayer(request.Player.Id))
        .OrderByDescending(match => match.EndedAt)
        .Take(HistoryLength)
        .Select(match => MatchView.For(request, match).ToHistory());

    private static object Answer(Request request, AnswerApiInput input)
    {
        var seat = Seat.Of(request, input.gameId);
        var step = seat.StepAt(input.index);
        // The argument is evaluated first: the answer is recorded, and a finished turn passed on,
        // before Verdict runs. A different answer to an answered step is refused in Seat.Answer,
        // so Verdict is not reached.
        return step.Verdict(new AnswerApiOutput { correctAnswer = seat.Answer(step, input.userAnswer) });
    }

    private static GetCompleteAnswerApiOutput Explain(Request request)
    {
        var (world, player, question) = (request.World, request.Player, QuestionBank.Question(request.Int("id")));
        // Looks through every area, not just matches, for a step with this question that still
        // takes an answer; otherwise the explanation could give the answer away.
        var isOnScreen = world.Areas.SelectMany(area => area.StepsOf(world, player))
            .Any(step => step.QuestionId == question.Id && step.TakesAnswer(world.Now));
        Refusal.If(isOnScreen, ApiResultCode.PermissionNotAllowed, "اول به این سوال جواب بده");
        // Spend throws when the coins fall short, so neither the push nor the explanation follows
        // an unpaid request.
        player.Spend(Economy.DescriptiveAnswer, $"explanation of question {question.Id}");
        world.Push.UserUpdated(player);
        return new() { descriptiveAnswer = question.Explanation, source = question.Source };
    }
}
