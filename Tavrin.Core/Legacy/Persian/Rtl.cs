using System.Text;

namespace Tavrin.Core.Legacy.Persian;

/// <summary>
/// Breaks text that is already in visual order into lines. Reading starts at such a line's end, so its end comes out on top.
/// </summary>
public static class Rtl
{
    private const char LF = '\n';
    private const string CRLF = "\r\n";

    private static readonly char[] LineDelims = [LF, '\r'];

    /// <summary>Wraps each line of the text. A line end at its very end starts no further line.</summary>
    public static string WordWrap(string value, double width, ITextStyle style)
    {
        var lines = value.Replace(CRLF, $"{LF}").Split(LineDelims);
        var count = lines[^1].Length == 0 ? lines.Length - 1 : lines.Length;
        return string.Join(LF, lines.Take(count).Select(line => Wrap(line, width, style, measuresWholeRuns: style.richText)));
    }

    /// <summary>Wraps one line of plain text, adding up the widths of its characters.</summary>
    public static string WordWrapLine(string value, int startIndex, int length, double width, ITextStyle style) =>
        Wrap(value.Substring(startIndex, length), width, style, measuresWholeRuns: false);

    /// <summary>Wraps one line with markup, which can only be measured as a whole.</summary>
    public static string WordWrapLineRTF(string value, int startIndex, int length, double width, ITextStyle style) =>
        Wrap(value.Substring(startIndex, length), width, style, measuresWholeRuns: true);

    public static string ReverseString(string s) => Farsi.MakeReverse(s);

    private static string Wrap(string line, double width, ITextStyle style, bool measuresWholeRuns)
    {
        var wrapped = new StringBuilder();
        var end = line.Length;
        var widthSoFar = 0.0;
        for (var index = line.Length - 1; index >= 0; index--)
        {
            if (char.IsControl(line[index]))
            {
                continue;
            }

            widthSoFar = measuresWholeRuns
                ? style.MeasureWidth(line[index..end])
                : widthSoFar + style.MeasureWidth(line[index].ToString());
            if (widthSoFar > width)
            {
                var breakAt = FindBreak(line, index, end);
                wrapped.Append(line[breakAt..end]).Append(LF);
                end = breakAt;
                widthSoFar = style.MeasureWidth(line[index..end]);
            }
        }

        return wrapped.Append(line[..end]).ToString();
    }

    /// <summary>The first space that still fits or, in a word wider than the line, the last unit that does.</summary>
    private static int FindBreak(string line, int overflow, int end)
    {
        var fitting = overflow + 1;
        var space = line.IndexOf(' ', fitting, end - fitting);
        return space < 0 ? fitting : space;
    }
}
