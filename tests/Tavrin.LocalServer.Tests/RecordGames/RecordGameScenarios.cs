/*
 * Plays record games through the client's services against the local server and checks the rules
 * of a run: when it stops, what continuing costs, what the hints do and what is refused.
 * RecordPlay drives the usual steps and remembers the question last asked, while calls that should
 * be refused, or whose output matters, go straight to Records. Steps are numbered from 0, and a
 * test that names an index relies on how many questions were asked before. Coins are compared with
 * the prices in Economy, and time passes just through Wait.
 */
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Players;
using Tavrin.LocalServer.Questions;
using Tavrin.LocalServer.RecordGames;
using Tavrin.Services;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.RecordGame;
using Tavrin.Testing.Server;

namespace Tavrin.LocalServer.Tests.RecordGames;

public sealed class RecordGameScenarios : ServerScenario
{
    /// <summary>
    /// What a new player has left once the price of one record game is paid.
    /// </summary>
    private const int CoinsAfterStart = Economy.StartingCoins - Economy.RecordGame;

    private readonly OnlinePlayer _player;

    /// <summary>
    /// xUnit builds the class anew for each test, so each starts with a player who has not played
    /// or paid yet.
    /// </summary>
    public RecordGameScenarios() => _player = NewPlayer();

    private IRecordGameService Records => _player.Get<IRecordGameService>();

    [Fact]
    public void ARunStopsAtAWrongAnswerAndGoesOnForCoins()
    {
        var category = _player.Succeeds<GetCategoriesServiceOutput[]>(Records.GetCagetories)[2];
        // Questions 0 and 1 are answered rightly and 2 wrongly, which makes the step count 3.
        var run = new RecordPlay(_player, category.id).AnswerRightly(2).AnswerWrongly();
        var price = Economy.RecordGameContinues[0];

        Assert.Equal(category.id, run.Question.CategoryId);
        // Equivalent compares just the members named in the expected object.
        Assert.Equivalent(new { canContinue = true, continueCoin = price, stepCount = 3 }, run.State());
        // The run has stopped, so there is no next question until it is continued.
        Assert.Equal(ApiResultCode.NotFound, _player.IsRefused(done => Records.GetStep(run.Id, 3, done)));

        run.Continue();
        Server.Restart();
        // Continuing again, even after a restart, succeeds without a second charge, as the coins
        // below show. Question 3 is then answered rightly and 4 wrongly, so the step count becomes
        // 5.
        run.Continue().AnswerRightly(1).AnswerWrongly();

        Assert.Equal(5, run.State().stepCount);
        Assert.Equal(CoinsAfterStart - price, _player.OnServer.Coins);
        // Finishing a finished run succeeds too, but it can no longer be continued.
        run.Finish().Finish();
        Assert.Equal(ApiResultCode.GameTimeIsUp, _player.IsRefused(done => Records.Continue(run.Id, done)));
    }

    [Fact]
    public void TheQuestionOnScreenIsNotExplained()
    {
        var run = new RecordPlay(_player).Ask();
        var games = _player.Get<IGameService>();

        // The explanation would give the answer away, so it is refused while the question is open
        // and allowed once it is answered.
        Assert.Equal(ApiResultCode.PermissionNotAllowed, _player.IsRefused(done => games.GetDescriptiveAnswer(run.Question.Id, done)));
        run.Pick(run.Question.Answer);
        _player.Succeeds(done => games.GetDescriptiveAnswer(run.Question.Id, done));
    }

    [Fact]
    public void EveryChargeIsPushedBecauseTheClientMakesNone()
    {
        // Listening starts before the game does, so that the push for its price is caught as well.
        var hub = _player.Listen();
        var run = new RecordPlay(_player).Ask();

        var removed = _player.Succeeds<MultipleChoice[]>(done => Records.UseToWrongChoicesHint(run.Id, 0, done));
        // Except drops duplicates, so a count of 2 means two different choices were removed and
        // the right one was not among them.
        Assert.Equal(2, removed.Except([run.Question.Answer]).Count());
        Wait(seconds: 10);
        var extra = _player.Succeeds<UseExtraTimeServiceOutput>(done => Records.UseExtraTime(run.Id, 0, done));
        // Ten seconds are used up before the extra time is added to what remains.
        Assert.Equal(Step.Seconds - 10 + Step.ExtraSeconds, extra.remainingSeconds);
        // Waits to the very end of the extended time, when an answer still counts.
        Wait(seconds: extra.remainingSeconds);
        Assert.Equal(run.Question.Answer, run.Pick(run.Question.Answer));

        run.Ask();
        _player.Succeeds(done => Records.AllowAnsweringMultipleTime(run.Id, 1, done));
        // With the hint in use, the first wrong pick does not reveal the right choice; the second
        // does, and stops the run.
        Assert.Null(run.Pick(run.WrongChoices[0]));
        Assert.Equal(run.Question.Answer, run.Pick(run.WrongChoices[1]));
        run.Continue();

        var continuePrice = Economy.RecordGameContinues[0];
        var balances = hub.Take("UserUpdated").ConvertAll(push => (int)push.Arguments[0]["coins"]!);
        // Sets each balance against the one before it, beginning with the starting coins. From
        // 100, balances of 90 and 70 would give 10 and 20. A push left out or an extra one would
        // change the list.
        Assert.Equal(
            [Economy.RecordGame, Economy.TwoWrongChoicesHint, Economy.ExtraTimeHint, Economy.AnswerAgainHint, continuePrice],
            balances.Prepend(Economy.StartingCoins).Zip(balances, (before, after) => before - after));
    }

    [Fact]
    public void ATimeOutOrALateAnswerStopsTheRunAndRevealsTheRightChoice()
    {
        var run = new RecordPlay(_player).Ask();
        Wait(seconds: Step.Seconds);
        // When the time is up, asking for the right choice reveals it, and an answer given
        // afterwards is refused.
        var revealed = _player.Succeeds<CorrectAnswerServiceOutput>(done => Records.GetCorrectAnswer(run.Id, 0, done));
        Assert.Equal(run.Question.Answer, revealed.correctAnswer);
        Assert.Equal(ApiResultCode.AnswerTimeIsUp, _player.IsRefused(done => Records.Answer(run.Id, 0, revealed.correctAnswer, done)));

        run.Continue().Ask();
        Wait(minutes: 1);
        // Uses Call and not Succeeds, because the refusal is expected and its output still has to
        // carry the right choice.
        var late = _player.Call<ServiceResponse<AnswerServiceOutput>>(done => Records.Answer(run.Id, 1, run.Question.Answer, done));

        Assert.Equal((ApiResultCode.AnswerTimeIsUp, run.Question.Answer), (late.resultCode, late.output?.correctAnswer));
        Assert.Equivalent(new { canContinue = true, stepCount = 2 }, run.State());

        // Once the patience of the run has passed, the offer to continue is gone.
        Wait(minutes: RecordRun.Patience.TotalMinutes);
        Assert.Equal(ApiResultCode.GameTimeIsUp, _player.IsRefused(done => Records.Continue(run.Id, done)));
    }

    [Fact]
    public void ContinuingEndsWithTheCoinsOrWithTheLastOffer()
    {
        var run = new RecordPlay(_player).AnswerWrongly();
        // One coin short of a new game, which is also too little for the first continuation.
        Server.Arrange(_player.Id, player => player.Coins = Economy.RecordGame - 1);
        Assert.False(run.State().canContinue);
        Assert.Equal(ApiResultCode.InsufficientCoins, _player.IsRefused(done => Records.Continue(run.Id, done)));
        Assert.Equal(ApiResultCode.InsufficientCoins, _player.IsRefused(done => Records.NewRecordGame(null, done)));

        Server.Arrange(_player.Id, player => player.Coins = 10_000);
        // Each continuation is offered at the next price in the list, and a wrong answer brings up
        // the following offer.
        foreach (var price in Economy.RecordGameContinues)
        {
            Assert.Equal(price, run.State().continueCoin);
            run.Continue().AnswerWrongly();
        }

        Assert.False(run.State().canContinue);
        // There are coins enough, so the refusal comes from having no offers left.
        Assert.Equal(ApiResultCode.PermissionNotAllowed, _player.IsRefused(done => Records.Continue(run.Id, done)));
    }

    [Fact]
    public void ARunOutlastsItsCategoryAndTopsTheAllTimeList()
    {
        var category = QuestionBank.Categories[0];
        var run = new RecordPlay(_player, category.Id);

        // Answers as many questions as the category holds, noting each id. They must all differ,
        // so none is repeated while others are left.
        var asked = Enumerable.Range(0, category.Questions.Count).Select(_ => run.AnswerRightly(1).Question.Id).ToList();
        // Sixty more right answers show that the run goes on when its category is used up. The
        // last, wrong one does not count towards the score.
        run.AnswerRightly(60).AnswerWrongly().Finish();

        Assert.Distinct(asked);
        var best = _player.Succeeds<TopUserServiceOutput[]>(Records.GetTopUsers);
        Assert.Equal((50, _player.Id, asked.Count + 60), (best.Length, best[0].userId, best[0].score));
    }

    [Fact]
    public void AStrangerAWrongIndexAndAnUnknownCategoryAreRefusedAtNoCost()
    {
        var run = new RecordPlay(_player).Ask();
        var stranger = NewPlayer();

        Assert.Equal(
            ApiResultCode.GameNotFound,
            stranger.IsRefused(done => stranger.Get<IRecordGameService>().GetCorrectAnswer(run.Id, 0, done)));
        // Question 0 is open, so the indexes just before and just after it must both be refused.
        Assert.All([-1, 1], index => _player.IsRefused(done => Records.GetStep(run.Id, index, done)));
        Assert.All([-1, 1], index => _player.IsRefused(done => Records.UseExtraTime(run.Id, index, done)));
        _player.IsRefused(done => Records.Continue(run.Id, done));
        _player.IsRefused(done => Records.NewRecordGame(999, done));

        // Asking for the open question again gives the same one, so the refused calls have not
        // moved the run.
        Assert.Equal(run.Question.Id, _player.Succeeds<GetStepServiceOutput>(done => Records.GetStep(run.Id, 0, done)).id);
        Assert.Equal(CoinsAfterStart, _player.OnServer.Coins);
    }
}
