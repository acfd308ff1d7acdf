/*
 * Checks the change of Persian text into joined glyphs in visual order, the way back to letters,
 * and line wrapping. Farsi picks the letter forms and turns the order round, while Rtl breaks
 * lines by the widths that an ITextStyle reports, here Monospace, whose plain counting makes the
 * expected breaks easy to work out.
 */
using Tavrin.Core.Legacy.Persian;

namespace Tavrin.Core.Tests.Legacy;

public sealed class PersianTextTests
{
    [Theory]
    [InlineData(null, "")]
    [InlineData("\u0628", "\uFE8F")] // isolated
    [InlineData("\u0628\u0628\u0628", "\uFE90\uFE92\uFE91")] // final, medial, initial
    [InlineData("\u0628\u0627\u0628", "\uFE8F\uFE8E\uFE91")] // alef does not join onwards
    [InlineData("\u0628\u0621", "\uFE80\uFE8F")] // hamza joins nothing
    [InlineData("\u0644\u0627", "\uFEFB")] // lam-alef
    [InlineData("\u0628\u0644\u0627", "\uFEFC\uFE91")]
    [InlineData("\u0645\u06CC\u200C\u06CC\u06A9", "\uFB8F\uFEF3 \uFBFD\uFEE3")] // the non-joiner parts two yehs
    [InlineData("\u0628\u0640\u0628", "\uFE8F\u0640\uFE8F")] // tatweel has no forms
    [InlineData("12/05 \u0628", "12/05\uFE8F ")]
    public void LettersTakeTheFormTheirNeighboursCallForInVisualOrder(string? logical, string visual) =>
        Assert.Equal(visual, Farsi.Convert(logical));

    /// <summary>
    /// One ligature glyph becomes two letters, with alef before lam because the order stays visual.
    /// </summary>
    [Theory]
    [InlineData("\uFB8F\uFEF3 x", "\u06A9\u064A x")] // a shared glyph goes back to the Arabic yeh
    [InlineData("\uFEFC\uFE91\uFEFB", "\u0627\u0644\u0628\u0627\u0644")]
    public void GlyphsGoBackToLettersStillInVisualOrder(string glyphs, string letters) =>
        Assert.Equal(letters, Farsi.ConvertBackToRealFarsi(glyphs));

    [Fact]
    public void NumbersAndLatinRunsKeepTheirInnerOrder()
    {
        // ArabicReverse turns Latin letters too, ab into ba, and spares the number. The second
        // call, reorderWords, swaps whole runs and leaves the inside of each alone.
        Assert.Equal("c 12/05 ba", Farsi.ArabicReverse("ab 12/05 c"));
        Assert.Equal("\u0628a b!\u067E\u0686", Farsi.reorderWords("\u067E\u0686a b!\u0628"));
    }

    /// <summary>
    /// Lines fill from the end of the text: at width 7, " def gh" takes all seven units and "abc"
    /// goes below, the space staying with the word after it. A word that is too long is cut, also
    /// from its end. Breaks already in the text keep their order.
    /// </summary>
    [Theory]
    [InlineData("abc def", 7, false, "abc def")]
    [InlineData("abc def gh", 7, false, " def gh\nabc")]
    [InlineData("abc def gh", 6, false, " gh\n def\nabc")]
    [InlineData("abcdefg", 3, false, "efg\nbcd\na")]
    [InlineData("a\tb", 2, false, "a\tb")]
    [InlineData("a\r\nb\r\rc\n", 9, false, "a\nb\n\nc")]
    [InlineData("", 9, false, "")]
    [InlineData("*ab* cd", 5, false, " cd\n*ab*")]
    [InlineData("*ab* cd", 5, true, "*ab* cd")]
    [InlineData("*ab* cd", 4, true, " cd\n*ab*")]
    public void WrappingPutsTheEndOfALineOnTop(string text, int width, bool isRich, string expected) =>
        Assert.Equal(expected, Rtl.WordWrap(text, width, new Monospace(isRich)));

    /// <summary>
    /// Start 3 and length 5 pick out "ab cd", which is then wrapped at width 3.
    /// </summary>
    [Fact]
    public void ASingleLineIsWrappedWithinItsBounds() =>
        Assert.Equal(" cd\nab", Rtl.WordWrapLine("xx ab cd yy", 3, 5, 3, new Monospace(false)));

    /// <summary>One unit a character; as rich text, asterisks are markup.</summary>
    private sealed record Monospace(bool richText) : ITextStyle
    {
        public double MeasureWidth(string text) => text.Count(unit => !richText || unit != '*');
    }
}
