using System.Globalization;

namespace Tavrin.Core.Utils;

/// <summary>Puts spans of time into Persian words.</summary>
public static class DateTimeUtils
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    /// <summary>
    /// How long ago something happened. A moment later than the end has only just happened, as far as the reader can tell: it comes
    /// from a clock a little ahead, or from a figure that no clock could have made, and neither is read as a time ago.
    /// </summary>
    public static string ToPersianElapsedTimeString(DateTime startTime, DateTime endTime)
    {
        var span = endTime - startTime;
        return span.TotalSeconds switch
        {
            < Minute => "لحظاتی پیش",
            < Hour => Count(span.Minutes, "یک دقیقه پیش", " دقیقه پیش"),
            < Day => Count(span.Hours, "یک ساعت پیش", " ساعت پیش"),
            < 30 * Day => Count(span.Days, "دیروز", " روز پیش"),
            < 360 * Day => Count(span.Days / 30, "یک ماه پیش", " ماه پیش"),
            _ => Count(span.Days / 365, "یک سال پیش", " سال پیش"),
        };
    }

    /// <summary>
    /// The moment some hours after another, held to the calendar's first and last moments: the hours of a game or a turn come from the
    /// server, and a figure that runs past the calendar must not stop the screen that counts down to it.
    /// </summary>
    public static DateTime AddHoursWithin(this DateTime moment, double hours)
    {
        var latest = (DateTime.MaxValue - moment).TotalHours;
        var earliest = (DateTime.MinValue - moment).TotalHours;
        return double.IsNaN(hours) ? moment
            : hours >= latest ? DateTime.SpecifyKind(DateTime.MaxValue, moment.Kind)
            : hours <= earliest ? DateTime.SpecifyKind(DateTime.MinValue, moment.Kind)
            : moment.AddHours(hours);
    }

    private static string Count(int count, string one, string suffix) =>
        count < 2 ? one : count.ToString(CultureInfo.InvariantCulture) + suffix;
}
