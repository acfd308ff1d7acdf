/*
 * Checks the league tables a player is served: their periods, contents, ranking and prizes. Scores
 * get in by playing matches and record runs through the game's services, or straight into the
 * world through Standings.Enter when a test needs exact figures. Tests mostly read them back
 * through Table, which asks as _player, so the user row in its result is _player's own. Time moves
 * by Wait alone and counts from noon, so twelve hours reach the first midnight and close the first
 * day's table.
 */
using System.Globalization;
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Leagues;
using Tavrin.LocalServer.Players;
using Tavrin.LocalServer.Questions;
using Tavrin.LocalServer.RecordGames;
using Tavrin.LocalServer.Tests.RecordGames;
using Tavrin.Services;
using Tavrin.Services.Models.Games;
using Tavrin.Services.Models.Leagues;
using Tavrin.Testing.Server;

namespace Tavrin.LocalServer.Tests.Leagues;

/// <summary>The clock starts at noon on Wednesday 15 January 2025, the 26th of Dey.</summary>
public sealed class LeagueScenarios : ServerScenario
{
    private static readonly PeriodLength[] Lengths = Enum.GetValues<PeriodLength>();

    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so this player starts without
    /// a score and no test sees another's results.
    /// </summary>
    private readonly OnlinePlayer _player;

    public LeagueScenarios() => _player = NewPlayer();

    /// <summary>
    /// The expected dates are the ends of the current period and the three before it, newest first.
    /// An end is the first day after the period: the day of 15 January ends on 01-16, and the month
    /// of Dey, begun on 21 December, ends on 01-20.
    /// </summary>
    [Theory]
    [InlineData(PeriodLength.Day, "01-16 01-15 01-14 01-13")]
    [InlineData(PeriodLength.Week, "01-18 01-11 01-04 12-28")]
    [InlineData(PeriodLength.Month, "01-20 12-21 11-21 10-22")]
    public void ANewcomerFindsEveryTableOfEveryPeriodPopulated(PeriodLength length, string ends)
    {
        League[] leagues =
            [League.Matches, League.Records(), .. QuestionBank.Categories.Select(category => League.Records(category.Id))];

        Assert.All(leagues, league =>
        {
            var tables = Array.ConvertAll(Enum.GetValues<PageIndex>(), page => Table(league, length, page));
            Assert.Equal(ends.Split(' '), tables.Select(table => table.endDate.ToString("MM-dd", CultureInfo.InvariantCulture)));
            Assert.All(tables, table =>
            {
                // Rows must carry ranks 1, 2, 3 and so on without gaps. OrderByDescending is a
                // stable sort, so the comparison below allows equal scores in whatever order the
                // server gave them. The newcomer has played nothing and so has no row.
                Assert.InRange(table.topUsers.Length, 5, 50);
                Assert.Equal(Enumerable.Range(1, table.topUsers.Length), table.topUsers.Select(row => row.rank));
                Assert.Equal(table.topUsers.OrderByDescending(row => row.leagueScore), table.topUsers);
                Assert.Null(table.user);
            });
        });
    }

    /// <summary>
    /// Covers the current period and the three before it for each length. The lower bound is
    /// int.MinValue because a score may be negative; what matters is that no period exceeds the
    /// player's overall Score.
    /// </summary>
    [Fact]
    public void NoBotScoresMoreInAPeriodThanItHasInAll() => Server.Arrange(world => Assert.All(
        from length in Lengths
        from back in Enumerable.Range(0, 4)
        from standing in Standings.Of(world, League.Matches, Period.Containing(world.Now, length).Back(back))
        select standing,
        standing => Assert.InRange(standing.Score, int.MinValue, world.Players[standing.PlayerId].Score)));

    [Fact]
    public void ATableFillsUpThroughItsPeriodAndNeverChangesAfterIt()
    {
        // Page1 is the running period, so the table read at noon moves to Page2 at midnight and to
        // Page3 a day later. Comparing ids with scores catches a change in either, and the restart
        // shows that closed tables come out the same afterwards.
        var atNoon = Rows(PageIndex.Page1);
        Wait(hours: 12);
        var final = Rows(PageIndex.Page2);
        Assert.NotEqual(atNoon, final);
        Assert.NotEmpty(Rows(PageIndex.Page1));

        Server.Restart();
        Wait(hours: 24);
        Assert.Equal(final, Rows(PageIndex.Page3));

        List<(long, int)> Rows(PageIndex page) =>
            [.. Table(League.Matches, PeriodLength.Day, page).topUsers.Select(row => (row.userId, row.leagueScore))];
    }

    [Fact]
    public void RankedMatchesAddUpInEveryLeagueAndFriendlyOnesDoNot()
    {
        var friend = NewPlayer();
        friend.Succeeds(done => friend.Get<IGameService>().RequestFriendlyGame(_player.Id, done));
        _player.Succeeds(done => _player.Get<IGameService>().AcceptFriendlyGame(friend.Id, done));
        // Nine hours outlast the time allowed for a turn, which ends the friendly match and puts
        // it in the history, yet it is still the same day, so a wrongly counted score would show
        // in the daily table.
        Wait(hours: 9);
        Assert.Single(_player.Succeeds<GameHistoryServiceOuput[]>(_player.Get<IGameService>().GetGamesHistory));
        Assert.Null(Table(League.Matches, PeriodLength.Day).user);

        var total = 0;
        // One match with three right answers a turn, then one with none. The running total is
        // compared after both, so the second must be added to the first and not replace it.
        foreach (var correctPerTurn in new[] { 3, 0 })
        {
            var match = _player.NewRankedMatch();
            match.PlayToTheEnd(correctPerTurn);
            total += match.Game.GetCurrentUserReward(_player.Id)!.receivedScore;

            Assert.All(Lengths, length => Assert.Equal(total, Table(League.Matches, length).user?.leagueScore));
        }

        // Guards against a total of zero, with which the sums above would prove little.
        Assert.True(total > 0);
    }

    [Fact]
    public void TheBestRunCountsInItsCategoryAndOverAllEvenWhenAbandoned()
    {
        // The runs score 2 and 4 in one category and 3 over all categories. The best counts, not
        // the sum, so both record tables show 4. The run of 4 is left with a question open and
        // counts once RecordRun.Patience has passed.
        var (played, other) = (QuestionBank.Categories[0].Id, QuestionBank.Categories[1].Id);
        new RecordPlay(_player, played).AnswerRightly(2).AnswerWrongly().Finish();
        new RecordPlay(_player, played).AnswerRightly(4).Ask();
        Wait(minutes: RecordRun.Patience.TotalMinutes);
        new RecordPlay(_player).AnswerRightly(3).AnswerWrongly().Finish();

        Assert.All(Lengths, length => Assert.Equal(
            [4, 4, null, null],
            new[] { League.Records(played), League.Records(), League.Records(other), League.Matches }
                .Select(league => Table(league, length).user?.leagueScore)));
        // The day before holds no run of this player, so today's best must not leak into it.
        Assert.Null(Table(League.Records(), PeriodLength.Day, PageIndex.Page2).user);
    }

    [Fact]
    public void EqualScoresRankByFewerMatchesThenMoreRightAnswersAndThePrizesFollowOnce()
    {
        // Three players reach 1000. The third needs two matches, 500 + 500, and ranks below the
        // others despite 36 right answers, so fewer matches weigh first. Between the two with one
        // match, 10 right answers beat 9.
        var (second, third, last) = (NewPlayer(), NewPlayer(), NewPlayer());
        Enter(third, score: 500, correctAnswers: 18);
        Enter(third, score: 500, correctAnswers: 18);
        Enter(_player, score: 1000, correctAnswers: 10);
        Enter(second, score: 1000, correctAnswers: 9);
        Enter(last, score: -500, correctAnswers: 0);

        Assert.Equal(
            [_player.Id, second.Id, third.Id],
            Table(League.Matches, PeriodLength.Day).topUsers[..3].Select(row => row.userId));
        // A player too low for the listed rows still gets their own row, with a rank beyond the
        // table's length.
        var seenByLast = last.Succeeds<LeagueServiceOutput>(done => last.Get<ILeagueService>().GetDailyTopUsers(PageIndex.Page1, done));
        Assert.True(seenByLast.user?.rank > seenByLast.topUsers.Length);

        Server.Restart();
        var hub = _player.Listen();
        // The first wait closes the day and pays the prizes. The second crosses another midnight,
        // where a repeated payment would show in the coins or as a second UserUpdated.
        Wait(hours: 12);
        Wait(hours: 24);

        Assert.Equal(
            [.. Economy.DayLeaguePrizes, 0],
            new[] { _player, second, third, last }.Select(each => each.OnServer.Coins - Economy.StartingCoins));
        Assert.Single(hub.Take("UserUpdated"));

        void Enter(OnlinePlayer player, int score, int correctAnswers) =>
            Server.Arrange(world => Standings.Enter(world, world.Players[player.Id], League.Matches, score, correctAnswers));
    }

    [Fact]
    public void AnUnknownCategoryIsRefused() =>
        _player.IsRefused(done => _player.Get<ILeagueService>().GetRecordGameDailyTopUsers(999, PageIndex.Page1, done));

    /// <summary>
    /// A period includes its start and excludes its end: midnight on Saturday the 18th opens a new
    /// week, while one second before Friday's midnight is still the old one. The month rows cover
    /// Esfand with 30 days in a leap year, from 19 February, and with 29 in a common one, from 20
    /// February.
    /// </summary>
    [Theory]
    [InlineData(PeriodLength.Week, "2025-01-18", "2025-01-18", "2025-01-25")]
    [InlineData(PeriodLength.Week, "2025-01-17T23:59:59", "2025-01-11", "2025-01-18")]
    [InlineData(PeriodLength.Month, "2025-03-20T12:00", "2025-02-19", "2025-03-21")]
    [InlineData(PeriodLength.Month, "2026-03-20T12:00", "2026-02-20", "2026-03-21")]
    public void PeriodsTurnOnSaturdayAndWithThePersianMonth(PeriodLength length, DateTime moment, DateTime start, DateTime end)
    {
        var period = Period.Containing(moment, length);

        Assert.Equal((start, end), (period.Start, period.End));
    }

    /// <summary>
    /// Chooses the service call from the kind of league and the length; any length but Day and Week
    /// is asked for as a month. Succeeds waits on the call's success, so a refusal fails the test
    /// here.
    /// </summary>
    private LeagueServiceOutput Table(League league, PeriodLength length, PageIndex page = PageIndex.Page1)
    {
        var leagues = _player.Get<ILeagueService>();
        return _player.Succeeds<LeagueServiceOutput>(done => (league.IsOfRecords, length) switch
        {
            (false, PeriodLength.Day) => leagues.GetDailyTopUsers(page, done),
            (false, PeriodLength.Week) => leagues.GetWeeklyTopUsers(page, done),
            (false, _) => leagues.GetMonthlyTopUsers(page, done),
            (true, PeriodLength.Day) => leagues.GetRecordGameDailyTopUsers(league.CategoryId, page, done),
            (true, PeriodLength.Week) => leagues.GetRecordGameWeeklyTopUsers(league.CategoryId, page, done),
            (true, _) => leagues.GetRecordGameMonthlyTopUsers(league.CategoryId, page, done),
        });
    }
}
