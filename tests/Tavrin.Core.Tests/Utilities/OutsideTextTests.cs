/*
 * Checks how text from outside is prepared for display: direction overrides, embeddings and
 * isolates and most control characters are removed, and the rest is cut to a length that includes
 * the ellipsis.
 */
using Tavrin.Core.Utils;

namespace Tavrin.Core.Tests.Utilities;

public sealed class OutsideTextTests
{
    /// <summary>
    /// A cut never splits a character: "ab😀😀" at 4 has room for three UTF-16 units, the third being
    /// half an emoji, so only "ab" stays. Likewise a letter goes together with its combining mark.
    /// </summary>
    [Theory]
    [InlineData("سارا", 40, "سارا")]
    [InlineData("\u202Eسارا\u202C و آرش", 40, "سارا و آرش")]
    [InlineData("\u2067abc\u2069\u202D\u202A\u202B", 40, "abc")]
    [InlineData("\u2066abc\u2068d", 40, "abcd")]
    [InlineData("\u2066abcdefghijklmnopqrstuvwxyz0123456789", 6, "abcde…")]
    [InlineData("a\u0000b\u0007c\r\nd\te", 40, "abc\nd\te")]
    [InlineData("\u200Fسلام\u200E", 40, "\u200Fسلام\u200E")]
    [InlineData("abcdef", 6, "abcdef")]
    [InlineData("abcdefg", 6, "abcde…")]
    [InlineData("abc  defg", 6, "abc…")]
    [InlineData("ab😀😀", 4, "ab…")]
    [InlineData("یکی\u064Bدو", 4, "یک…")]
    public void DropsWhatTurnsItsNeighboursAndCutsToItsPlace(string text, int maxLength, string shown) =>
        Assert.Equal(shown, OutsideText.ForDisplay(text, maxLength));

    [Fact]
    public void AHugeTextCostsOnlyWhatIsShown()
    {
        var huge = new string('ب', 50_000_000);

        var shown = OutsideText.ForDisplay(huge, OutsideText.Message)!;

        Assert.Equal(OutsideText.Message, shown.Length);
        Assert.EndsWith(OutsideText.Ellipsis, shown, StringComparison.Ordinal);
        Assert.Null(OutsideText.ForDisplay(null));
    }
}
