namespace Tavrin.LocalServer.State;

/// <summary>
/// Owns the world and its one lock. A transaction is saved whole before it returns and its pushes leave, or, when it throws,
/// leaves nothing behind. Work that has fallen due always runs first, so no rule sees a deadline that has passed unnoticed.
/// </summary>
internal sealed class WorldKeeper : IDisposable
{
    // A timer stands still while the machine sleeps, so it never waits long before looking at the clock again.
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan ShortestWait = TimeSpan.FromMilliseconds(1);

    private readonly Lock _lock = new();
    private readonly Database _database;
    private readonly World _world;
    private readonly ITimer _timer;
    private bool _isDisposed;

    public WorldKeeper(string databasePath, LocalServerOptions options, IReadOnlyList<Area> areas)
    {
        _database = new Database(databasePath);
        _world = new World(_database, options, areas);
        _timer = options.Clock.CreateTimer(_ => RunFromTimer(_ => { }), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Fills a new world. In an old one, whatever fell due while the server was away runs in the background.</summary>
    public void Open()
    {
        if (_database.IsEmpty)
        {
            Run(world => world.Announce(area => area.Seed(world)));
        }
        else
        {
            WakeIn(ShortestWait);

            // What every launch of the game asks for, read while its window is still opening.
            Task.Run(() => RunFromTimer(world => _ = (world.Players, world.Table<Matches.Match>(), world.Table<Groups.Group>())));
        }
    }

    public void Run(Action<World> work) => Run(world =>
    {
        work(world);
        return true;
    });

    /// <summary>Runs a transaction. With <paramref name="onRefusal"/>, a refusal is undone and that runs in its place.</summary>
    public T Run<T>(Func<World, T> work, Func<World, Refusal, T>? onRefusal = null)
    {
        if (_lock.IsHeldByCurrentThread)
        {
            throw new InvalidOperationException("Transactions do not nest.");
        }

        lock (_lock)
        {
            ObjectDisposedException.ThrowIf(_isDisposed, this);
            var now = _world.Present;
            RunDueWork(now);
            try
            {
                return Transact(now, work);
            }
            catch (Refusal refusal) when (onRefusal is not null)
            {
                return Transact(now, world => onRefusal(world, refusal));
            }
            finally
            {
                WakeIn(NextAppointment()?.Due - _world.Present ?? LongestWait);
            }
        }
    }

    /// <summary>Runs a transaction for a timer, which has no caller to throw to.</summary>
    public void RunFromTimer(Action<World> work)
    {
        // An injected clock may fire timers on whichever thread sets one, and so from inside a transaction.
        if (_lock.IsHeldByCurrentThread)
        {
            ThreadPool.QueueUserWorkItem(RunFromTimer, work, preferLocal: false);
            return;
        }

        try
        {
            Run(work);
        }
        catch (ObjectDisposedException) when (_isDisposed)
        {
            // The timer fired as the server stopped.
        }
        catch (Exception exception)
        {
            _world.Options.OnError(exception);
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _isDisposed = true;
            _timer.Dispose();
            _database.Dispose();
        }
    }

    private void WakeIn(TimeSpan wait) =>
        _timer.Change(new TimeSpan(Math.Clamp(wait.Ticks, ShortestWait.Ticks, LongestWait.Ticks)), Timeout.InfiniteTimeSpan);

    private Appointment? NextAppointment() => _world.Table<Appointment>().Untracked.MinBy(appointment => appointment.Due);

    private void RunDueWork(DateTime now)
    {
        while (NextAppointment() is { } next && next.Due <= now)
        {
            try
            {
                Keep(next, world => next.ReadWork().Run(world));
            }
            catch (Exception exception)
            {
                if (exception is not Refusal)
                {
                    _world.Options.OnError(exception);
                }

                // Dropped, or it would stand in the way of everything after it.
                Keep(next, _ => { });
            }
        }
    }

    private void Keep(Appointment appointment, Action<World> work) => Transact(appointment.Due, world =>
    {
        world.Table<Appointment>().Remove(appointment);
        work(world);
        return true;
    });

    private T Transact<T>(DateTime moment, Func<World, T> work)
    {
        var saved = false;
        _world.Now = moment;
        try
        {
            var result = work(_world);
            var changes = new List<StoredRow>();
            foreach (var table in _world.LoadedTables)
            {
                table.CollectChanges(changes);
            }

            _database.Save(changes);
            saved = true;
            return result;
        }
        finally
        {
            foreach (var table in _world.LoadedTables)
            {
                table.Finish(saved);
            }

            _world.Push.Finish(saved);
        }
    }
}
