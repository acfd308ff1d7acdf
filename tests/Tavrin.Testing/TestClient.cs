/*
 * Builds the game's service container over a test engine, a test device and a given HTTP handler,
 * and hands out services from it. The transport, the device and the data folder outlive a
 * container, so Relaunch can dispose the services and build new ones over the same stored files.
 * The engine belongs to the caller, and Dispose leaves it running.
 */
using System.Collections;
using Microsoft.Extensions.DependencyInjection;
using Tavrin.Core.Securtiy;
using Tavrin.Engine;
using Tavrin.Services;
using Tavrin.Services.Infrastructure;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Testing;

/// <summary>The client without its screens: the real services, web API and storage of one device, over a given transport.</summary>
public class TestClient : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly HttpTransport _transport;
    private readonly string _hostAddress;
    private readonly Action<IServiceCollection>? _replace;
    private ServiceProvider _services;

    /// <param name="replace">Registers services in place of the real ones, to watch or steer what passes between them.</param>
    public TestClient(TestEngine engine, HttpMessageHandler handler, string hostAddress, Action<IServiceCollection>? replace = null)
    {
        Engine = engine;
        _transport = new HttpTransport(handler, engine.Clock);
        _hostAddress = hostAddress;
        _replace = replace;
        // Must come last, since Launch reads the fields and the engine set above.
        _services = Launch();
    }

    public TestEngine Engine { get; }

    public TestDevice Device { get; } = new();

    public T Get<T>()
        where T : notnull => _services.GetRequiredService<T>();

    public object Get(Type type) => _services.GetRequiredService(type);

    /// <inheritdoc cref="TestEngine.Call"/>
    public T Call<T>(Func<Action<T>, IEnumerator> operation) => Engine.Call(operation);

    /// <summary>Starts the client anew with nothing but what it stored.</summary>
    public void Relaunch()
    {
        _services.Dispose();
        _services = Launch();
    }

    public virtual void Dispose()
    {
        // The services go first, as they are built over the transport and the folder that are
        // disposed next.
        _services.Dispose();
        _transport.Dispose();
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }

    private ServiceProvider Launch()
    {
        // Set at each launch, so that a server time left by an earlier launch does not carry over.
        ServerTime.now = DeviceClock.Now;
        // One device stands behind four interfaces, so what a test sets on it reaches them all.
        // The container does not dispose instances handed to it ready-made, which is why Dispose
        // sees to the transport itself.
        var services = new ServiceCollection()
            .AddSingleton<TimeProvider>(Engine.Clock)
            .AddSingleton<IDevice>(Device)
            .AddSingleton<IAppStore>(Device)
            .AddSingleton<ILinkOpener>(Device)
            .AddSingleton<IPackagedFiles>(Device)
            .AddSingleton(new DataFolder(_folder.Path))
            .AddSingleton<IPreferences, FilePreferences>()
            .AddSingleton(_transport)
            .AddSingleton(new ServerSettings { hostAddress = _hostAddress, apiVersion = "1" })
            .AddSingleton(new AppSettings(Device, new MarketModule { id = 1 }))
            .AddSingleton(new CryptographySettings())
            .AddServices();
        // Runs after the real registrations because the container resolves a single service to the
        // last one registered.
        _replace?.Invoke(services);
        return services.BuildServiceProvider();
    }
}
