/*
 * Finds the day, Saturday-based week or Persian month around a moment: Containing computes its
 * midnight start, Back steps to earlier periods through it, and End is also the next period's
 * start, so it lies outside.
 */
using System.Globalization;

namespace Tavrin.LocalServer.Leagues;

public enum PeriodLength
{
    Day,
    Week,
    Month,
}

/// <summary>A day, a week from Saturday or a Persian month: the periods to whose end the client counts down.</summary>
public sealed record Period(PeriodLength Length, DateTime Start)
{
    private static readonly PersianCalendar Calendar = new();

    public DateTime End => Length switch
    {
        PeriodLength.Day => Start.AddDays(1),
        PeriodLength.Week => Start.AddDays(7),
        _ => Calendar.AddMonths(Start, 1),
    };

    public IReadOnlyList<int> Prizes => Length switch
    {
        PeriodLength.Day => Economy.DayLeaguePrizes,
        PeriodLength.Week => Economy.WeekLeaguePrizes,
        _ => Economy.MonthLeaguePrizes,
    };

    public static Period Containing(DateTime moment, PeriodLength length)
    {
        // For a week, Sunday gives (0 - 6 + 7) % 7 = 1 day gone, Friday 6 and Saturday 0.
        var daysGone = length switch
        {
            PeriodLength.Day => 0,
            PeriodLength.Week => (moment.DayOfWeek - DayOfWeek.Saturday + 7) % 7,
            _ => Calendar.GetDayOfMonth(moment) - 1,
        };
        return new Period(length, moment.Date.AddDays(-daysGone));
    }

    /// <summary>
    /// The day before Start lies in the previous period, however long that was. The count must not
    /// be negative, as the recursion ends only at zero.
    /// </summary>
    public Period Back(int periods) => periods == 0 ? this : Containing(Start.AddDays(-1), Length).Back(periods - 1);
}
