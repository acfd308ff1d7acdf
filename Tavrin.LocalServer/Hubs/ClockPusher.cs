namespace Tavrin.LocalServer.Hubs;

/// <summary>Tells connected games the time, which they compare with their own while a question is on screen.</summary>
internal sealed class ClockPusher : IDisposable
{
    private readonly TimeSpan _interval;
    private readonly ITimer _timer;

    public ClockPusher(LocalServerOptions options, Task<WorldKeeper> keeper)
    {
        _interval = options.ClockPushInterval;
        _timer = options.Clock.CreateTimer(
            async _ => (await keeper).RunFromTimer(Push), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    // One shot at a time, so that a clock which jumps an hour sends one message and not hundreds.
    public void Start() => _timer.Change(_interval, Timeout.InfiniteTimeSpan);

    public void Dispose() => _timer.Dispose();

    private void Push(World world)
    {
        var listeners = world.Push.ConnectedTo(HubKind.Game).ToList();
        listeners.ForEach(playerId => world.Push.ToPlayer(playerId, "TimeUpdated", world.Now));
        if (listeners.Count > 0)
        {
            Start();
        }
    }
}
