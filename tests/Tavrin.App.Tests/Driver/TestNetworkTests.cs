/*
 * Checks TestNetwork under concurrency: that each fault is used up by one request, that a hold
 * belongs to its own request, and that HeldRequests counts only requests that wait for the test.
 * Each test sends through _game, which passes requests to _network and on to the in-process
 * _server. Most set Interference or add a fault first, then steer the request with completion
 * sources and read HeldRequests at chosen moments.
 */
using System.Collections.Concurrent;
using System.Net;

namespace Tavrin.App.Tests.Driver;

/// <summary>The tests' network is used from the pool's threads while a test changes it from its own.</summary>
public sealed class TestNetworkTests : IDisposable
{
    private readonly Answering _server = new();
    private readonly TestNetwork _network;
    private readonly HttpMessageInvoker _game;

    public TestNetworkTests()
    {
        _network = new TestNetwork(_server);
        // The invoker leaves the handler alone, because Dispose disposes the network itself.
        _game = new HttpMessageInvoker(_network, disposeHandler: false);
    }

    public void Dispose()
    {
        _game.Dispose();
        _network.Dispose();
    }

    [Fact]
    public async Task EachFaultBreaksOneRequestThoughRequestsComeFromManyThreadsAsFaultsAreAdded()
    {
        const int Faults = 3000;
        var dropped = new ConcurrentBag<bool>();
        // The sends race with the loop below that adds the faults, so a request may find none
        // waiting and get through.
        var sending = Task.Run(() => Parallel.ForAsync(0, Faults, async (_, _) => dropped.Add(await IsDropped())));
        for (var fault = 0; fault < Faults; fault++)
        {
            _network.DropNext("Drop");
        }

        await sending;
        var left = 0;
        // Uses up the faults that the race left over; the first request to get through shows that
        // none remain. If 2100 were dropped during the race, 900 must be dropped here to make
        // 3000. A fault taken twice or lost would change the sum.
        while (await IsDropped())
        {
            left++;
        }

        Assert.Equal(Faults, dropped.Count(isDropped => isDropped) + left);
    }

    [Fact]
    public async Task AHeldRequestEndsAtItsOwnTimeOutNotAtThatOfARequestSentAfterIt()
    {
        var (later, release) = (new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously), new TaskCompletionSource());
        _network.Interference = async (sent, send) =>
        {
            if (sent.Url.EndsWith("later", StringComparison.Ordinal))
            {
                later.TrySetResult();
                return await send();
            }

            // Waiting here makes the first request call Hold only after the second has entered the
            // network. Hold must still find the first one's passage, which flows with its own
            // async calls; with one shared "current" passage it would register the second's token.
            await later.Task;
            return await _network.Hold(release, send);
        };
        using var ownTimeOut = new CancellationTokenSource();
        using var laterTimeOut = new CancellationTokenSource();

        var held = _game.SendAsync(Request("held"), ownTimeOut.Token);
        using (await _game.SendAsync(Request("later"), laterTimeOut.Token))
        {
            // Had the hold been tied to this token, the cancellation would end the held request,
            // and the checks below would fail.
            await laterTimeOut.CancelAsync();
        }

        await WhenHeld();
        Assert.False(held.IsCompleted);
        release.SetResult();
        using var answer = await held;
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
    }

    [Fact]
    public async Task AnInterferenceThatWaitsForTheTestHoldsItsRequestWhileOneThatWaitsForTheServerDoesNot()
    {
        var (answering, release) = (new TaskCompletionSource(), new TaskCompletionSource());
        // Keeps the server from answering until the test allows it, so the wait for the server can
        // be told from the wait for release.
        _server.Gate = answering.Task;
        _network.Interference = async (_, send) =>
        {
            var answer = await send();
            await release.Task;
            return answer;
        };

        var sending = _game.SendAsync(Request("held"), default);
        await _server.Working.Task;
        // The interference is waiting here too, but for its own send, which keeps the passage busy
        // until the answer is handed over.
        Assert.Equal(0, _network.HeldRequests);
        answering.SetResult();
        await WhenHeld();
        release.SetResult();
        using (await sending)
        {
            // The passage is removed before the sender gets its answer, so no trace of the hold
            // may remain by now.
            Assert.Equal(0, _network.HeldRequests);
        }
    }

    [Fact]
    public async Task AnInterferenceMeetsTheRequestBeforeTheSenderGoesOn()
    {
        var met = new List<string>();
        _network.Interference = (sent, send) =>
        {
            met.Add(sent.Url);
            return send();
        };

        var answer = _game.SendAsync(Request("met"), default);
        // Checked before the answer is awaited, so it passes only if the interference ran before
        // SendAsync returned its task.
        Assert.Equal(["http://127.0.0.1:9/met"], met);
        (await answer).Dispose();
    }

    [Fact]
    public async Task AnInterferenceGoesOnWithoutTheContextOfTheThreadThatSent()
    {
        _network.Interference = async (_, send) => await send();
        var window = new Stalled();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(window);
        Task<HttpResponseMessage> sending;
        try
        {
            // The context is current only while the request is sent. An await that captured it
            // would post its continuation to the stalled window, where it would never run, and the
            // limit of 30 seconds below would end the test.
            sending = _game.SendAsync(Request("window"), default);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        (await sending.WaitAsync(TimeSpan.FromSeconds(30))).Dispose();
        Assert.Equal(0, window.Posts);
    }

    /// <summary>
    /// A hold is let go where the clock that ends it runs, which is the window's thread in a scenario; an await after it that
    /// came back there would wait for the window's next jobs, with the request seen held and the clock running meanwhile.
    /// </summary>
    [Fact]
    public async Task AHeldRequestGoesOnWithoutTheContextOfTheThreadThatLetsItGo()
    {
        var letGo = _network.HoldNext("held");
        var sending = _game.SendAsync(Request("held"), default);
        await WhenHeld();

        var window = new Stalled();
        await Task.Run(() =>
        {
            // Completing the hold may run what follows it right inside letGo, on this thread, so
            // the stalled context must be current at that moment.
            SynchronizationContext.SetSynchronizationContext(window);
            try
            {
                letGo();
            }
            finally
            {
                // The thread goes back to the pool, and later work on it must not find this
                // context.
                SynchronizationContext.SetSynchronizationContext(null);
            }
        });

        (await sending.WaitAsync(TimeSpan.FromSeconds(30))).Dispose();
        Assert.Equal(0, window.Posts);
    }

    [Fact]
    public async Task ARequestIsNeverSeenHeldWhileItsInterferenceWorksOnTheAnswer()
    {
        _network.Interference = async (_, send) =>
        {
            // Three awaits in a row, on the send, on content already buffered and on a finished
            // task, give the watcher several moments at which a wrongly counted gap could show.
            var answer = await send();
            await answer.Content.ReadAsStringAsync();
            return await Task.FromResult(answer);
        };
        using var done = new CancellationTokenSource();
        var watching = Task.Run(() =>
        {
            var seen = 0;
            while (!done.IsCancellationRequested)
            {
                // Keeps the highest count seen, so a single false hold among the 2000 requests
                // fails the test.
                seen = Math.Max(seen, _network.HeldRequests);
            }

            return seen;
        });

        await Parallel.ForAsync(0, 2000, async (_, _) => (await _game.SendAsync(Request("worked"), default)).Dispose());
        await done.CancelAsync();
        Assert.Equal(0, await watching);
    }

    /// <summary>
    /// A look at the requests reads two things of each; a request that ends between the two, its work done, was never held.
    /// The look is stretched over the end of one request's work, as a busy machine may stretch it.
    /// </summary>
    [Fact]
    public async Task ARequestThatEndsWhileItIsLookedAtIsNotSeenHeld()
    {
        using var working = new SemaphoreSlim(0);
        using var finish = new ManualResetEventSlim();
        _network.Interference = async (_, send) =>
        {
            var answer = await send();

            // The answer may be there at once, on the sender's thread: the work goes on away from it, or the sender would wait.
            await Task.Yield();
            working.Release();
            // Blocks the thread instead of awaiting, so the passage counts as busy until finish is
            // set.
            finish.Wait();
            return answer;
        };
        var sending = _game.SendAsync(Request("looked"), default);
        await working.WaitAsync();
        // Runs only if the look has already found the passage idle. Were the unfinished state read
        // first, this would let the work end in between, idle would then read true, and the
        // request would be counted as held.
        _network.MidLook = isIdle =>
        {
            finish.Set();
            Assert.True(SpinWait.SpinUntil(isIdle, TimeSpan.FromSeconds(30)), "The request's work never ended.");
        };

        var held = _network.HeldRequests;
        _network.MidLook = null;
        // The look rules out a busy passage before it calls MidLook, so finish may still be unset;
        // without this the request would never end.
        finish.Set();

        Assert.Equal(0, held);
        (await sending).Dispose();
    }

    private static HttpRequestMessage Request(string path) =>
        new(HttpMethod.Post, $"http://127.0.0.1:9/{path}") { Content = new StringContent(" ") };

    /// <summary>
    /// Polls up to 500 times, 10 ms apart, so a request that is never held fails the test after
    /// some five seconds instead of hanging it.
    /// </summary>
    private async Task WhenHeld()
    {
        for (var tries = 0; _network.HeldRequests == 0; tries++)
        {
            Assert.True(tries < 500, "The request was never held.");
            await Task.Delay(10);
        }
    }

    private async Task<bool> IsDropped()
    {
        try
        {
            using var answer = await _game.SendAsync(Request("Drop"), default);
            return false;
        }
        catch (HttpRequestException)
        {
            // Only the exception that DropNext throws counts as dropped; others fail the test.
            return true;
        }
    }

    /// <summary>The context of a window whose thread is busy elsewhere: what is posted to it waits.</summary>
    private sealed class Stalled : SynchronizationContext
    {
        private int _posts;

        public int Posts => _posts;

        /// <summary>
        /// The callback is counted but never run, so a captured continuation shows up in Posts.
        /// </summary>
        public override void Post(SendOrPostCallback d, object? state) => Interlocked.Increment(ref _posts);
    }

    private sealed class Answering : HttpMessageHandler
    {
        /// <summary>What the server waits for before it answers, as if it were busy.</summary>
        public Task Gate { get; set; } = Task.CompletedTask;

        /// <summary>
        /// Continuations run elsewhere, so the waiting test does not go on inside the server's
        /// SendAsync.
        /// </summary>
        public TaskCompletionSource Working { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // One handler serves many requests, and SetResult would throw on the second.
            Working.TrySetResult();
            await Gate;
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("{}") };
        }
    }
}
