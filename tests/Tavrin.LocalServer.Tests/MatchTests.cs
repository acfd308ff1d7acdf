/*
 * Checks turn-based matches through the game services, against bots and between two accounts:
 * answers, hints, time limits, rewards, refusals and the pushes that reach a player's hub. A match
 * has six turns of three questions for each side, so a flawless player ends with 18 points. The
 * match helper sends the moves and holds its own copy of the game, which Reload brings up to date
 * after the other side moves or time passes. Taking from a hub empties it, so what a later take
 * returns has arrived since.
 */
using Tavrin.Domain.Games;
using Tavrin.LocalServer.Matches;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Games;

namespace Tavrin.LocalServer.Tests;

public sealed class MatchTests : ServerScenario
{
    private readonly OnlinePlayer _player;
    private readonly IGameService _games;

    /// <summary>
    /// xUnit runs this before each test, so _player is new each time and starts with
    /// Economy.StartingCoins, from which the tests work out the coins they expect.
    /// </summary>
    public MatchTests()
    {
        _player = NewPlayer();
        _games = _player.Get<IGameService>();
    }

    [Fact]
    public void ANewcomerBeatsABotAndIsPaidWithoutAPush()
    {
        // Listening begins before the match so that no push is missed. The three are GameUpdated;
        // the reward brings no UserUpdated.
        var hub = _player.Listen();
        var match = _player.NewRankedMatch();
        Assert.Null(match.Game.secondUser);
        Assert.Equal(3, match.Round.categories!.Length);

        match.PlayToTheEnd();

        Assert.Equal(ResultState.Won, match.Game.GetResult(_player.Id).state);
        // Six rounds with six different chosen categories, so none came up twice.
        Assert.Equal(6, match.Game.rounds.Select(round => round.GetSelectedCategory()!.id).Distinct().Count());
        Assert.All(match.Game.turns.SelectMany(turn => turn.answers), answer => Assert.True(answer.IsAnswered()));
        Assert.Equal(["GameUpdated", "GameUpdated", "GameUpdated"], hub.TakeMethods());

        var reward = match.Game.firstUserReward!;
        var me = _player.OnServer;
        Assert.Equal(18 * Economy.CoinsPerAnswerInWin, reward.coinsReward);
        Assert.Equal((Economy.StartingCoins + reward.coinsReward, reward.receivedScore, 1), (me.Coins, me.Score, me.Wins));
        // The experience earned fills level 1, and what is left over counts towards level 2.
        Assert.Equal((2, reward.experienceReward - Levels.Capacity(1)), (me.Level, me.Experience));
        Assert.Equal(18, me.Answers.Values.Sum(tally => tally.Correct));
    }

    [Fact]
    public void AFinishedMatchStaysListedUntilClearedAndThenInTheHistory()
    {
        _player.NewRankedMatch().PlayToTheEnd(correct: 0);
        var running = _player.NewRankedMatch();
        Assert.Equal(2, _player.LoadGameData().games.Length);

        // Clearing takes the finished match off the list but leaves the running one, and the
        // finished match can still be read from the history.
        _player.Succeeds(_games.DeleteFinishedGames);

        Assert.Equal(running.Id, Assert.Single(_player.LoadGameData().games).id);
        var past = Assert.Single(_player.Succeeds<GameHistoryServiceOuput[]>(_games.GetGamesHistory));
        Assert.Equal((0, 0), (past.points, past.receivedScore));
        Assert.True(past.opponent!.points > 0);
    }

    [Fact]
    public void TwoAccountsPlayEachOtherAndNeitherSeesAnAnswerEarly()
    {
        var rival = NewPlayer();
        // Both players listen before either asks for a match, and the rival is then given the one
        // already started. In AMatchLeftUnplayedByAnAbsentStarterIsNotHandedToAnother nobody
        // listens and the two get different matches.
        var (myHub, rivalsHub) = (_player.Listen(), rival.Listen());
        var mine = _player.NewRankedMatch();
        var theirs = rival.NewRankedMatch();
        Assert.Equal(mine.Id, theirs.Id);
        Assert.Empty(myHub.Take());

        mine.PlayMyTurns();
        Assert.Equal(mine.Id, Assert.Single(rivalsHub.Take("GameUpdated")).Argument<long>());
        // The rival has not played this round yet, so the server holds back the questions, the
        // starter's points and the answers given, although the answer entries themselves are
        // there.
        theirs.Reload();
        Assert.True(theirs.Game.isOpponentOnline);
        Assert.Empty(theirs.Round.GetQuestions()!);
        Assert.Equal(0, theirs.Game.firstUser!.points);
        Assert.All(theirs.Game.GetTurnByRound(theirs.Round, _player.Id)!.answers, answer => Assert.Null(answer.answer));

        // The rival moves first in each pass because the starter has already played the opening
        // turn. Both copies are reloaded, since neither sees the other's moves by itself. Three
        // and one right answers a turn give 18 and 6.
        while (mine.Game.state == GameState.Playing)
        {
            theirs.Reload().PlayMyTurns(correct: 1);
            mine.Reload().PlayMyTurns();
        }

        Assert.Equal((18, 6), (mine.Game.firstUser!.points, mine.Game.secondUser!.points));
        // The rival learns of the new coins by a push, while the starter gets none.
        Assert.Empty(myHub.Take("UserUpdated"));
        var figures = Assert.Single(rivalsHub.Take("UserUpdated")).Arguments[0];
        Assert.Equal(Economy.StartingCoins + (6 * Economy.CoinsPerAnswerInLoss), (int)figures["coins"]!);
    }

    [Fact]
    public void AMatchLeftUnplayedByAnAbsentStarterIsNotHandedToAnother() =>
        Assert.NotEqual(_player.NewRankedMatch().Id, NewPlayer().NewRankedMatch().Id);

    [Fact]
    public void HintsWorkCostOnceAndAreNotPushed()
    {
        var hub = _player.Listen();
        var match = _player.NewRankedMatch();
        var offered = match.Round.categories!.Select(category => category.id).ToList();
        // The helper puts the new categories into match.Round itself; none of those offered before
        // may return.
        _player.Succeeds(done => _player.Get<IGameHelperService>().ChangeCategories(match.Game, match.Round, done));
        Assert.Empty(match.Round.categories!.IntersectBy(offered, category => category.id));

        match.NextQuestion();
        // The hint gives two choices, neither of them the right one. Asking again returns the same
        // two and is not charged again, as the sum of prices below shows. A second kind of hint on
        // the same question is refused.
        var removed = _player.Succeeds<MultipleChoice[]>(done => _games.UseToWrongChoicesHint(match.Id, 0, done));
        Assert.Equal(2, removed.Except([match.RightChoice]).Count());
        Assert.Equal(removed, _player.Succeeds<MultipleChoice[]>(done => _games.UseToWrongChoicesHint(match.Id, 0, done)));
        Assert.Equal(
            ApiResultCode.PermissionNotAllowed, _player.IsRefused(done => _games.AllowAnsweringMultipleTime(match.Id, 0, done)));
        match.Pick(match.RightChoice);

        match.NextQuestion();
        _player.Succeeds(done => _games.AllowAnsweringMultipleTime(match.Id, 1, done));
        // Null means that the wrong pick did not close the question, so the right one after it
        // still earns its point.
        Assert.Null(match.Pick(match.WrongChoice));
        match.Pick(match.RightChoice);

        match.NextQuestion();
        // A question allows 20 seconds. After 18 there are 2 left, and the hint adds 15, which
        // makes 17. Waiting 16 more leaves one second in which to answer.
        Wait(seconds: 18);
        Assert.Equal(17, _player.Succeeds<UseExtraTimeServiceOutput>(done => _games.UseExtraTime(match.Id, 2, done)).remainingSeconds);
        Wait(seconds: 16);
        match.Pick(match.RightChoice);

        Assert.Equal(3, match.Reload().Game.firstUser!.points);
        var spent = Economy.ChangeCategories + Economy.TwoWrongChoicesHint + Economy.AnswerAgainHint + Economy.ExtraTimeHint;
        Assert.Equal(Economy.StartingCoins - spent, _player.OnServer.Coins);
        Assert.Empty(hub.Take());
    }

    [Fact]
    public void AHintThatCannotBePaidForDoesNothing()
    {
        var match = _player.NewRankedMatch();
        match.NextQuestion();
        // One coin short of the price. The wrong pick afterwards closes the question at once,
        // which shows that the refused hint gave no second try.
        Server.Arrange(_player.Id, me => me.Coins = Economy.AnswerAgainHint - 1);

        Assert.Equal(ApiResultCode.InsufficientCoins, _player.IsRefused(done => _games.AllowAnsweringMultipleTime(match.Id, 0, done)));
        Assert.NotNull(match.Pick(match.WrongChoice));
    }

    [Fact]
    public void AnExplanationIsSoldOnlyAfterTheAnswerAndItsPriceIsPushed()
    {
        var hub = _player.Listen();
        var match = _player.NewRankedMatch();
        var question = match.NextQuestion();
        // The explanation would give the answer away, so it is refused until the question is
        // answered; a wrong answer is enough. Unlike the hints, its price is pushed to the player.
        Assert.Equal(ApiResultCode.PermissionNotAllowed, _player.IsRefused(done => _games.GetDescriptiveAnswer(question.id, done)));

        match.Pick(match.WrongChoice);

        var explanation = _player.Succeeds<GetCompleteAnswerServiceOutput>(done => _games.GetDescriptiveAnswer(question.id, done));
        Assert.NotEmpty(explanation.source);
        Assert.Equal(Economy.StartingCoins - Economy.DescriptiveAnswer, (int)Assert.Single(hub.Take()).Arguments[0]["coins"]!);
    }

    [Fact]
    public void RevealedAndLateAnswersEarnNothingAndStillEndTheTurn()
    {
        var match = _player.NewRankedMatch();
        match.NextQuestion();
        // The right choice is noted beforehand, so that the refusals below are about time or order
        // and not about a wrong pick.
        var right = match.RightChoice;
        // Three ways to earn nothing: the answer is revealed after the full 20 seconds, a second
        // pick follows a wrong one, and an answer comes 26 seconds late in the day of a question.
        // All three questions count as done, so the turn is finished with no points.
        Wait(seconds: 20);
        var revealed = _player.Succeeds<CorrectAnswerServiceOutput>(done => _games.GetCorrectAnswer(match.Id, 0, done));
        Assert.Equal(right, revealed.correctAnswer);
        Assert.Equal(ApiResultCode.AnswerTimeIsUp, _player.IsRefused(done => _games.Answer(match.Id, 0, right, done)));

        match.NextQuestion();
        right = match.RightChoice;
        match.Pick(match.WrongChoice);
        Assert.Equal(ApiResultCode.PermissionNotAllowed, _player.IsRefused(done => _games.Answer(match.Id, 1, right, done)));

        match.NextQuestion();
        right = match.RightChoice;
        Wait(seconds: 26);
        Assert.Equal(ApiResultCode.AnswerTimeIsUp, _player.IsRefused(done => _games.Answer(match.Id, 2, right, done)));

        Assert.True(match.Reload().Turn.finished);
        Assert.Equal(0, match.Game.firstUser!.points);
    }

    [Fact]
    public void AThirdQuestionLeftOpenCanBeResumedAndThenExpires()
    {
        var hub = _player.Listen();
        var match = _player.NewRankedMatch();
        match.NextQuestion();
        match.NextQuestion();
        var third = match.NextQuestion();
        Wait(seconds: 8);

        // The open question is not among the answers yet. Asking for it again gives the same
        // question with the time that is left, 20 - 8 = 12 seconds, so reopening does not restart
        // the clock.
        Assert.Equal(2, match.Reload().Turn.answers.Count);
        var again = match.NextQuestion();
        Assert.Equal((third.id, 12), (again.id, again.time));

        // Two minutes after the third question was opened the turn has ended without any call from
        // the player, who learns of it from the single push.
        Wait(seconds: 112);
        Assert.Equal(["GameUpdated"], hub.TakeMethods());
        Assert.True(match.Reload().Turn.finished);
    }

    [Fact]
    public void ATurnLeftForEightHoursLosesTheMatch()
    {
        var rival = NewPlayer();
        var (myHub, rivalsHub) = (_player.Listen(), rival.Listen());
        var match = _player.NewRankedMatch();
        // The starter finishes a turn before the rival joins, so from then on it is the rival's
        // move that is awaited. Joining is pushed to the starter.
        match.PlayMyTurns(correct: 2);
        rival.NewRankedMatch();
        Assert.Equal(["GameUpdated"], myHub.TakeMethods());

        // Stops just short of eight hours, when nothing may have happened yet, and then completes
        // them. The rival is the second player, hence SecondPlayerTimeIsUp, and pays the penalty.
        Wait(hours: 7.9);
        Assert.Empty(rivalsHub.Take());
        Wait(hours: 0.1);

        Assert.Equal(["FinishedRankedGameTimeForWinner", "UserUpdated"], myHub.TakeMethods());
        Assert.Equal(["FinishedRankedGameTimeForLoser", "UserUpdated"], rivalsHub.TakeMethods());
        Assert.Equal(GameState.SecondPlayerTimeIsUp, match.Reload().Game.state);
        Assert.Equal(Economy.StartingCoins - Economy.TimeOutPenalty, rival.OnServer.Coins);
        Assert.Equal(ApiResultCode.GameTimeIsUp, rival.IsRefused(done => rival.Get<IGameService>().GetStep(match.Id, 0, done)));
    }

    [Fact]
    public void AMatchAndItsBotCarryOnAfterARestart()
    {
        var match = _player.NewRankedMatch();
        match.PlayMyTurns();

        // The restart falls while the bot's move is due. Reaching 18 points needs the turn played
        // before it to be kept and the bot to go on moving.
        Server.Restart();
        match.PlayToTheEnd();

        Assert.Equal(18, match.Game.firstUser!.points);
    }

    [Fact]
    public void StrangersAndMovesOutOfOrderAreRefused()
    {
        var match = _player.NewRankedMatch();
        var stranger = NewPlayer();
        var theirGames = stranger.Get<IGameService>();
        // Category ids run from 1 to 12 here; this takes the first that the round does not offer.
        var notOffered = Enumerable.Range(1, 12).Except(match.Round.categories!.Select(category => category.id)).First();
        // No category is chosen yet, so there is no question to fetch.
        Assert.Equal(ApiResultCode.PermissionNotAllowed, _player.IsRefused(done => _games.GetStep(match.Id, 0, done)));
        Assert.Equal(ApiResultCode.NotFound, _player.IsRefused(done => _games.SelectCategory(match.Id, notOffered, done)));

        match.NextQuestion();
        // With the first question open, the third cannot be fetched by skipping the second, and a
        // negative step is not found. The categories can no longer be changed either, and a
        // stranger cannot reach the match.
        Assert.Equal(ApiResultCode.NotFound, _player.IsRefused(done => _games.GetStep(match.Id, 2, done)));
        Assert.Equal(ApiResultCode.NotFound, _player.IsRefused(done => _games.GetCorrectAnswer(match.Id, -1, done)));
        Assert.Equal(ApiResultCode.PermissionNotAllowed, _player.IsRefused(done => _games.ChangeCategories(match.Id, done)));
        Assert.Equal(ApiResultCode.GameNotFound, stranger.IsRefused(done => theirGames.GetCorrectAnswer(match.Id, 0, done)));
        Assert.Equal(400, stranger.Call<ServiceResponse>(done => theirGames.GetGame(match.Id, done)).httpStatusCode);

        match.PlayTurn();
        // The turn is over, so even its first question cannot be fetched again.
        Assert.Equal(ApiResultCode.PermissionNotAllowed, _player.IsRefused(done => _games.GetStep(match.Id, 0, done)));
    }

    [Fact]
    public void TheMatchLimitIsLiftedByCoinsOrByThePassUntilItRunsOut()
    {
        for (var count = 0; count < Matchmaking.RunningLimit; count++)
        {
            _player.NewRankedMatch();
        }

        Assert.Equal(ApiResultCode.Full, _player.IsRefused(done => _games.NewRankedGame(done)));
        var hub = _player.Listen();

        // A match paid for with coins goes past the limit without a push. The pass does push the
        // new coins, and Single below also shows that the match started under it pushed nothing.
        _player.Succeeds(done => _games.NewRankedGameByCoin(done));
        Assert.Empty(hub.Take());
        _player.Succeeds(_games.ActiveUnlimitedGame);
        _player.NewRankedMatch();

        var left = Economy.StartingCoins - Economy.AdditionalMatch - Economy.UnlimitedMatches;
        Assert.Equal(left, (int)hub.Take().Single().Arguments[0]["coins"]!);
        Assert.NotNull(_player.LoadGameData().accountDetails!.unlitmitedTurnBasedGameUntilDate);
        // The pass is gone as soon as its full hours have passed, and the account then shows no
        // end date.
        Wait(hours: Economy.UnlimitedMatchesHours);
        Assert.Null(_player.LoadGameData().accountDetails!.unlitmitedTurnBasedGameUntilDate);
    }
}
