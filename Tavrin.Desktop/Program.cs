using Avalonia;
using Tavrin.Engine;
using Tavrin.Presentation;

namespace Tavrin.Desktop;

/// <summary>The desktop's entry point.</summary>
internal static class Program
{
    [STAThread]
    private static int Main(string[] args)
    {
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
        var settings = DesktopSettings.Load(folder.Data);
        Log.Written += WriteToConsole;

        // Before the toolkit, so that the local server starts while the window does.
        using var server = new ServerConnection(options.Server ?? settings.HostAddress, folder.Data, settings);
        OpenDisplay();
        using var host = new DesktopHost(folder.Data, settings, server);
        host.Run();
    }

    private static void OpenDisplay()
    {
        try
        {
            TavrinApplication.Configure()
                .UsePlatformDetect()
                .With(new X11PlatformOptions { UseRetainedFramebuffer = true, WmClass = "tavrin", UseDBusMenu = false, UseDBusFilePicker = false })
                .SetupWithoutStarting();
        }
        catch (Exception exception)
        {
            // The toolkit reports a missing display or library with exceptions of no particular type.
            throw new LaunchException($"cannot open a window; is there a display? ({exception.GetBaseException().Message.Split('\n')[0]})");
        }
    }

    private static void WriteToConsole(LogEntry entry)
    {
        if (entry.Type is LogType.Error or LogType.Exception)
        {
            Console.Error.WriteLine(entry.Type == LogType.Exception ? $"Exception: {entry.StackTrace}" : $"{entry.Type}: {entry.Message}");
        }
    }
}
