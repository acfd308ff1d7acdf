using System.Globalization;

namespace Tavrin.Core.Views;

/// <summary>Numbers and mixed text as the screens show them, whatever the machine's culture.</summary>
public static class DisplayText
{
    public static string ToText(this int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string ToText(this long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Fills the "{0}" and "{1}" of a message. A negative whole number keeps its minus before its digits, whatever the direction of
    /// the text around it: without marks a Persian sentence would draw "-30" as "30-".
    /// </summary>
    public static string With(this string format, params object?[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, [.. values.Select(InOrder)]);

    /// <summary>A time left in words: its seconds, after its hours and minutes if it has any.</summary>
    public static string ToCountdownText(this TimeSpan left)
    {
        var hours = (int)left.TotalHours;
        return (hours > 0 ? " {0} ساعت و".With(hours) : "")
            + (left.Minutes > 0 ? " {0} دقیقه و ".With(left.Minutes) : hours > 0 ? " " : "")
            + "{0} ثانیه".With(left.Seconds);
    }

    /// <summary>Digits typed on a Persian or Arabic keyboard become their Latin values; all else stays.</summary>
    public static string WithLatinDigits(this string text) =>
        string.Concat(text.Select(unit => char.IsDigit(unit) ? (char)('0' + char.GetNumericValue(unit)) : unit));

    /// <summary>Keeps "+25" or "7:42" in its order inside a Persian sentence. With marks: the toolkit ignores isolates.</summary>
    public static string Isolated(this string text) => $"\u200E{text}\u200E\u200F";

    /// <summary>
    /// Keeps each line whose first letter is Latin, such as a handle or an address, in its own order, with the signs at either end.
    /// The toolkit gives every line the direction of the text around it, so that "@tesmolix" alone on a Persian text's line would
    /// read "tesmolix@".
    /// </summary>
    public static string WithLatinLinesInOrder(this string text) =>
        string.Join('\n', text.Split('\n').Select(line => IsLatin(line.FirstOrDefault(char.IsLetter)) ? line.Isolated() : line));

    private static object? InOrder(object? value) => value switch
    {
        int and < 0 or long and < 0 or short and < 0 or sbyte and < 0 => ((IFormattable)value).ToString(null, CultureInfo.InvariantCulture).Isolated(),
        _ => value,
    };

    // The letters before the first block that is written from the right: Latin, Greek, Cyrillic.
    private static bool IsLatin(char letter) => letter is > '\0' and < '\u0590';
}
