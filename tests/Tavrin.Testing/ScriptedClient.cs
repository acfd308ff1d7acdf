namespace Tavrin.Testing;

/// <summary>A client with an engine of its own, whose server is a script.</summary>
public sealed class ScriptedClient : TestClient
{
    public ScriptedClient()
        : this(new ScriptedServer())
    {
    }

    private ScriptedClient(ScriptedServer server)
        : base(new TestEngine(), server, ScriptedServer.HostAddress) => Server = server;

    public ScriptedServer Server { get; }

    public override void Dispose()
    {
        base.Dispose();
        Engine.Dispose();
    }
}
