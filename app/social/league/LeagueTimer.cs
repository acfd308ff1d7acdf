namespace Tavrin.Presentation.Social;

/// <summary>The time left of a league's period. Days end at midnight, weeks with Friday, and months are Persian.</summary>
public sealed class LeagueTimer : CountdownView
{
    /// <summary>The days from a date to the next Saturday, which from a Saturday is a week away.</summary>
    public static int RemainingDays(DateTime dateTime) =>
        dateTime.DayOfWeek == DayOfWeek.Saturday ? 7 : DayOfWeek.Saturday - dateTime.DayOfWeek;

    /// <summary>The period's end is worked out here from the server's clock. An earlier period stands at zero.</summary>
    public void RemainderTime(LeagueType leagueType, DateTime serverTime, PageIndex pageIndex)
    {
        var end = leagueType switch
        {
            LeagueType.Daily => serverTime.Date.AddDays(1),
            LeagueType.Weekly => serverTime.Date.AddDays(RemainingDays(serverTime)),
            _ => PersianDate.NextPersianMonth(serverTime),
        };
        SetTimeLeft(end - serverTime, showsDays: leagueType != LeagueType.Daily);
        if (pageIndex == PageIndex.Page1)
        {
            StartTimer();
        }
        else
        {
            ResetValues();
        }
    }
}
