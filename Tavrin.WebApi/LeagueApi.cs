using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Leagues;

namespace Tavrin.WebApi;

/// <summary>
/// The server's league tables.
/// Page 1 is the current day, week or month, and pages 2 to 4 are the periods before it.
/// A record-game league without a category id covers all categories.
/// </summary>
public interface ILeagueApi
{
    IEnumerator GetDailyTopUsers(PageIndex pageIndex, Action<HttpResponse<LeagueApiOutput>> callback);

    IEnumerator GetWeeklyTopUsers(PageIndex pageIndex, Action<HttpResponse<LeagueApiOutput>> callback);

    IEnumerator GetMonthlyTopUsers(PageIndex pageIndex, Action<HttpResponse<LeagueApiOutput>> callback);

    IEnumerator GetRecordGameDailyTopUsers(int? id, PageIndex pageIndex, Action<HttpResponse<LeagueApiOutput>> callback);

    IEnumerator GetRecordGameWeeklyTopUsers(int? id, PageIndex pageIndex, Action<HttpResponse<LeagueApiOutput>> callback);

    IEnumerator GetRecordGameMonthlyTopUsers(int? id, PageIndex pageIndex, Action<HttpResponse<LeagueApiOutput>> callback);
}

/// <inheritdoc/>
public sealed class LeagueApi(WebApiClient client) : ILeagueApi
{
    public IEnumerator GetDailyTopUsers(PageIndex pageIndex, Action<HttpResponse<LeagueApiOutput>> callback) =>
        client.Get("Leagues/GetDailyTopUsers", callback, "Page", pageIndex);

    public IEnumerator GetWeeklyTopUsers(PageIndex pageIndex, Action<HttpResponse<LeagueApiOutput>> callback) =>
        client.Get("Leagues/GetWeeklyTopUsers", callback, "Page", pageIndex);

    public IEnumerator GetMonthlyTopUsers(PageIndex pageIndex, Action<HttpResponse<LeagueApiOutput>> callback) =>
        client.Get("Leagues/GetMonthlyTopUsers", callback, "Page", pageIndex);

    public IEnumerator GetRecordGameDailyTopUsers(int? id, PageIndex pageIndex, Action<HttpResponse<LeagueApiOutput>> callback) =>
        client.Get("Leagues/GetRecordGameDailyTopUsers", callback, "Page", pageIndex, "CategoryId", id);

    public IEnumerator GetRecordGameWeeklyTopUsers(int? id, PageIndex pageIndex, Action<HttpResponse<LeagueApiOutput>> callback) =>
        client.GetLogged("Leagues/GetRecordGameWeeklyTopUsers", callback, "Page", pageIndex, "CategoryId", id);

    public IEnumerator GetRecordGameMonthlyTopUsers(int? id, PageIndex pageIndex, Action<HttpResponse<LeagueApiOutput>> callback) =>
        client.GetLogged("Leagues/GetRecordGameMonthlyTopUsers", callback, "Page", pageIndex, "CategoryId", id);
}
