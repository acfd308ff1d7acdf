using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;
using Tavrin.LocalServer.Hubs;

namespace Tavrin.LocalServer.Hosting;

/// <summary>The web server: the operations, the two hubs and the media files. Anything else is 404.</summary>
internal static class WebHost
{
    public const string MediaPath = "/media";

    private const int LargestRequestBytes = 256 * 1024;

    public static async Task<WebApplication> StartAsync(
        string urls, LocalServerOptions options, Area[] areas, Task<WorldKeeper> keeper)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(urls)
            .ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = LargestRequestBytes);
        builder.Services
            .AddSingleton<IHostLifetime, GuestLifetime>()
            .AddSingleton(keeper)
            .AddSingleton(_ => new ClockPusher(options, keeper))
            .Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(1))
            .AddSignalR()
            .AddNewtonsoftJsonProtocol(protocol => protocol.PayloadSerializerSettings = Wire.HubSettings);

        var web = builder.Build();
        try
        {
            web.Use(new Dispatcher(areas, keeper, options.OnError).Handle);
            web.Use((context, next) => PlayerHub.Admit(context, next, keeper));
            ServeMedia(web);
            web.UseRouting();
            web.MapHub<GameHub>(PlayerHub.Path + "/game", UseWebSockets);
            web.MapHub<GroupHub>(PlayerHub.Path + "/group", UseWebSockets);
            await web.StartAsync();
            return web;
        }
        catch
        {
            await web.DisposeAsync();
            throw;
        }
    }

    private static void UseWebSockets(HttpConnectionDispatcherOptions hub) => hub.Transports = HttpTransportType.WebSockets;

    private static void ServeMedia(WebApplication web)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Media");
        if (Directory.Exists(folder))
        {
            web.UseStaticFiles(new StaticFileOptions { FileProvider = new PhysicalFileProvider(folder), RequestPath = MediaPath });
        }
    }

    /// <summary>Leaves the process's signals to the program that the server runs in.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
