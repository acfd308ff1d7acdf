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
    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogType.Information, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogType.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogType.Error, message));

    public static void Exception(Exception exception) =>
        Written?.Invoke(new LogEntry(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString()));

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
}
