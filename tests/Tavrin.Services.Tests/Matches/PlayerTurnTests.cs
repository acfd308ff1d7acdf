/*
 * Plays turns of a match through the game cache against scripted server replies, and checks the
 * rules for answering, choosing categories and paying for hints. Typically a test fetches a game,
 * queues the replies that its calls will use up in order, runs the calls, and compares the objects
 * in hand with the games in storage, which have to agree. A question passes through GetStep,
 * StartAnswerLatestQuestion and EndAnswerLatestQuestion, and SubmitLatestAnswers closes the turn
 * once three are answered.
 */
using Tavrin.Domain.Enums;
using Tavrin.Domain.Games.Questions;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Games;

namespace Tavrin.Services.Tests.Matches;

public sealed class PlayerTurnTests : MatchTest
{
    private const string Open = """{"startDate":"2025-01-15T12:00:00"}""";
    private const string Ended = """{"startDate":"2025-01-15T12:00:00","endDate":"2025-01-15T12:00:05"}""";
    /// <summary>
    /// Left open inside the list of steps, so a case appends its steps and then "]}}", which closes
    /// the list, the turn and the round.
    /// </summary>
    private const string Turn = """{"categories":[{"id":1}],"firstUserTurn":{"steps":[""";
    private const string Three = """{"index":0},{"index":1},{"index":2}""";

    [Fact]
    public void AWholeTurnIsKeptOnTheDeviceAsItIsPlayed()
    {
        var game = Fetch(Match());
        var (round, turn) = (game.rounds[0], game.turns[0]);
        MultipleChoice?[] picks = [MultipleChoice.B, MultipleChoice.D, null];
        // Read before the first question, so that the expected times can be exact: the clock moves
        // on only by the four seconds of each frame in the loop.
        var start = ServerTime.now;

        for (var index = 0; index < picks.Length; index++)
        {
            Server.Succeeds($$"""{"triviaQuestionId":{{70 + index}},"index":{{index}},"gameId":42,{{Playable}}}""");
            var question = Call<Question>(done => Cache.GetStep(game, round, turn, done)).output!;
            Assert.EndsWith($"gameId=42&index={index}", Server.Requests[^1].Path);
            Assert.Equal((70 + index, 70 + index), (question.id, Cache.GetLatestUnansweredQuestion(game)?.id));

            // Starting alone must already store the step: the count in storage is index + 1 before
            // any choice is made.
            Cache.StartAnswerLatestQuestion(game);
            Assert.Equal(index + 1, StoredGames[0].turns[0].answers.Count);
            Client.Engine.Frame(seconds: 4);
            Cache.EndAnswerLatestQuestion(game, rightAnswered: index == 0, picks[index]);
        }

        // Steps follow each other without a gap: they run from 0 to 4, 4 to 8 and 8 to 12 seconds
        // after the start. The third has a null pick, and must still be stored with an end date.
        Assert.Equal(
            picks.Select((pick, index) => (index, pick, index == 0, Moment(index), (DateTime?)Moment(index + 1))),
            StoredGames[0].turns[0].answers.Select(step => (step.index, step.answer, step.rightAnswered, step.startDate, step.endDate)));
        Assert.Null(Cache.GetLatestUnansweredQuestion(game));

        // Storage is read inside the callback, which proves that the turn was stored as finished
        // before the callback ran, and not merely by the time the call returned.
        var wasStoredAsFinished = false;
        Cache.SubmitLatestAnswers(game, () => wasStoredAsFinished = StoredGames[0].turns[0].finished);
        Assert.True(wasStoredAsFinished);

        // Asks for a step past the third. Question 99 is never started or answered, so the list
        // loaded for the round must still hold just the three that were played.
        Server.Succeeds($$"""{"triviaQuestionId":99,"index":3,{{Playable}}}""");
        Client.Engine.Run(Cache.GetStep(game, round, turn, _ => { }));
        var questions = Call<Question[]>(done => Cache.LoadQuestions(game, round, done)).output!;
        Assert.Equal([70, 71, 72], questions.Select(question => question.id));

        DateTime Moment(int questionsPlayed) => start.AddSeconds(4 * questionsPlayed);
    }

    /// <summary>
    /// Each row puts the match in a state where the step must throw. With steps 0, 1 and 2 present
    /// a start would make a fourth, and with two ended steps a submit comes one short of three. The
    /// message is compared letter for letter, so rewording it in the cache breaks its row.
    /// </summary>
    [Theory]
    [InlineData("start", "", "There's no latest round in the game")]
    [InlineData("submit", FirstRound + """,{"index":1,"categories":[{"id":1}]}""", "There's no turn for the selected round in the game")]
    [InlineData("start", Turn + Three + "]}}", "Maximum number of answers per a turn is 3")]
    [InlineData("end", Turn + Three + """,{"index":3,"startDate":"2025-01-15T12:00:00"}]}}""", "There's no question left to answer")]
    [InlineData("end", Turn + "]}}", "You can't finish a question unless you start it first")]
    [InlineData("end", Turn + Ended + "]}}", "You can't answer more than once")]
    [InlineData("submit", Turn + Ended + """,{"index":1,"startDate":"2025-01-15T12:00:00","endDate":"2025-01-15T12:00:05"}]}}""", "You should sumbit 3 answers")]
    public void ABrokenRuleOfTheTurnThrows(string step, string rounds, string message)
    {
        var game = Fetch(Match(rounds.Length == 0 ? FirstRound : rounds));
        // An empty text stands for a game without rounds. The match is fetched with a first round,
        // which is then removed from the object in hand.
        if (rounds.Length == 0)
        {
            game.rounds.Clear();
        }

        Action action = step switch
        {
            "start" => () => Cache.StartAnswerLatestQuestion(game),
            "end" => () => Cache.EndAnswerLatestQuestion(game, true, MultipleChoice.A),
            _ => () => Cache.SubmitLatestAnswers(game, () => { }),
        };

        // Any exception derived from SystemException will do, so it is the message that tells one
        // broken rule from another.
        Assert.Equal(message, Assert.ThrowsAny<SystemException>(action).Message);
    }

    [Fact]
    public void ChoicesOfCategoryOutlastAReloadThatOvertookThem()
    {
        var game = Fetch(Match());
        var round = game.rounds[0];
        // The round was taken before this second fetch, so it may no longer be the object that the
        // game holds. The changes below are made through the old round and must reach the current
        // one too.
        Fetch(Match());
        Server.Succeeds("""[{"id":7},{"id":8}]""").Succeeds();

        Call<ChangeCategoriesServiceOutput[]>(done => Cache.ChangeCategories(game, round, done));
        Assert.All(
            [round, game.rounds[0], StoredGames[0].rounds[0]],
            renewed => Assert.Equal([7, 8], renewed.categories.Select(category => category.id)));

        Call(done => Cache.SelectCategory(game, round, round.categories[1], done));
        Assert.Equal(8, game.rounds[0].GetSelectedCategory()?.id);
    }

    [Fact]
    public void ChoicesOfCategoryReachTheListThatAReloadOfTheGameDataBuiltAnew()
    {
        var game = Fetch(Match());
        var round = game.rounds[0];
        Cache.DeleteAllGames();
        var reloaded = Fetch(Match());
        Server.Succeeds("""[{"id":7},{"id":8}]""").Succeeds();

        Call<ChangeCategoriesServiceOutput[]>(done => Cache.ChangeCategories(game, round, done));
        // Single also proves that the change did not put the old game back into storage beside the
        // reloaded one.
        Assert.All(
            [round, reloaded.rounds[0], StoredGames.Single().rounds[0]],
            renewed => Assert.Equal([7, 8], renewed.categories.Select(category => category.id)));

        Call(done => Cache.SelectCategory(game, round, round.categories[1], done));
        Assert.Equal((8, 8), (reloaded.rounds[0].GetSelectedCategory()?.id, StoredGames.Single().rounds[0].GetSelectedCategory()?.id));
    }

    // A round that holds one category reads as chosen, so an offer of one, or none, would skip the player's choice; and a
    // category whose id the server could never be told, or one dealt twice, would be kept on offer in place of what the server
    // dealt.
    [Theory]
    [InlineData("""[{"id":7}]""")]
    [InlineData("[]")]
    [InlineData("""[{"id":8},{"id":0},{"id":4}]""")]
    [InlineData("""[{"id":8},{"id":-1},{"id":4}]""")]
    [InlineData("""[{"id":8},{"id":8},{"id":8}]""")]
    public void AnOfferOfFewerThanTwoCategoriesOrOfOneWithoutAnIdOrTwiceIsNoOfferAndChangesNothing(string offer)
    {
        var game = Fetch(Match());
        var round = game.rounds[0];
        // Copied to an array before the call, so that a change to the round's list could not alter
        // the expected ids as well.
        var offered = round.categories.Select(category => category.id).ToArray();
        Server.Succeeds(offer);

        var response = Call<ChangeCategoriesServiceOutput[]>(done => Cache.ChangeCategories(game, round, done));

        // The scripted request itself succeeds, so this failure has to come from judging the offer
        // on the client.
        Assert.False(response.isSucceeded);
        Assert.All(
            [round, StoredGames[0].rounds[0]], kept => Assert.Equal(offered, kept.categories.Select(category => category.id)));
        Assert.Null(round.GetSelectedCategory());
        Assert.Equal(100, Account.coins);
    }

    /// <summary>
    /// New categories cost 20 of the 100 coins, which leaves 80. The replies are used in order: the
    /// offer, a refusal of the first choice, and the acceptance of the same choice when it is
    /// repeated.
    /// </summary>
    [Fact]
    public void NewCategoriesCostCoinsAndOnlyAnAcceptedChoiceNarrowsThem()
    {
        var game = Fetch(Match());
        var round = game.rounds[0];
        Server.Succeeds("""[{"id":7},{"id":8}]""").Refuses(ApiResultCode.GameNotFound).Succeeds();

        Call<ChangeCategoriesServiceOutput[]>(done => Cache.ChangeCategories(game, round, done));
        Assert.Equal(80, Account.coins);
        Assert.Equal([7, 8], StoredGames[0].rounds[0].categories.Select(category => category.id));

        Call(done => Cache.SelectCategory(game, round, round.categories[1], done));
        Assert.Null(round.GetSelectedCategory());

        Call(done => Cache.SelectCategory(game, round, round.categories[1], done));
        Assert.Equal(8, StoredGames[0].rounds[0].GetSelectedCategory()?.id);
    }

    /// <summary>
    /// The price is an inclusive bound: at 10 coins a hint for 10 is granted and leaves 0, while at
    /// 9 it is denied and the 9 stay.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(40)]
    [InlineData(50)]
    public void AHintIsChargedOnlyWhenTheCoinsCoverItsPrice(int price)
    {
        Func<bool> consume = price switch
        {
            10 => Cache.ConsumeExtraTimeHelp,
            40 => Cache.ConsumeUseTwoWrongChoicesHint,
            _ => Cache.ConsumeAllowAnsweringMultipleTime,
        };

        Account.coins = price - 1;
        // The tuple is evaluated from left to right, so the coins are read after the hint was
        // asked for.
        Assert.Equal((false, price - 1), (consume(), Account.coins));

        Account.coins = price;
        Assert.Equal((true, 0), (consume(), Account.coins));
    }
}
