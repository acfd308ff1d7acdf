/*
 * Lists the leaderboard requests of ILeagueApi, by day, week and month, for the tests inherited
 * from OperationTable to check.
 */
using static Tavrin.Domain.Enums.PageIndex;

namespace Tavrin.WebApi.Tests;

public sealed class LeagueOperations : OperationTable<LeagueOperations>
{
    /// <summary>
    /// Page comes first in the query although the record game calls take the category first. A null
    /// category still sends its key with nothing after it, as CategoryId=, rather than leaving it
    /// out.
    /// </summary>
    protected override Row[] Rows =>
    [
        Get<ILeagueApi>("Leagues/GetDailyTopUsers?Page=1", (api, done) => api.GetDailyTopUsers(Page1, done)),
        Get<ILeagueApi>("Leagues/GetWeeklyTopUsers?Page=3", (api, done) => api.GetWeeklyTopUsers(Page3, done)),
        Get<ILeagueApi>("Leagues/GetMonthlyTopUsers?Page=4", (api, done) => api.GetMonthlyTopUsers(Page4, done)),
        Get<ILeagueApi>("Leagues/GetRecordGameDailyTopUsers?Page=1&CategoryId=",
            (api, done) => api.GetRecordGameDailyTopUsers(null, Page1, done)),
        Get<ILeagueApi>("Leagues/GetRecordGameWeeklyTopUsers?Page=2&CategoryId=5",
            (api, done) => api.GetRecordGameWeeklyTopUsers(5, Page2, done)),
        Get<ILeagueApi>("Leagues/GetRecordGameMonthlyTopUsers?Page=4&CategoryId=6",
            (api, done) => api.GetRecordGameMonthlyTopUsers(6, Page4, done)),
    ];
}
