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
    private ServiceProvider _services;

    public TestClient(TestEngine engine, HttpMessageHandler handler, string hostAddress)
    {
        Engine = engine;
        _transport = new HttpTransport(handler, engine.Clock);
        _hostAddress = hostAddress;
        _services = Launch();
    }

    public TestEngine Engine { get; }

    public TestDevice Device { get; } = new();

    public T Get<T>()
        where T : notnull => _services.GetRequiredService<T>();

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
        _services.Dispose();
        _transport.Dispose();
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }

    private ServiceProvider Launch()
    {
        ServerTime.now = DeviceClock.Now;
        return new ServiceCollection()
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
            .AddServices()
            .BuildServiceProvider();
    }
}
