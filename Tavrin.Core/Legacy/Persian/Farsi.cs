using System.Text.RegularExpressions;

namespace Tavrin.Core.Legacy.Persian;

/// <summary>Shapes Persian text into presentation forms in visual order, for a surface that draws glyphs left to right.</summary>
public static partial class Farsi
{
    public const int N_DISTINCT_CHARACTERS = 43;

    private const string szLamAndAlef = "\uFEDF\uFE8E";
    private const string szLamStickAndAlef = "\uFEE0\uFE8E";
    private const string szLa = "\uFEFB";
    private const string szLaStick = "\uFEFC";
    private const string AlefThenLam = "\u0627\u0644";
    private const char ZeroWidthNonJoiner = '\u200C';

    private const string JoinOnBothSides =
        "\u062C\u062D\u062E\u0647\u0639\u063A\u0641\u0642\u062B\u0635\u0636\u0637\u0643\u0645" +
        "\u0646\u062A\u0644\u0628\u064A\u0633\u0634\u0638\u067E\u0686\u06A9\u06AF\u06CC\u0626";

    private const string JoinToPrecedingOnly =
        "\u0627\u0623\u0625\u0622\u062F\u0630\u0631\u0632\u0648\u0624\u0629\u0649\u0698\u06C0";

    // The order matters where two letters share a glyph: converting back gives the earlier one.
    private static readonly struc[] arrStruc = new struc[N_DISTINCT_CHARACTERS]
    {
        new('\u0630', '\uFEAC', '\uFEAB', '\uFEAC', '\uFEAB'), // thal
        new('\u062F', '\uFEAA', '\uFEA9', '\uFEAA', '\uFEA9'), // dal
        new('\u062C', '\uFE9E', '\uFE9F', '\uFEA0', '\uFE9D'), // jeem
        new('\u062D', '\uFEA2', '\uFEA3', '\uFEA4', '\uFEA1'), // hah
        new('\u062E', '\uFEA6', '\uFEA7', '\uFEA8', '\uFEA5'), // khah
        new('\u0647', '\uFEEA', '\uFEEB', '\uFEEC', '\uFEE9'), // heh
        new('\u0639', '\uFECA', '\uFECB', '\uFECC', '\uFEC9'), // ain
        new('\u063A', '\uFECE', '\uFECF', '\uFED0', '\uFECD'), // ghain
        new('\u0641', '\uFED2', '\uFED3', '\uFED4', '\uFED1'), // feh
        new('\u0642', '\uFED6', '\uFED7', '\uFED8', '\uFED5'), // qaf
        new('\u062B', '\uFE9A', '\uFE9B', '\uFE9C', '\uFE99'), // theh
        new('\u0635', '\uFEBA', '\uFEBB', '\uFEBC', '\uFEB9'), // sad
        new('\u0636', '\uFEBE', '\uFEBF', '\uFEC0', '\uFEBD'), // dad
        new('\u0637', '\uFEC2', '\uFEC3', '\uFEC4', '\uFEC1'), // tah
        new('\u0643', '\uFEDA', '\uFEDB', '\uFEDC', '\uFED9'), // kaf
        new('\u0645', '\uFEE2', '\uFEE3', '\uFEE4', '\uFEE1'), // meem
        new('\u0646', '\uFEE6', '\uFEE7', '\uFEE8', '\uFEE5'), // noon
        new('\u062A', '\uFE96', '\uFE97', '\uFE98', '\uFE95'), // teh
        new('\u0627', '\uFE8E', '\uFE8D', '\uFE8E', '\uFE8D'), // alef
        new('\u0644', '\uFEDE', '\uFEDF', '\uFEE0', '\uFEDD'), // lam
        new('\u0628', '\uFE90', '\uFE91', '\uFE92', '\uFE8F'), // beh
        new('\u064A', '\uFEF2', '\uFEF3', '\uFEF4', '\uFEF1'), // yeh
        new('\u0633', '\uFEB2', '\uFEB3', '\uFEB4', '\uFEB1'), // seen
        new('\u0634', '\uFEB6', '\uFEB7', '\uFEB8', '\uFEB5'), // sheen
        new('\u0638', '\uFEC6', '\uFEC7', '\uFEC8', '\uFEC5'), // zah
        new('\u0632', '\uFEB0', '\uFEAF', '\uFEB0', '\uFEAF'), // zain
        new('\u0648', '\uFEEE', '\uFEED', '\uFEEE', '\uFEED'), // waw
        new('\u0629', '\uFE94', '\uFE93', '\uFE93', '\uFE93'), // teh marbuta
        new('\u0649', '\uFEF0', '\uFEEF', '\uFEF0', '\uFEEF'), // alef maksura
        new('\u0631', '\uFEAE', '\uFEAD', '\uFEAE', '\uFEAD'), // reh
        new('\u0624', '\uFE86', '\uFE85', '\uFE86', '\uFE85'), // waw with hamza above
        new('\u0621', '\uFE80', '\uFE80', '\uFE80', '\uFE80'), // hamza
        new('\u0626', '\uFE8A', '\uFE8B', '\uFE8C', '\uFE89'), // yeh with hamza above
        new('\u0623', '\uFE84', '\uFE83', '\uFE84', '\uFE83'), // alef with hamza above
        new('\u0622', '\uFE82', '\uFE81', '\uFE82', '\uFE81'), // alef with madda above
        new('\u0625', '\uFE88', '\uFE87', '\uFE88', '\uFE87'), // alef with hamza below
        new('\u067E', '\uFB57', '\uFB58', '\uFB59', '\uFB56'), // peh
        new('\u0686', '\uFB7B', '\uFB7C', '\uFB7D', '\uFB7A'), // tcheh
        new('\u0698', '\uFB8B', '\uFB8A', '\uFB8B', '\uFB8A'), // jeh
        new('\u06A9', '\uFB8F', '\uFB90', '\uFB91', '\uFB8E'), // keheh
        new('\u06AF', '\uFB93', '\uFB94', '\uFB95', '\uFB92'), // gaf
        new('\u06CC', '\uFBFD', '\uFEF3', '\uFEF4', '\uFBFC'), // farsi yeh
        new('\u06C0', '\uFBA5', '\uFBA4', '\uFBA5', '\uFBA4'), // heh with yeh above
    };

    /// <summary>Turn off where the surface shapes text itself; both conversions then return their input.</summary>
    public static bool isFarsiConversionNeeded { get; set; } = true;

    /// <summary>Logical text to shaped, visual text.</summary>
    public static string Convert(string? In)
    {
        if (In is null || !isFarsiConversionNeeded)
        {
            return In ?? "";
        }

        var shaped = string.Concat(In.Select((_, index) => Shape(In, index)))
            .Replace(ZeroWidthNonJoiner, ' ')
            .Replace(szLamAndAlef, szLa)
            .Replace(szLamStickAndAlef, szLaStick);
        return reorderWords(ArabicReverse(shaped));
    }

    /// <summary>Glyphs back to letters. The text stays in visual order.</summary>
    public static string ConvertBackToRealFarsi(string In) => isFarsiConversionNeeded
        ? string.Concat(In.Select(Unshape)).Replace(szLa, AlefThenLam).Replace(szLaStick, AlefThenLam)
        : In;

    /// <summary>Reverses the text but for its numbers and dates, which read left to right in any script.</summary>
    public static string ArabicReverse(string s)
    {
        try
        {
            return NumberRun().Replace(MakeReverse(s), run => MakeReverse(run.Value));
        }
        catch (Exception exception)
        {
            throw new InvalidOperationException(
                @"An exception has occurred in ArabicReverse function.\n" + exception.Message, exception);
        }
    }

    public static string MakeReverse(string text) => string.Concat(text.Reverse());

    /// <summary>Reverses the order of the left-to-right and right-to-left segments, leaving each unchanged inside.</summary>
    public static string reorderWords(string strIn)
    {
        var segments = new Stack<string>();
        var start = 0;
        var isLeftToRight = false;
        for (var index = 0; index < strIn.Length; index++)
        {
            // A Persian digit is both, and so passes through both switches.
            if (!isLeftToRight && charIsLTR(strIn[index]))
            {
                SwitchDirectionAt(index);
            }

            if (isLeftToRight && charIsRTL(strIn[index]))
            {
                SwitchDirectionAt(index);
            }
        }

        segments.Push(strIn[start..]);
        return string.Concat(segments);

        void SwitchDirectionAt(int index)
        {
            segments.Push(strIn[start..index]);
            start = index;
            isLeftToRight = !isLeftToRight;
        }
    }

    /// <summary>Whether the letter joins on both sides.</summary>
    public static bool isFromTheSet1(char ch) => JoinOnBothSides.Contains(ch);

    /// <summary>Whether the letter joins only to the one before it.</summary>
    public static bool isFromTheSet2(char ch) => JoinToPrecedingOnly.Contains(ch);

    public static bool charIsLTR(char ch) => char.IsDigit(ch) || ch is >= 'A' and <= 'z';

    public static bool charIsRTL(char ch) => ch > '\u0620';

    private static char Shape(string text, int index)
    {
        if (Array.Find(arrStruc, entry => entry.character == text[index]) is not { } letter)
        {
            return text[index];
        }

        var joinsPrevious = index > 0 && isFromTheSet1(text[index - 1]);
        var joinsNext = index + 1 < text.Length && (isFromTheSet1(text[index + 1]) || isFromTheSet2(text[index + 1]));
        return (joinsPrevious, joinsNext) switch
        {
            (true, true) => letter.midGlyph,
            (true, false) => letter.endGlyph,
            (false, true) => letter.iniGlyph,
            (false, false) => letter.isoGlyph,
        };
    }

    private static char Unshape(char glyph) => Array.Find(arrStruc, entry => entry.HasGlyph(glyph))?.character ?? glyph;

    [GeneratedRegex("[0-9][0-9/]*")]
    private static partial Regex NumberRun();

#pragma warning disable CS8981 // The compiler reserves all-lower-case type names for future keywords.
    /// <summary>A letter and its final, initial, medial and isolated forms.</summary>
    private sealed record struc(char character, char endGlyph, char iniGlyph, char midGlyph, char isoGlyph)
    {
        public bool HasGlyph(char glyph) => glyph == midGlyph || glyph == iniGlyph || glyph == endGlyph || glyph == isoGlyph;
    }
#pragma warning restore CS8981
}
