using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Leagues;

namespace Tavrin.Services;

/// <summary>
/// The league tables of matches and of record games.
/// Page 1 is the current day, week or month, and pages 2 to 4 are the periods before it.
/// A record-game league without a category id covers all categories.
/// </summary>
public interface ILeagueService
{
    IEnumerator GetDailyTopUsers(PageIndex pageIndex, Action<ServiceResponse<LeagueServiceOutput>> callback);

    IEnumerator GetWeeklyTopUsers(PageIndex pageIndex, Action<ServiceResponse<LeagueServiceOutput>> callback);

    IEnumerator GetMonthlyTopUsers(PageIndex pageIndex, Action<ServiceResponse<LeagueServiceOutput>> callback);

    IEnumerator GetRecordGameDailyTopUsers(int? id, PageIndex pageIndex, Action<ServiceResponse<LeagueServiceOutput>> callback);

    IEnumerator GetRecordGameWeeklyTopUsers(int? id, PageIndex pageIndex, Action<ServiceResponse<LeagueServiceOutput>> callback);

    IEnumerator GetRecordGameMonthlyTopUsers(int? id, PageIndex pageIndex, Action<ServiceResponse<LeagueServiceOutput>> callback);
}
