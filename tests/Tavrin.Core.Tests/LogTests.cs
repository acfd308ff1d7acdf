/*
 * Checks that text bound for the log is escaped and kept short, whether quoted directly or carried
 * by an exception. Quotes are judged by their return value, while a logged exception is taken back
 * from the test engine that each test gets afresh.
 */
using System.Text;
using Tavrin.Engine;
using Tavrin.Testing;

namespace Tavrin.Core.Tests;

public sealed class LogTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("سلام، plain 😀 text", "سلام، plain 😀 text")]
    [InlineData("a\nb\r\tc", @"a\nb\r\tc")]
    [InlineData("\u0007\u001b[31m\u0085\u007f", @"\u0007\u001B[31m\u0085\u007F")]
    [InlineData("\u202Eevil\u2066x\u2069\u200F", @"\u202Eevil\u2066x\u2069\u200F")]
    [InlineData(null, "(none)")]
    public void AQuoteEscapesWhatCouldForgeALineOrTurnItsDirection(string? text, string quoted) =>
        Assert.Equal(quoted, Log.Quote(text));

    [Fact]
    public void AQuoteKeepsOnlyTheStartAndSaysHowLongTheWholeWas()
    {
        // The emoji takes two UTF-16 units, so the limit falls in its middle, yet it must be kept
        // whole. It also explains the totals: 4095 + 2 + 1000000 characters, but 4095 + 4 +
        // 1000000 bytes.
        var huge = new string('x', Log.LongestQuote - 1) + "😀" + new string('\n', 1_000_000);

        var quoted = Log.Quote(huge);
        var fromBytes = Log.Quote(Encoding.UTF8.GetBytes(huge));

        Assert.Equal(new string('x', Log.LongestQuote - 1) + "😀… (1004097 characters in all)", quoted);
        Assert.Equal(new string('x', Log.LongestQuote - 1) + "😀… (1004099 bytes in all)", fromBytes);
        Assert.Equal("قبول", Log.Quote("قبول"u8));
        Assert.Equal(@"\uD800 lone", Log.Quote("\uD800 lone"));
    }

    [Fact]
    public void AnExceptionThatQuotesAHugeAnswerMakesABoundedEntry()
    {
        var inner = new FormatException(new string('\n', 1_000_000));

        Log.Exception(new InvalidOperationException("Could not read " + new string('x', 1_000_000), inner));

        var entry = _engine.TakeException();
        Assert.InRange(entry.Message.Length, Log.LongestQuote, Log.LongestQuote + 100);
        Assert.DoesNotContain('\n', entry.Message);
        // The trace carries the outer and the inner message, each about a million characters long,
        // so its bound is twice the limit with some room for the rest.
        Assert.InRange(entry.StackTrace.Length, 2 * Log.LongestQuote, (2 * Log.LongestQuote) + 500);
        Assert.Contains("---> System.FormatException: \\n\\n", entry.StackTrace);
    }
}
