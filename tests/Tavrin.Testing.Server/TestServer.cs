using System.Collections.Concurrent;
using Tavrin.Domain.Enums;
using Tavrin.LocalServer;
using Tavrin.LocalServer.Matches;
using Tavrin.LocalServer.Players;
using Tavrin.LocalServer.State;

namespace Tavrin.Testing.Server;

/// <summary>
/// The real local server on a temporary folder and the test's clock. Bots and deadlines have run by the time the clock's
/// <c>Advance</c> returns. A fault inside the server fails the test.
/// </summary>
public sealed class TestServer : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly ConcurrentQueue<Exception> _errors = new();
    private LocalGameServer? _running;

    public TestServer(TimeProvider clock, Func<LocalServerOptions, LocalServerOptions>? configure = null)
    {
        Options = new LocalServerOptions
        {
            DataFolder = _folder.Path,
            Clock = clock,
            Seed = 1,
            OnError = _errors.Enqueue,

            // A test's clock outruns a message on its way, and the game takes a stale time for tampering.
            ClockPushInterval = Timeout.InfiniteTimeSpan,
        };
        Options = configure?.Invoke(Options) ?? Options;
        Start();
    }

    /// <summary>A change takes effect at the next start.</summary>
    public LocalServerOptions Options { get; set; }

    /// <summary>Stays the same across restarts.</summary>
    public string Address { get; private set; } = "";

    public bool IsRunning => _running is not null;

    private LocalGameServer Running => _running ?? throw new InvalidOperationException("The server is stopped.");

    public void Start()
    {
        _running = LocalGameServer.StartAsync(Options).GetAwaiter().GetResult();
        Address = _running.Address;
    }

    public void Stop()
    {
        _running?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _running = null;
    }

    public void Restart()
    {
        Stop();
        Start();
    }

    /// <summary>Reads the world under its lock.</summary>
    public T Read<T>(Func<World, T> read) => Running.Transact(read);

    /// <summary>Changes the world under its lock; the change is saved and its pushes are sent.</summary>
    public void Arrange(Action<World> change) => Running.Transact(change);

    public void Arrange(long playerId, Action<Player> change) => Arrange(world => change(world.Players[playerId]));

    /// <summary>A player's record, to look at.</summary>
    public Player Player(long id) => Read(world => world.Players[id]);

    /// <summary>A match, to look at.</summary>
    public Match Match(long id) => Read(world => world.Table<Match>()[id]);

    /// <summary>The right choice of the question that is open in a match.</summary>
    public MultipleChoice RightChoice(long matchId) =>
        Match(matchId).OpenStep?.Question.Answer ?? throw new InvalidOperationException("No question is open.");

    public void FailOnErrors()
    {
        if (_errors.TryDequeue(out var error))
        {
            _errors.Clear();
            throw new InvalidOperationException("The server failed.", error);
        }
    }

    public void Dispose()
    {
        Stop();
        _folder.Dispose();
        FailOnErrors();
    }
}
