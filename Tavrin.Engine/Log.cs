using System.Globalization;
using System.Text;

namespace Tavrin.Engine;

/// <summary>How serious a log entry is. Errors are routine; an exception entry means that a rule of the program broke.</summary>
public enum LogType
{
    Information,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log.</summary>
public sealed record LogEntry(LogType Type, string Message, string StackTrace = "");

/// <summary>The game's log. It keeps nothing: the console, the error reporter and the tests listen to it.</summary>
public static class Log
{
    /// <summary>The most characters of outside text that one entry quotes.</summary>
    public const int LongestQuote = 4096;

    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogType.Information, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogType.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogType.Error, message));

    /// <summary>
    /// An exception's message can quote what it failed to read, so each message in the chain is quoted as outside text; the
    /// frames are the program's own.
    /// </summary>
    public static void Exception(Exception exception) =>
        Written?.Invoke(new LogEntry(LogType.Exception, $"{exception.GetType().Name}: {Quote(exception.Message)}", Describe(exception)));

    /// <summary>Runs game code on the engine's behalf: what it throws becomes an exception entry and the caller goes on.</summary>
    public static void Guard(Action action) => Guard(action, static run => run());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<TState>(TState state, Action<TState> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>
    /// Text that came from outside (an answer, a hub message, a page, a message of an exception that read them) as an entry may
    /// hold it: at most its first <see cref="LongestQuote"/> characters, with control and direction characters written as
    /// escapes, so that it can neither flood the log, nor forge a line of it, nor turn the direction of the rest.
    /// </summary>
    public static string Quote(string? text)
    {
        if (text is null)
        {
            return "(none)";
        }

        var quoted = new StringBuilder();
        var kept = Escape(text, quoted);
        return kept < text.Length
            ? quoted.Append(CultureInfo.InvariantCulture, $"… ({text.Length} characters in all)").ToString()
            : quoted.ToString();
    }

    /// <summary>A body of UTF-8 as <see cref="Quote(string)"/> gives a text, decoding no more of it than the quote needs.</summary>
    public static string Quote(ReadOnlySpan<byte> utf8)
    {
        // A character takes at most four bytes.
        var decoded = Math.Min(utf8.Length, 4 * LongestQuote);
        var start = Encoding.UTF8.GetString(utf8[..decoded]);
        var quoted = new StringBuilder();
        return Escape(start, quoted) < start.Length || decoded < utf8.Length
            ? quoted.Append(CultureInfo.InvariantCulture, $"… ({utf8.Length} bytes in all)").ToString()
            : quoted.ToString();
    }

    /// <summary>An exception with its inner ones, each message quoted as outside text and each trace as it is.</summary>
    public static string Describe(Exception exception)
    {
        var described = new StringBuilder();
        for (Exception? link = exception; link is not null; link = link.InnerException)
        {
            described.Append(described.Length == 0 ? "" : "\n ---> ")
                .Append(link.GetType().FullName).Append(": ").Append(Quote(link.Message)).Append('\n').Append(link.StackTrace);
        }

        return described.ToString();
    }

    /// <summary>Writes the escaped start of the text up to the longest quote, and says how many of its characters it took.</summary>
    private static int Escape(string text, StringBuilder quoted)
    {
        var index = 0;
        for (; index < text.Length && quoted.Length < LongestQuote; index++)
        {
            var unit = text[index];
            if (char.IsHighSurrogate(unit) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
            {
                quoted.Append(unit).Append(text[++index]);
                continue;
            }

            _ = unit switch
            {
                '\n' => quoted.Append(@"\n"),
                '\r' => quoted.Append(@"\r"),
                '\t' => quoted.Append(@"\t"),
                _ when char.IsControl(unit) || char.IsSurrogate(unit) || IsDirectional(unit) =>
                    quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)unit:X4}"),
                _ => quoted.Append(unit),
            };
        }

        return index;
    }

    private static bool IsDirectional(char unit) =>
        unit is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
