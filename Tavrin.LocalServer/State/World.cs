using Tavrin.LocalServer.Hubs;

namespace Tavrin.LocalServer.State;

/// <summary>Everything the server knows. Reached only inside a transaction of the <see cref="WorldKeeper"/>.</summary>
public sealed class World
{
    private readonly Dictionary<Type, ITable> _tables = [];
    private readonly Database _database;

    internal World(Database database, LocalServerOptions options, IReadOnlyList<Area> areas)
    {
        _database = database;
        Options = options;
        Areas = areas;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
    }

    public LocalServerOptions Options { get; }

    public Random Random { get; }

    /// <summary>The moment of the transaction: the clock's time for a request, the due time for scheduled work.</summary>
    public DateTime Now { get; internal set; }

    /// <summary>The clock's time. Work that repeats schedules itself from here, so as not to replay a month of absence.</summary>
    public DateTime Present => Options.Clock.GetLocalNow().DateTime;

    /// <summary>Hub messages, which leave once the transaction is saved.</summary>
    public Pushes Push { get; } = new();

    public Table<Player> Players => Table<Player>();

    internal IReadOnlyList<Area> Areas { get; }

    internal IEnumerable<ITable> LoadedTables => _tables.Values;

    /// <summary>The table of a kind of row, read from the database on first use.</summary>
    public Table<T> Table<T>()
        where T : Row
    {
        if (!_tables.TryGetValue(typeof(T), out var table))
        {
            _tables[typeof(T)] = table = new Table<T>(_database);
        }

        return (Table<T>)table;
    }

    /// <summary>Schedules work, in place of any equal work that is still waiting.</summary>
    public void Schedule(IScheduledWork work, DateTime due)
    {
        Cancel(work);
        Table<Appointment>().Add(Appointment.For(work)).Due = due;
    }

    public void Schedule(IScheduledWork work, TimeSpan delay) => Schedule(work, Now + delay);

    public void Cancel(IScheduledWork work) => Table<Appointment>().RemoveAll(Appointment.For(work).HasSameWorkAs);

    /// <summary>Whether a player's game is connected. Bots come and go by the hour.</summary>
    public bool IsOnline(Player player) => player.IsBot ? (player.Id + Now.Hour) % 3 == 0 : Push.IsConnected(HubKind.Game, player.Id);

    /// <summary>Tells every area of something that happened.</summary>
    public void Announce(Action<Area> news)
    {
        foreach (var area in Areas)
        {
            news(area);
        }
    }
}
