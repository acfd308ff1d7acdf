using Tavrin.LocalServer;

namespace Tavrin.Testing.Server;

/// <summary>The base of a test class whose players meet on a local server of its own.</summary>
public abstract class ServerScenario : IDisposable
{
    private readonly List<OnlinePlayer> _players = [];

    protected ServerScenario(Func<LocalServerOptions, LocalServerOptions>? configure = null) =>
        Server = new TestServer(Engine.Clock, configure);

    protected TestEngine Engine { get; } = new();

    protected TestServer Server { get; }

    public void Dispose()
    {
        _players.ForEach(player => player.Dispose());
        using (Engine)
        {
            Server.Dispose();
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>A device on which nobody has logged in.</summary>
    protected OnlinePlayer NewDevice()
    {
        _players.Add(new OnlinePlayer(Engine, Server));
        return _players[^1];
    }

    protected OnlinePlayer NewPlayer() => NewDevice().Register();

    /// <summary>Moves the clock on, which runs the bots and deadlines that fall due.</summary>
    protected void Wait(double seconds = 0, double minutes = 0, double hours = 0)
    {
        Engine.Frame(seconds + (60 * (minutes + (60 * hours))));
        Server.FailOnErrors();
    }
}
