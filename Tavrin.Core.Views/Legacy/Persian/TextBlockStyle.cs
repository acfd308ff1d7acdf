/*
 * Holds font settings and measures the width of a string by laying it out with them, so that
 * wrapping can compare it with the available width.
 */
using System.Text.RegularExpressions;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;

namespace Tavrin.Core.Legacy.Persian;

/// <summary>A text block's font, for measuring text that is to be wrapped for it.</summary>
public sealed partial class TextBlockStyle : ITextStyle
{
    public Typeface font { get; set; } = Typeface.Default;

    public double fontSize { get; set; }

    public bool wordWrap { get; set; }

    public bool richText { get; set; }

    public double MeasureWidth(string text)
    {
        // Tags take no room on screen: with rich text, "<b>Hi</b>" is measured as "Hi".
        var visible = richText ? Markup().Replace(text, "") : text;
        using var layout = new TextLayout(visible, font, fontSize, foreground: null);
        // Trailing spaces count towards the width.
        return layout.WidthIncludingTrailingWhitespace;
    }

    [GeneratedRegex("</?(b|i|color|size)(=[^>]*)?>")]
    private static partial Regex Markup();
}
