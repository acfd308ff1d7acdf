using Tavrin.LocalServer.Hubs;

namespace Tavrin.LocalServer.State;

/// <summary>Everything the server knows. Reached only inside a transaction of the <see cref="WorldKeeper"/>.</summary>
public sealed class World
{
    private readonly Dictionary<Type, ITable> _tables = [];
    private readonly Dictionary<string, Random> _randoms = [];
    private readonly Database _database;
    private readonly int _seed;

    internal World(Database database, LocalServerOptions options, IReadOnlyList<Area> areas)
    {
        _database = database;
        Options = options;
        Areas = areas;
        _seed = options.Seed ?? Random.Shared.Next();
    }

    public LocalServerOptions Options { get; }

    /// <summary>
    /// The draws of one purpose, such as "bot-chat", apart from every other's: a request more or fewer that draws for one
    /// shifts no other's. Each sequence follows from the purpose and the server's seed alone, and starts again with the world.
    /// </summary>
    public Random RandomFor(string purpose)
    {
        if (!_randoms.TryGetValue(purpose, out var random))
        {
            _randoms[purpose] = random = new Random(StableSeed(_seed, purpose));
        }

        return random;
    }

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

    // A hash of the text's own, as the runtime's string hash differs from one process to the next.
    private static int StableSeed(int seed, string purpose)
    {
        var hash = 14_695_981_039_346_656_037UL ^ (uint)seed;
        foreach (var letter in purpose)
        {
            hash = (hash ^ letter) * 1_099_511_628_211UL;
        }

        hash = (hash ^ (hash >> 30)) * 0xBF58476D1CE4E5B9;
        hash = (hash ^ (hash >> 27)) * 0x94D049BB133111EB;
        return (int)((hash ^ (hash >> 31)) & int.MaxValue);
    }
}
