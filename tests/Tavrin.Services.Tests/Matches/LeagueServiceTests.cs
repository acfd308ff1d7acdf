using Tavrin.Domain.Enums;
using Tavrin.Engine;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Leagues;
using Tavrin.Testing;

namespace Tavrin.Services.Tests.Matches;

public sealed class LeagueServiceTests : IDisposable
{
    private readonly ScriptedClient _client = new();

    private ILeagueService Leagues => _client.Get<ILeagueService>();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void ATableKeepsTheServersOrderAndThePlayersOwnRow()
    {
        _client.Server.Succeeds("""
            {"endDate":"2025-01-16T00:00:00","topUsers":[{"userId":9},{"userId":3}],
             "user":{"avatar":"1001-7","displayName":"Sara","leagueScore":-4,"level":2,"rank":61,"score":30,"userId":5000000000}}
            """);

        var table = _client.Call<ServiceResponse<LeagueServiceOutput>>(done => Leagues.GetDailyTopUsers(PageIndex.Page1, done)).output!;

        Assert.Equal(new DateTime(2025, 1, 16), table.endDate);
        Assert.Equal([9, 3], table.topUsers.Select(row => row.userId));
        Assert.Equivalent(
            new { avatarPartIds = "1001-7", displayName = "Sara", leagueScore = -4, level = 2, rank = 61, score = 30, userId = 5000000000 },
            table.user);
    }

    [Fact]
    public void ATableWithoutRowsIsEmpty()
    {
        _client.Server.Succeeds("""{"topUsers":null}""");

        var table = _client.Call<ServiceResponse<LeagueServiceOutput>>(done => Leagues.GetWeeklyTopUsers(PageIndex.Page2, done)).output!;

        Assert.Empty(table.topUsers);
        Assert.Null(table.user);
    }

    [Fact]
    public void OnlyTheWeeklyAndMonthlyRecordTablesLogTheirAnswer()
    {
        _client.Server.Answers(500, "daily").Answers(500, "weekly").Answers(500, "monthly");

        _client.Engine.Run(Leagues.GetRecordGameDailyTopUsers(null, PageIndex.Page1, _ => { }));
        _client.Engine.Run(Leagues.GetRecordGameWeeklyTopUsers(null, PageIndex.Page1, _ => { }));
        _client.Engine.Run(Leagues.GetRecordGameMonthlyTopUsers(null, PageIndex.Page1, _ => { }));

        Assert.Equal([new LogEntry(LogType.Error, "weekly"), new LogEntry(LogType.Error, "monthly")], _client.Engine.Entries);
    }
}
