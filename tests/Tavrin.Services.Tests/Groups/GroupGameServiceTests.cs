/*
 * Checks that IGroupGameService presents games from the player's side and keeps the cached
 * question in step with the player's turn. Each test queues the server's answers first, and the
 * calls then use them up in the same order. Which side is ours depends on the group held by
 * IGroupService on the same client, while an open turn is recognised by the account id that the
 * constructor sets.
 */
using Tavrin.DataAccess;
using Tavrin.Domain;
using Tavrin.Domain.Enums;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.GroupGames;

namespace Tavrin.Services.Tests.Groups;

public sealed class GroupGameServiceTests : LoadedServiceTest<IGroupGameService>
{
    /// <summary>
    /// Holds no outer braces, so that each test can place these keys inside an object of its own
    /// with further keys after them.
    /// </summary>
    private const string Sides = """
        "firstGroupId":10,"firstGroupTitle":"first","firstGroupBadge":1,"firstGroupPoints":4,
        "secondGroupId":20,"secondGroupTitle":"second","secondGroupBadge":2,"secondGroupPoints":6
        """;

    public GroupGameServiceTests() => Account.id = 1;

    /// <summary>
    /// Single fails on a second row, so each read also proves that the cache was updated in place.
    /// </summary>
    private GroupGameAnswerCache StoredCache => Assert.Single(Stored<GroupGameAnswerCache>());

    /// <summary>
    /// Only a match with the first group puts it on our side. With group 30, or with no group
    /// loaded, the second group is shown as ours.
    /// </summary>
    [Theory]
    [InlineData(10L, true)]
    [InlineData(20L, false)]
    [InlineData(30L, false)]
    [InlineData(null, false)]
    public void EveryGameIsTurnedToOurSide(long? ourGroupId, bool weAreFirst)
    {
        // The group has to be loaded before the game calls, since they compare its id with the two
        // sides.
        if (ourGroupId is not null)
        {
            Server.Succeeds($$"""{"id":{{ourGroupId}}}""");
            Call(Client.Get<IGroupService>().GetData);
        }

        Server.Succeeds($$$"""{ {{{Sides}}},"rounds":[{"firstUserTurn":{"userId":3,"starCount":2}}]}""")
            .Succeeds($$"""[{ {{Sides}} }]""")
            .Succeeds($$"""{"startGameCoins":20,"activeGameDetails":{ {{Sides}},"users":[{"avatar":"7","playedTime":2}]},"lastFinishedGame":{ {{Sides}} } }""");
        var game = Call<GroupGameServiceOutput>(Service.GetCurrentGame).output!;
        var past = Call<List<GroupGameHistoryServiceOutput>>(Service.GetGameHistories).output![0];
        var state = Call<GroupStateServiceOutput>(Service.GetGroupState).output!;

        var first = new GroupModel { id = 10, displayName = "first", badgeId = 1, totalPoints = 4 };
        var second = new GroupModel { id = 20, displayName = "second", badgeId = 2, totalPoints = 6 };
        var expected = new { currentGroup = weAreFirst ? first : second, opponentGroup = weAreFirst ? second : first };
        // Equivalent looks only at the members of the expected object, which lets one comparison
        // serve four results of different types.
        Assert.All<object?>([game, past, state.activeGameDetails, state.lastFinishedGame], seen => Assert.Equivalent(expected, seen));
        var round = Assert.Single(game.groupGameRounds);
        // The turn belongs to the first group, so its 2 stars move to the competitor when we are
        // second, and the other half of the round stays null.
        Assert.Equal(2, (weAreFirst ? round.teammateRound : round.competitorRound)?.starCount);
        Assert.Null(weAreFirst ? round.competitorRound : round.teammateRound);
        Assert.Equivalent(new { avatarPartIds = "7", playedTime = 2 }, Assert.Single(state.activeGameDetails!.users));
        Assert.Empty(state.activeGameDetails.opponents);
        Assert.Null(state.users);
    }

    /// <summary>
    /// Start plus duration must be a date that DateTime can hold: int.MaxValue hours, or 12 hours
    /// added to the last second of 9999, run past its end. A negative duration is refused even
    /// where the date would exist, as with -1, while zero is accepted.
    /// </summary>
    [Theory]
    [InlineData(12, "2030-01-01T00:00:00", true)]
    [InlineData(0, "2030-01-01T00:00:00", true)]
    [InlineData(-987_654_321, "2030-01-01T00:00:00", false)]
    [InlineData(-1, "2030-01-01T00:00:00", false)]
    [InlineData(int.MaxValue, "2030-01-01T00:00:00", false)]
    [InlineData(12, "9999-12-31T23:59:59", false)]
    public void ARunningGameWithoutAnEndThatAClockCanShowIsNoState(int hours, string startDate, bool isUsable)
    {
        Server.Succeeds($$$"""{"state":2,"startGameCoins":20,"gameDurationHours":{{{hours}}},"activeGameDetails":{ {{{Sides}}},"startDate":"{{{startDate}}}" } }""");

        var answer = Call<GroupStateServiceOutput>(Service.GetGroupState);

        Assert.Equal(isUsable, answer.output is not null);
    }

    [Theory]
    [InlineData("""{"userId":1,"finished":false}""", true)]
    [InlineData("""{"userId":1,"finished":true}""", false)]
    [InlineData("""{"userId":2,"finished":false}""", false)]
    public void TheCachedQuestionLastsWhileThePlayersTurnIsOpen(string turn, bool isOpen)
    {
        // The key must be stored before SaveAnswerStartDate, which adds the start date to that
        // same row.
        Client.Get<IRepository>().Insert(new GroupGameAnswerCache { questionUniqueKey = "key" });
        var game = $$"""{ {{Sides}},"rounds":[{"SecondUserTurn":{{turn}} }]}""";
        Server.Succeeds(game).Succeeds(game);
        Service.SaveAnswerStartDate();

        Call(done => Service.GetGameHistory(5, done));
        // Reading a past game leaves the cache and the flag alone, even when its turn is finished;
        // only the GetCurrentGame call below judges them.
        Assert.Equal(("key", false), (StoredCache.questionUniqueKey, Service.isLatesetQuestionSeenButNotSubmitted));

        Call(Service.GetCurrentGame);
        Assert.Equal(isOpen, Service.isLatesetQuestionSeenButNotSubmitted);
        // The turn must be both the player's and unfinished. Otherwise the row stays but loses its
        // key and date, so an old question cannot be taken up again.
        Assert.Equal(isOpen ? ("key", ServerTime.now) : ("", null), (StoredCache.questionUniqueKey, StoredCache.startDate));
    }

    [Fact]
    public void TurnDetailsJudgeEachAnswerAndExistEvenWithoutAModel()
    {
        // The first question has correct answer 0 and no user answer. Were the missing answer read
        // as 0, it would count as right; it has to stay null and be judged wrong.
        Server.Succeeds("""[{"id":4,"correctAnswer":0},{"correctAnswer":2,"userAnswer":2},{"correctAnswer":2,"userAnswer":1}]""")
            .Refuses(ApiResultCode.NotFound);

        var details = Ask();
        Assert.Equal([false, true, false], details.answers!.Select(answer => answer.rightAnswered));
        Assert.Equal(
            (null, 4, MultipleChoice.C), (details.answers![0].answer, details.questions![0].id, details.questions[1].correctAnswer));
        // A refusal without a model still gives an output object, so callers must check questions
        // for null and not only the output.
        Assert.Null(Ask().questions);

        TurnDetailsServiceOutput Ask() =>
            Call<TurnDetailsServiceOutput>(done => Service.GetTurnDetails(1, 1, new Category(), done)).output!;
    }

    [Fact]
    public void ReadsTheServersOwnKeysOfAQuestion()
    {
        // The verdict is read from "correnctAnswer", the server's own spelling. The other key
        // carries 3 so that a reader bound to it would return something other than C.
        Server.Succeeds("""{"triviaQuestionId":44,"time":20,"choiceA":"a","choiceB":"b","choiceC":"c","choiceD":"d"}""").Succeeds("""{"correnctAnswer":2,"correctAnswer":3}""");

        var step = Call<GroupGetStepServiceOutput>(done => Service.GetStep(5, 0, done));
        var verdict = Call<GroupCorrectAnswerServiceOutput>(done => Service.GetCorrectAnswer(5, 0, done));

        Assert.Equal((44, 20, MultipleChoice.C), (step.output?.id, step.output?.time, verdict.output?.correctAnswer));
    }
}
