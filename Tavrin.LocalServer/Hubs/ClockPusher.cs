namespace Tavrin.LocalServer.Hubs;

/// <summary>Tells connected games the time, which they compare with their own while a question is on screen.</summary>
internal sealed class ClockPusher : IDisposable
{
    private readonly LocalServerOptions _options;
    private readonly Task<WorldKeeper> _keeper;
    private readonly ITimer _timer;

    public ClockPusher(LocalServerOptions options, Task<WorldKeeper> keeper)
    {
        _options = options;
        _keeper = keeper;
        _timer = options.Clock.CreateTimer(_ => Push(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    // One shot at a time, so that a clock which jumps an hour sends one message and not hundreds.
    public void Start() => _timer.Change(_options.ClockPushInterval, Timeout.InfiniteTimeSpan);

    public void Dispose() => _timer.Dispose();

    private async void Push()
    {
        try
        {
            (await _keeper).Run(world =>
            {
                foreach (var playerId in world.Push.ConnectedTo(HubKind.Game))
                {
                    world.Push.ToPlayer(playerId, "TimeUpdated", world.Now);
                    Start();
                }
            });
        }
        catch (ObjectDisposedException)
        {
            // The timer fired as the server stopped.
        }
        catch (Exception exception)
        {
            _options.OnError(exception);
        }
    }
}
