using System.Globalization;

namespace Tavrin.Presentation.Social;

/// <summary>Dates of the Persian (Solar Hijri) calendar, as ordinary date-times.</summary>
public static class PersianDate
{
    private static readonly PersianCalendar Calendar = new();

    /// <summary>00:00 on the first day of the Persian month after the one that holds the date.</summary>
    public static DateTime NextPersianMonth(DateTime gregorianDate) =>
        Calendar.AddMonths(Midnight(Calendar.GetYear(gregorianDate), Calendar.GetMonth(gregorianDate), day: 1), 1);

    /// <summary>00:00 on a Persian date written "yyyy/MM/dd".</summary>
    public static DateTime ToGregorianDateTime(string persianDate) =>
        Midnight(Number(persianDate[..4]), Number(persianDate[5..7]), Number(persianDate[8..10]));

    private static DateTime Midnight(int year, int month, int day) => Calendar.ToDateTime(year, month, day, 0, 0, 0, 0);

    private static int Number(string digits) => int.Parse(digits, CultureInfo.InvariantCulture);
}
