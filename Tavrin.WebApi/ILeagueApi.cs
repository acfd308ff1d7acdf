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
