/*
 * Puts a fixed prefix before each message and passes it to the engine's log; the three levels
 * share one private method that filters and formats.
 */
using System.Globalization;
using Tavrin.Engine;

namespace Tavrin.Core.Logs;

/// <summary>Writes information, warnings and errors under one prefix, dropping the verbose ones unless they are wanted.</summary>
public sealed class LoggerWrapper(string prefix, bool verboseLogging)
{
    private const string messageFormat = "{0} message: {1}";

    public void i(string message, bool isVerbose = false) => Write(Log.Info, message, isVerbose);

    public void w(string message, bool isVerbose = false) => Write(Log.Warning, message, isVerbose);

    public void e(string message, bool isVerbose = false) => Write(Log.Error, message, isVerbose);

    private void Write(Action<string> log, string message, bool isVerbose)
    {
        if (verboseLogging || !isVerbose)
        {
            // The message goes in as an argument, not as part of the format, so braces in it are
            // not read as placeholders.
            log(string.Format(CultureInfo.InvariantCulture, messageFormat, prefix, Log.Quote(message)));
        }
    }
}
