using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Tavrin.Engine;
using Tavrin.LocalServer.Hosting;

namespace Tavrin.LocalServer;

/// <summary>The stand-in game server, running in this process.</summary>
public sealed class LocalGameServer : IAsyncDisposable
{
    private const string PortFile = "port";
    private const string DatabaseFile = "world.db";
    private const int AnyPort = 0;

    private readonly WebApplication _web;
    private readonly WorldKeeper _keeper;

    private LocalGameServer(WebApplication web, WorldKeeper keeper)
    {
        _web = web;
        _keeper = keeper;
        Address = web.Urls.First();
    }

    /// <summary>Scheme, host and port, without a trailing slash.</summary>
    public string Address { get; }

    /// <summary>Starts a server off the caller's thread; it is listening when the task completes.</summary>
    public static Task<LocalGameServer> StartAsync(LocalServerOptions options) => Task.Run(async () =>
    {
        var folder = new DataFolder(options.DataFolder);
        var areas = AllAreas.Create();

        // The two halves of starting take about as long as each other, so they run side by side.
        var opening = Task.Run(() => OpenWorld(folder, options, areas));
        WebApplication? web = null;
        try
        {
            web = await Listen(folder, options, areas, opening);
            var server = new LocalGameServer(web, await opening);
            if (options.Urls is null)
            {
                folder.Write(PortFile, new Uri(server.Address).Port.ToString(CultureInfo.InvariantCulture));
            }

            return server;
        }
        catch
        {
            if (web is not null)
            {
                await web.DisposeAsync();
            }

            (await opening).Dispose();
            throw;
        }
    });

    /// <summary>Reads or changes the world in one transaction, as a request would.</summary>
    public T Transact<T>(Func<World, T> work) => _keeper.Run(work);

    public void Transact(Action<World> work) => _keeper.Run(work);

    public async ValueTask DisposeAsync()
    {
        await Task.Run(async () =>
        {
            await _web.StopAsync();
            await _web.DisposeAsync();
        }).ConfigureAwait(false);
        _keeper.Dispose();
    }

    private static WorldKeeper OpenWorld(DataFolder folder, LocalServerOptions options, Area[] areas)
    {
        // The database gives its journal and write-ahead log its own mode, so it is made owner-only before it is first opened.
        // An existing one is left untouched: closing any handle on it would drop the locks of a server that has it open.
        if (!File.Exists(folder.PathOf(DatabaseFile)))
        {
            folder.Open(DatabaseFile, FileMode.CreateNew, FileAccess.Write).Dispose();
        }

        var keeper = new WorldKeeper(folder.PathOf(DatabaseFile), options, areas);
        try
        {
            keeper.Open();
            return keeper;
        }
        catch
        {
            keeper.Dispose();
            throw;
        }
    }

    private static async Task<WebApplication> Listen(
        DataFolder folder, LocalServerOptions options, Area[] areas, Task<WorldKeeper> keeper)
    {
        var port = options.Urls is null ? RememberedPort(folder) : AnyPort;
        try
        {
            return await StartAt(options.Urls ?? Loopback(port));
        }
        catch (IOException) when (port != AnyPort)
        {
            // Another program has taken the port since. Only a request that the client stored for a replay is lost by moving.
            return await StartAt(Loopback(AnyPort));
        }

        Task<WebApplication> StartAt(string urls) => WebHost.StartAsync(urls, options, areas, keeper);
    }

    private static string Loopback(int port) => FormattableString.Invariant($"http://127.0.0.1:{port}");

    private static int RememberedPort(DataFolder folder) =>
        File.Exists(folder.PathOf(PortFile))
        && ushort.TryParse(File.ReadAllText(folder.PathOf(PortFile)), CultureInfo.InvariantCulture, out var port)
            ? port
            : AnyPort;
}
