using System.Text.RegularExpressions;

namespace Tavrin.App.Tests.Driver;

/// <summary>How the texts on screen read to a player, judged from where their characters are drawn.</summary>
public static partial class Reading
{
    /// <summary>
    /// The texts on screen in which a plus or minus is drawn right of its number, so that "-5" reads "5-", or an at-sign right of its
    /// handle. A number or a handle reads from the left whatever the text around it, and its sign stands before its first character.
    /// </summary>
    public static List<string> SignsOutOfPlace(this Screen screen) =>
    [
        .. screen.Shown<TextBlock>()
            .Where(block => block.Text is { Length: > 0 })
            .Where(block => SignedNumbers().Matches(block.Text!).Any(number =>
                X(block, number.Index) >= X(block, number.Index + number.Length - 1)))
            .Select(block => block.Text!),
    ];

    private static double X(TextBlock block, int index) => block.TextLayout.HitTestTextPosition(index).X;

    // The sign and the first digit or letter, with any direction marks between them.
    [GeneratedRegex(@"(?<![\p{L}\p{N}])([-+\u2212][\u200E\u200F]*\d|@[\u200E\u200F]*[A-Za-z0-9])")]
    private static partial Regex SignedNumbers();
}
