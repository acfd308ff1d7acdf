/*
 * Checks how many queued actions the dispatcher runs in a frame, and in what order. The tests
 * queue actions that write to _ran, step _engine frame by frame and compare the list after each.
 */
using Tavrin.Presentation.WebSocket;

namespace Tavrin.App.Tests.Hubs;

public sealed class MainThreadDispatcherTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly MainThreadDispatcher _dispatcher = new();
    private readonly List<int> _ran = [];

    public MainThreadDispatcherTests() => _dispatcher.SetActive(true);

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Of 120 items, a limit of 50 runs 50, 50 and the last 20; a limit of 0 still runs one a
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(50, new[] { 50, 100, 120 })]
    [InlineData(0, new[] { 1, 2, 3 })]
    public void ABurstIsSpreadOverFramesInOrder(int limit, int[] totals)
    {
        _dispatcher.maxDispatchPerUpdate = limit;
        foreach (var item in Enumerable.Range(0, 120))
        {
            _dispatcher.Enqueue(() => _ran.Add(item));
        }

        foreach (var total in totals)
        {
            _engine.Frame();
            Assert.Equal(Enumerable.Range(0, total), _ran);
        }
    }

    [Fact]
    public void AnItemThatThrowsIsLoggedAndTheRestWaitForTheNextFrame()
    {
        _dispatcher.Enqueue(() => throw new InvalidOperationException());
        _dispatcher.Enqueue(() => _ran.Add(1));

        _engine.Frame();
        _engine.TakeException();
        Assert.Empty(_ran);

        // The item that threw has left the queue, so it does not hold up the second one again.
        _engine.Frame();
        Assert.Single(_ran);
    }
}
