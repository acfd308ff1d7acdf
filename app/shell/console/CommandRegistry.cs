using System.Globalization;

namespace Tavrin.Presentation.Shell;

/// <summary>The debug console's commands. A name is matched in any case, and registering it again replaces the command.</summary>
public sealed class CommandRegistry
{
    private readonly SortedDictionary<string, Command> _commands = new(StringComparer.OrdinalIgnoreCase);

    public CommandRegistry() =>
        Add("help", "List the commands", () => Log.Info(string.Join('\n', _commands.Values.Select(command => command.Help))));

    public void Add(string name, string description, Action run) =>
        _commands[name] = new Command($"{name} - {description}", argument => argument.Length == 0 ? run : null);

    /// <summary>A command whose argument is the rest of the line.</summary>
    public void Add<T>(string name, string description, Action<T> run)
        where T : IParsable<T> =>
        _commands[name] = new Command(
            $"{name} <{typeof(T).Name}> - {description}",
            argument => argument.Length > 0 && T.TryParse(argument, CultureInfo.InvariantCulture, out var value) ? () => run(value) : null);

    /// <summary>Runs a line, or logs a warning that says why not.</summary>
    public void Execute(string line)
    {
        var words = line.Split(' ', 2, StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
        {
            return;
        }

        if (!_commands.TryGetValue(words[0], out var command))
        {
            Log.Warning($"Unknown command \"{words[0]}\"; try \"help\"");
        }
        else if (command.Bind(words.ElementAtOrDefault(1) ?? "") is { } run)
        {
            run();
        }
        else
        {
            Log.Warning($"Usage: {command.Help}");
        }
    }

    /// <param name="Bind">Gives the call for an argument text, or none when the command cannot take it.</param>
    private sealed record Command(string Help, Func<string, Action?> Bind);
}
