using System.Globalization;

namespace Tavrin.Core.Views;

/// <summary>Numbers and mixed text as the screens show them, whatever the machine's culture.</summary>
public static class DisplayText
{
    public static string ToText(this int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string ToText(this long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Fills the "{0}" and "{1}" of a message.</summary>
    public static string With(this string format, params object?[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>Keeps "+25" or "7:42" in its order inside a Persian sentence. With marks: the toolkit ignores isolates.</summary>
    public static string Isolated(this string text) => $"\u200E{text}\u200E\u200F";
}
