using System.Globalization;

namespace Tavrin.Core.Utils;

/// <summary>
/// Makes a text that came from a server or another player safe to lay out: it can neither turn the direction of what stands around
/// it nor stall a frame by its length.
/// </summary>
public static class OutsideText
{
    /// <summary>What stands where a text was cut.</summary>
    public const string Ellipsis = "…";

    /// <summary>
    /// The longest text that any place on screen lays out. Longer texts are cut even where no place asked for less, so that a megabyte
    /// sent as a chat line costs no more to draw than a page of rules.
    /// </summary>
    public const int Longest = 4000;

    /// <summary>A player's or a group's name on a row, a card or a title.</summary>
    public const int Name = 40;

    /// <summary>The title of something the server lists: a category, a league, a video, a news item, a shop's shelf.</summary>
    public const int Title = 120;

    /// <summary>One line of chat, a group's description or a report.</summary>
    public const int Message = 600;

    /// <summary>
    /// The text without embeddings, overrides and isolates and without control characters other than line breaks and tabs, cut to
    /// <paramref name="maxLength"/> characters with an ellipsis; null stays null. The cut never splits a letter from its marks or a
    /// surrogate pair.
    /// </summary>
    public static string? ForDisplay(string? text, int maxLength = Longest)
    {
        if (text is null)
        {
            return null;
        }

        ArgumentOutOfRangeException.ThrowIfLessThan(maxLength, 1);
        if (text.Length <= maxLength && !text.Any(IsDropped))
        {
            return text;
        }

        // Only the part that can be shown is looked at, or a huge text would cost its whole length here too.
        var looked = text.Length > (maxLength + 1) * 4 ? text[..((maxLength + 1) * 4)] : text;
        var kept = new List<string>();
        var length = 0;
        var elements = StringInfo.GetTextElementEnumerator(looked);
        var isCut = looked.Length < text.Length;
        while (elements.MoveNext())
        {
            var element = (string)elements.Current;
            if (element.Any(IsDropped))
            {
                element = string.Concat(element.Where(unit => !IsDropped(unit)));
            }

            if (length + element.Length > maxLength)
            {
                isCut = true;
                break;
            }

            kept.Add(element);
            length += element.Length;
        }

        // The ellipsis takes the place of what it follows, so the text never grows past its place.
        while (isCut && kept.Count > 0 && length + Ellipsis.Length > maxLength)
        {
            length -= kept[^1].Length;
            kept.RemoveAt(kept.Count - 1);
        }

        var shown = string.Concat(kept);
        return isCut ? shown.TrimEnd() + Ellipsis : shown;
    }

    /// <summary>Whether a character changes the direction of its neighbours or is a control that has no place in a line of text.</summary>
    public static bool IsDropped(char unit) =>
        unit is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069'
        || (char.IsControl(unit) && unit is not ('\n' or '\t'));
}
