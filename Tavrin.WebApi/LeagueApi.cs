/*
 * Turns each leaderboard query into an unstarted GET job from WebApiClient; nothing is sent until
 * the job is run, and the callback then gets the judged response. The query is passed as
 * alternating names and values, so their order matters. WebApiClient turns the values into
 * culture-invariant text, and enum members into their numbers.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Leagues;

namespace Tavrin.WebApi;

/// <inheritdoc/>
public sealed class LeagueApi(WebApiClient client) : ILeagueApi
{
    public IEnumerator GetDailyTopUsers(PageIndex pageIndex, Action<HttpResponse<LeagueApiOutput>> callback) =>
        client.Get("Leagues/GetDailyTopUsers", callback, "Page", pageIndex);

    public IEnumerator GetWeeklyTopUsers(PageIndex pageIndex, Action<HttpResponse<LeagueApiOutput>> callback) =>
        client.Get("Leagues/GetWeeklyTopUsers", callback, "Page", pageIndex);

    public IEnumerator GetMonthlyTopUsers(PageIndex pageIndex, Action<HttpResponse<LeagueApiOutput>> callback) =>
        client.Get("Leagues/GetMonthlyTopUsers", callback, "Page", pageIndex);

    /// <summary>
    /// A null id is not dropped: "CategoryId" still goes into the query, with empty text as its
    /// value.
    /// </summary>
    public IEnumerator GetRecordGameDailyTopUsers(int? id, PageIndex pageIndex, Action<HttpResponse<LeagueApiOutput>> callback) =>
        client.Get("Leagues/GetRecordGameDailyTopUsers", callback, "Page", pageIndex, "CategoryId", id);

    /// <summary>
    /// Unlike the daily query, this logs the raw answer before the callback runs.
    /// </summary>
    public IEnumerator GetRecordGameWeeklyTopUsers(int? id, PageIndex pageIndex, Action<HttpResponse<LeagueApiOutput>> callback) =>
        client.GetLogged("Leagues/GetRecordGameWeeklyTopUsers", callback, "Page", pageIndex, "CategoryId", id);

    public IEnumerator GetRecordGameMonthlyTopUsers(int? id, PageIndex pageIndex, Action<HttpResponse<LeagueApiOutput>> callback) =>
        client.GetLogged("Leagues/GetRecordGameMonthlyTopUsers", callback, "Page", pageIndex, "CategoryId", id);
}
