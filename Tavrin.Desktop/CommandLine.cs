using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>The options that the game was started with.</summary>
public sealed record CommandLine(string? Server, string DataFolder, bool WantsHelp)
{
    public const string Usage = """
        Usage: tavrin [--server URL] [--data DIR]

          --server URL  play on this game server; without one, a local server runs inside the game
          --data DIR    keep the player, the settings and the local server's world here
          --help        show this text

        Further settings are read from settings.json in the data folder.
        """;

    private const int UsageExitCode = 2;

    public static CommandLine Parse(string[] args)
    {
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var options = new CommandLine(Server: null, Path.Combine(userData, "Tavrin"), WantsHelp: false);
        var rest = new Queue<string>(args);
        while (rest.TryDequeue(out var option))
        {
            options = option switch
            {
                "--server" => options with { Server = ValueOf(option) },
                "--data" => options with { DataFolder = ValueOf(option) },
                "--help" or "-h" => options with { WantsHelp = true },
                _ => throw new LaunchException($"unknown option \"{option}\"; see --help", UsageExitCode),
            };
        }

        return options.Server is null || WebAddress.TryParse(options.Server, out _)
            ? options
            : throw new LaunchException("--server needs an http or https address", UsageExitCode);

        string ValueOf(string option) => rest.TryDequeue(out var value) && value is not ("" or ['-', '-', ..])
            ? value
            : throw new LaunchException($"{option} needs a value; see --help", UsageExitCode);
    }
}
