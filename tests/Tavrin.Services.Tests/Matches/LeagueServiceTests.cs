/*
 * Checks how league tables are read from scripted answers and which record tables write a failed
 * answer to the engine's log. Each test queues its answers on Server before it runs the service's
 * coroutine.
 */
using Tavrin.Domain.Enums;
using Tavrin.Engine;
using Tavrin.Services.Models.Leagues;

namespace Tavrin.Services.Tests.Matches;

public sealed class LeagueServiceTests : ServiceTest<ILeagueService>
{
    [Fact]
    public void ATableKeepsTheServersOrderAndThePlayersOwnRow()
    {
        Server.Succeeds("""
            {"endDate":"2025-01-16T00:00:00","topUsers":[{"userId":9},{"userId":3}],
             "user":{"avatar":"1001-7","displayName":"Sara","leagueScore":-4,"level":2,"rank":61,"score":30,"userId":5000000000}}
            """);

        var table = Call<LeagueServiceOutput>(done => Service.GetDailyTopUsers(PageIndex.Page1, done)).output!;

        Assert.Equal(new DateTime(2025, 1, 16), table.endDate);
        Assert.Equal([9, 3], table.topUsers.Select(row => row.userId));
        // The user id is too large for a 32-bit integer and the league score is below zero, so
        // narrowing or clamping either would show here.
        Assert.Equivalent(
            new { avatarPartIds = "1001-7", displayName = "Sara", leagueScore = -4, level = 2, rank = 61, score = 30, userId = 5000000000 },
            table.user);
    }

    [Fact]
    public void ATableWithoutRowsIsEmpty()
    {
        // A null list has to come out as an empty one, while the missing user stays null.
        Server.Succeeds("""{"topUsers":null}""");

        var table = Call<LeagueServiceOutput>(done => Service.GetWeeklyTopUsers(PageIndex.Page2, done)).output!;

        Assert.Empty(table.topUsers);
        Assert.Null(table.user);
    }

    [Fact]
    public void OnlyTheWeeklyAndMonthlyRecordTablesLogTheirAnswer()
    {
        // Each body names the table that will receive it, so the log shows which calls wrote and
        // in what order; the daily body must be absent.
        Server.Answers(500, "daily").Answers(500, "weekly").Answers(500, "monthly");

        Client.Engine.Run(Service.GetRecordGameDailyTopUsers(null, PageIndex.Page1, _ => { }));
        Client.Engine.Run(Service.GetRecordGameWeeklyTopUsers(null, PageIndex.Page1, _ => { }));
        Client.Engine.Run(Service.GetRecordGameMonthlyTopUsers(null, PageIndex.Page1, _ => { }));

        Assert.Equal([new LogEntry(LogType.Error, "weekly"), new LogEntry(LogType.Error, "monthly")], Client.Engine.Entries);
    }
}
