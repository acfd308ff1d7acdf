using Microsoft.Extensions.DependencyInjection;

namespace Tavrin.Testing;

/// <summary>A client with an engine of its own, whose server is a script.</summary>
public sealed class ScriptedClient : TestClient
{
    public ScriptedClient(Action<IServiceCollection>? replace = null)
        : this(new ScriptedServer(), replace)
    {
    }

    private ScriptedClient(ScriptedServer server, Action<IServiceCollection>? replace)
        : base(new TestEngine(), server, ScriptedServer.HostAddress, replace) => Server = server;

    public ScriptedServer Server { get; }

    public override void Dispose()
    {
        base.Dispose();
        Engine.Dispose();
    }
}
