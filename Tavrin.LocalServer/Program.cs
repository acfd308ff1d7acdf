/*
 * Starts one LocalGameServer from environment variables and command-line options, then waits until
 * SIGINT or SIGTERM completes a task that Main awaits. Leaving the try block disposes the server,
 * so a signal leads to an orderly shutdown. The exit code is 0 after that, 1 when a listed
 * exception is caught and 2 without a data folder.
 */
using System.Runtime;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;

namespace Tavrin.LocalServer;

/// <summary>Runs the server alone: <c>--data DIR [--urls URLS]</c>, and any other option by its name.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        // Continuations run asynchronously so that the rest of Main, with the server's disposal,
        // does not run inside the signal handler.
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        try
        {
            // The command line is added last, so it wins over an environment variable of the same
            // key.
            var settings = new ConfigurationBuilder().AddEnvironmentVariables("TAVRIN_SERVER_").AddCommandLine(args).Build();
            if (settings["data"] is not { Length: > 0 } folder)
            {
                Console.Error.WriteLine("Usage: Tavrin.LocalServer --data DIR [--urls http://127.0.0.1:5080] [--seed NUMBER]");
                return 2;
            }

            // As in the game, the code that the last start needed is prepared ahead on another core.
            ProfileOptimization.SetProfileRoot(Path.GetFullPath(folder));
            ProfileOptimization.StartProfile("launch.profile");

            // The option is called data, not DataFolder, so Bind would not fill this property from
            // it.
            var options = new LocalServerOptions { DataFolder = folder };
            settings.Bind(options);
            await using var server = await LocalGameServer.StartAsync(options);
            Console.WriteLine($"Listening on {server.Address}");
            await stopped.Task;
            return 0;
        }
        catch (Exception exception) when (
            exception is IOException or UnauthorizedAccessException or SqliteException or FormatException or InvalidOperationException)
        {
            Console.Error.WriteLine($"The server could not start: {exception.Message}");
            return 1;
        }

        void Stop(PosixSignalContext signal)
        {
            // Cancelling the default action keeps the process alive while Main disposes the
            // server; a repeated signal is harmless because TrySetResult does not throw.
            signal.Cancel = true;
            stopped.TrySetResult();
        }
    }
}
