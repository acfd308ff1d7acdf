/*
 * Drives the user service of a running local server through a player's client and checks rankings,
 * search and statistics. The base scenario supplies the server and its players, and each test
 * starts from the player made in the constructor. Server.Arrange changes a player's state directly
 * on the server, after which the service call shows what a client gets for it. Local functions
 * such as Leads and Found repeat a query, so that one test can compare its result before and after
 * a change.
 */
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Questions;
using Tavrin.Services;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Users;
using Tavrin.Testing.Server;

namespace Tavrin.LocalServer.Tests.Users;

public sealed class UserScenarios : ServerScenario
{
    private readonly OnlinePlayer _player;

    public UserScenarios() => _player = NewPlayer();

    private IUsersService Users => _player.Get<IUsersService>();

    [Fact]
    public void FourFullPagesMakeOneRankingInWhichNobodyRepeats()
    {
        var rows = Enum.GetValues<PageIndex>()
            .SelectMany(page => _player.Succeeds<UsersByScoreServiceOutput[]>(done => Users.GetTopUsersByScore(page, done)))
            .ToList();

        // Four pages of 50 rows must join into ranks 1 to 200, so a page that restarted its count
        // or overlapped its neighbour would fail here.
        Assert.Equal(Enumerable.Range(1, 200), rows.Select(row => row.rank));
        // OrderByDescending is stable, so rows of equal score keep the order they came in and a
        // tie can't fail this check.
        Assert.Equal(rows.OrderByDescending(row => row.score), rows);
        Assert.Distinct(rows.Select(row => row.userId));
    }

    [Fact]
    public void EachRankingFollowsItsOwnFigureAndItsNearbyRowsHoldThePlayer()
    {
        Server.Arrange(_player.Id, player => player.Level = 150);
        Assert.Equal((true, false, false), Leads());

        // Level goes back to 1 in the same step, so the lead by level has to be lost as the lead
        // by questions is won.
        Server.Arrange(_player.Id, player => (player.Level, player.ConfirmedQuestions) = (1, 9999));
        Assert.Equal((false, false, true), Leads());
        var designers = _player.Succeeds<UserByQuestionServiceOutput[]>(done => Users.GetTopUsersByQuestion(PageIndex.Page1, done));
        Assert.Equal(9999, designers[0].confirmedQuestionCount);
        Assert.All(designers, row => Assert.True(row.confirmedQuestionCount > 0));

        (bool ByLevel, bool ByScore, bool ByQuestions) Leads() => (
            _player.Succeeds<UsersByLevelServiceOutput[]>(Users.GetNearbyUsersByLevel).Single(row => row.userId == _player.Id).rank == 1,
            _player.Succeeds<UsersByScoreServiceOutput[]>(Users.GetNearbyUsersByScore).Single(row => row.userId == _player.Id).rank == 1,
            _player.Succeeds<UserByQuestionServiceOutput[]>(Users.GetNearbyUsersByQuestion)
                .Single(row => row.userId == _player.Id).rank == 1);
    }

    [Fact]
    public void TheSearchFindsANameHoweverItWasTypedWithinItsBounds()
    {
        var other = NewPlayer();
        Server.Arrange(other.Id, player => (player.DisplayName, player.Level, player.Score) = ("کیک & Tea #1", 4, 70));

        // The filter has the Arabic kaf and yeh where the stored name has the Persian letters, a
        // small t for a capital, and lacks the final 1.
        Assert.Equal([other.Id], Found(new() { displayName = "كيك & tea #" }));
        // Both bounds are inclusive: level 4 is found between 4 and 4, while a minimum of 5 or a
        // maximum score of 69 shuts the same player out.
        Assert.Equal([other.Id], Found(new() { userId = other.Id, minLevel = 4, maxLevel = 4, minScore = 70, maxScore = 70 }));
        Assert.Empty(Found(new() { userId = other.Id, minLevel = 5 }));
        Assert.Empty(Found(new() { userId = other.Id, maxScore = 69 }));
        Assert.Equal(50, Found(new()).Count());

        IEnumerable<long> Found(UsersSearchServiceInput filter) =>
            _player.Succeeds<UsersSearchServiceOutput[]>(done => Users.Search(filter, done)).Select(row => row.id);
    }

    [Fact]
    public void StatisticsShowResultsAndEveryCategory()
    {
        var other = NewPlayer();
        var category = QuestionBank.Categories[1];
        Server.Arrange(other.Id, player =>
        {
            (player.Wins, player.Draws, player.Losses) = (3, 2, 1);
            player.Answers[category.Id] = new(Correct: 7, Incorrect: 4);
        });

        var stats = _player.Succeeds<UserStatsServiceOutput>(done => Users.GetUserStats(other.Id, done));

        Assert.Equal((other.Id, 3, 2, 1, null), (stats.id, stats.wins, stats.draws, stats.losses, stats.group));
        Assert.Equal(QuestionBank.Categories.Count, stats.details.Length);
        // Categories without answers are listed too, so the one that was played is picked out by
        // its correct answers.
        var played = Assert.Single(stats.details, detail => detail.correctAnswers > 0);
        Assert.Equal((category.Title, 7, 4), (played.category.title, played.correctAnswers, played.incorrectAnswers));
        Assert.Equal(
            ApiResultCode.NotFound,
            _player.Call<ServiceResponse<UserStatsServiceOutput>>(done => Users.GetUserStats(-5, done)).resultCode);
    }
}
