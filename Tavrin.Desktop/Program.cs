using System.Runtime;
using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>The desktop's entry point.</summary>
internal static class Program
{
    [STAThread]
    private static int Main(string[] args)
    {
        // Before anything is written, by this code or by any other, the runtime's included.
        FileCreationMask.KeepToOwner();
        try
        {
            var options = CommandLine.Parse(args);
            if (options.WantsHelp)
            {
                Console.WriteLine(CommandLine.Usage);
                return 0;
            }

            Play(options);
            return 0;
        }
        catch (LaunchException refusal)
        {
            Console.Error.WriteLine($"tavrin: {refusal.Message}");
            return refusal.ExitCode;
        }
    }

    private static void Play(CommandLine options)
    {
        using var folder = ClaimedFolder.Open(options.DataFolder);
        if (folder.IsShared)
        {
            Console.Error.WriteLine(
                $"tavrin: {folder.Data.Root} holds files that are not the game's, so it is left as open as it was; the game's own are closed");
        }

        // The runtime notes which code a launch needs, and at the next one prepares it ahead on another core.
        ProfileOptimization.SetProfileRoot(folder.Data.Root);
        ProfileOptimization.StartProfile("launch.profile");

        var settings = DesktopSettings.Load(folder.Data);
        Log.Written += WriteToConsole;

        // Before the toolkit, so that the local server starts while the window does.
        using var server = new ServerConnection(options.Server ?? settings.HostAddress, folder.Data, settings);
        Display.Open();
        using var host = new DesktopHost(folder.Data, settings, server, TimeProvider.System);
        host.Run();
    }

    private static void WriteToConsole(LogEntry entry)
    {
        if (entry.Type is LogType.Error or LogType.Exception)
        {
            Console.Error.WriteLine(entry.Type == LogType.Exception ? $"Exception: {entry.StackTrace}" : $"{entry.Type}: {entry.Message}");
        }
    }
}
