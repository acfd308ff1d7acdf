/*
 * Checks the figures that countdowns show, with a timer placed alone in a Gallery and given its
 * time by hand. League timers are read once after a frame, while the inviters' timer is left to
 * run. Figures reads the numbers off the screen, and the league scenarios use it too.
 */
using System.Globalization;
using Tavrin.Domain.Enums;
using Tavrin.Presentation.Social;

namespace Tavrin.App.Tests.Social;

public class CountdownTests
{
    /// <summary>
    /// Daily shows three figures and no days: from 12:30:15 to midnight is 11 29 45. A week ends as
    /// Saturday begins, so Saturday at 00:00 already has the full seven days ahead.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(LeagueType.Daily, "2025-01-15 12:30:15", "11 29 45")]
    [InlineData(LeagueType.Weekly, "2025-01-17 15:00:00", "0 9 0 0")] // A Friday.
    [InlineData(LeagueType.Weekly, "2025-01-18 00:00:00", "7 0 0 0")]
    [InlineData(LeagueType.Weekly, "2025-01-19 00:00:00", "6 0 0 0")]
    [InlineData(LeagueType.Monthly, "2025-03-21 00:00:00", "31 0 0 0")]
    [InlineData(LeagueType.Monthly, "2025-02-19 00:00:00", "30 0 0 0")] // The last month of 1403, a leap year.
    [InlineData(LeagueType.Monthly, "2026-02-20 00:00:00", "29 0 0 0")]
    public void APeriodEndsWhereThePersianCalendarEndsIt(LeagueType league, string now, string figures)
    {
        var timer = new LeagueTimer();
        using var screen = new Gallery(timer);

        timer.RemainderTime(league, DateTime.Parse(now, CultureInfo.InvariantCulture), PageIndex.Page1);
        screen.Frame();

        Assert.Equal(figures, Figures(screen, timer));
    }

    [AvaloniaFact]
    public void TheInvitersCountdownRunsToZeroAndStaysThere()
    {
        var timer = new InvitersTimer();
        using var screen = new Gallery(timer);

        // The timer starts 61.5 seconds before the year 1404, so 59 are left after 2.5 seconds.
        timer.RemainderTime(PersianDate.ToGregorianDateTime("1404/01/01").AddSeconds(-61.5));
        screen.Wait(2.5);
        Assert.Equal("0 0 0 59", Figures(screen, timer));

        // Seventy seconds outlast the remaining 59, which would show a countdown that passes below
        // zero.
        screen.Wait(70);
        Assert.Equal("0 0 0 0", Figures(screen, timer));
    }

    /// <summary>The figures in the order in which a reader meets them: from the right.</summary>
    internal static string Figures(Screen screen, CountdownView timer) => string.Join(' ', screen.Shown<TextBlock>(timer)
        .Where(figure => int.TryParse(figure.Text, out _))
        .OrderByDescending(figure => screen.CentreOf(figure).X)
        .Select(figure => figure.Text));
}
