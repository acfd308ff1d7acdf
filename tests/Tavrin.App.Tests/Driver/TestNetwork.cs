using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;

namespace Tavrin.App.Tests.Driver;

/// <summary>
/// The way between the game and its server: it records what is sent, and breaks requests when told to. Requests go through it on
/// the pool's threads while a test adds faults from its own.
/// </summary>
public sealed class TestNetwork(HttpMessageHandler server) : DelegatingHandler(server)
{
    private readonly Lock _gate = new();
    private readonly List<(string Path, Fault Fault)> _faults = [];
    private readonly ConcurrentQueue<SentRequest> _sent = new();
    private readonly ConcurrentDictionary<Passage, byte> _passages = new();
    private readonly List<Late> _late = [];

    // The request that is being interfered with, for the holds that it meets on its way.
    private readonly AsyncLocal<Passage?> _passage = new();
    private volatile bool _isDown;

    private delegate Task<HttpResponseMessage> Fault(Func<Task<HttpResponseMessage>> send, CancellationToken timeOut);

    /// <summary>
    /// How many requests are being held back: by a fault, on their way to arrive late, or by an interference that waits for
    /// anything but the server, such as a task that the test completes. The scenario's clock stands still for all others, but
    /// not for these.
    /// </summary>
    public int HeldRequests => _passages.Keys.Count(IsHeld);

    /// <summary>Runs in the midst of each look at a request, given whether its way is idle by then; a test widens a look with it.</summary>
    internal Action<Func<bool>>? MidLook { get; set; }

    /// <summary>While set, no request gets through.</summary>
    public bool IsDown
    {
        get => _isDown;
        set => _isDown = value;
    }

    /// <summary>Told of each request as the game sends it.</summary>
    public event Action<SentRequest>? Sending;

    /// <summary>Told of what reached the game for each request: the answer's status, or none when nothing did.</summary>
    public event Action<SentRequest, HttpStatusCode?>? Answered;

    /// <summary>Told of each request that the server has answered, whether or not its answer then reaches the game.</summary>
    public event Action<SentRequest>? Reached;

    /// <summary>Stands between every request and the server: it gets the request and the way to really send it.</summary>
    public Func<SentRequest, Func<Task<HttpResponseMessage>>, Task<HttpResponseMessage>>? Interference { get; set; }

    /// <summary>The requests so far whose address holds the text, such as "Shops/BuyAvatar".</summary>
    public List<SentRequest> Sent(string path = "") => [.. _sent.Where(request => request.Url.Contains(path, StringComparison.Ordinal))];

    /// <summary>The next such request never reaches the server.</summary>
    public void DropNext(string path) => Add(path, (_, _) => throw new HttpRequestException("Connection reset"));

    /// <summary>The server acts on the next such request, but its answer is lost.</summary>
    public void LoseNextAnswer(string path)
    {
        Add(path, SendAndLose);

        static async Task<HttpResponseMessage> SendAndLose(Func<Task<HttpResponseMessage>> send, CancellationToken timeOut)
        {
            (await send().ConfigureAwait(false)).Dispose();
            throw new HttpRequestException("Connection reset");
        }
    }

    /// <summary>The server acts on the next such request at once, but its answer is held back until the game gives up on it.</summary>
    public void AnswerTooLateNext(string path)
    {
        Add(path, SendAndHold);

        async Task<HttpResponseMessage> SendAndHold(Func<Task<HttpResponseMessage>> send, CancellationToken timeOut)
        {
            using var answer = await send().ConfigureAwait(false);
            await Task.Delay(Timeout.Infinite, timeOut).ConfigureAwait(false);
            return answer;
        }
    }

    /// <summary>
    /// The next such request is held on its way until the game gives up on it, and reaches the server only when the returned
    /// action is called, as through a proxy that sends it on late. The action's task ends once the server has answered.
    /// </summary>
    public Func<Task> ReachLateNext(string path)
    {
        var late = new Late(path);
        lock (_gate)
        {
            _late.Add(late);
        }

        return async () =>
        {
            late.Reach.TrySetResult();
            await late.Answered.Task.ConfigureAwait(false);
        };
    }

    /// <summary>The server acts on the next such request, and what reaches the game is the given answer in place of its own.</summary>
    public void ReplaceNextAnswer(string path, int status, byte[] body)
    {
        Add(path, SendAndReplace);

        async Task<HttpResponseMessage> SendAndReplace(Func<Task<HttpResponseMessage>> send, CancellationToken timeOut)
        {
            (await send().ConfigureAwait(false)).Dispose();
            return new HttpResponseMessage((HttpStatusCode)status) { Content = new ByteArrayContent(body) };
        }
    }

    /// <summary>Breaks the next such request in one of the ways that leave the game without a verdict, after the server acted.</summary>
    public void BreakNextAnswer(string path, Breakage breakage)
    {
        switch (breakage)
        {
            case Breakage.TooLate:
                AnswerTooLateNext(path);
                break;
            case Breakage.Lost:
                LoseNextAnswer(path);
                break;
            case Breakage.Html:
                ReplaceNextAnswer(path, 200, "<html><body>502 Bad Gateway</body></html>"u8.ToArray());
                break;
            case Breakage.ErrorStatus:
                ReplaceNextAnswer(path, 502, "<html><body>Bad Gateway</body></html>"u8.ToArray());
                break;
            case Breakage.OverLimit:
                ReplaceNextAnswer(path, 200, new byte[Tavrin.Engine.WebRequest.DefaultMaxResponseBytes + 1]);
                break;
            case Breakage.NoModel:
                ReplaceNextAnswer(path, 200, """{"code":0}"""u8.ToArray());
                break;
        }
    }

    public void AnswerNext(string path, int status, string body = "") =>
        Add(path, (_, _) => Task.FromResult(new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(body) }));

    public void AnswerNext(string path, int status, byte[] body) =>
        Add(path, (_, _) => Task.FromResult(new HttpResponseMessage((HttpStatusCode)status) { Content = new ByteArrayContent(body) }));

    public void RefuseNext(string path, Enum code, string message = "نشد") =>
        AnswerNext(path, 200, $$"""{"code":{{code:D}},"message":"{{message}}"}""");

    /// <summary>Holds the next such request back, with the clock running, until the returned action is called.</summary>
    public Action HoldNext(string path)
    {
        var release = new TaskCompletionSource();
        Add(path, (send, _) => Hold(release, send));
        return () => release.TrySetResult();
    }

    /// <summary>Holds back the request that is being interfered with, until it is released or times out.</summary>
    public async Task<HttpResponseMessage> Hold(TaskCompletionSource release, Func<Task<HttpResponseMessage>> send)
    {
        using var timeOut = (_passage.Value?.TimeOut ?? default).Register(() => release.TrySetCanceled());
        await release.Task.ConfigureAwait(true);
        return await send().ConfigureAwait(true);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var sent = await SentRequest.From(request).ConfigureAwait(false);
        _sent.Enqueue(sent);
        Sending?.Invoke(sent);
        try
        {
            var answer = await Pass(sent, request, cancellationToken).ConfigureAwait(false);
            Answered?.Invoke(sent, answer.StatusCode);
            return answer;
        }
        catch (Exception)
        {
            Answered?.Invoke(sent, null);
            throw;
        }
    }

    private async Task<HttpResponseMessage> Pass(SentRequest sent, HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (IsDown)
        {
            throw new HttpRequestException("Connection refused");
        }

        if (TakeLate(sent.Url) is { } late)
        {
            _ = late.SendOnWhenLetThrough(Copy(request, sent.Body), base.SendAsync);
            return await Through(new Passage(cancellationToken), Forever).ConfigureAwait(false);
        }

        Fault? fault = null;
        lock (_gate)
        {
            var index = _faults.FindIndex(fault => sent.Url.Contains(fault.Path, StringComparison.Ordinal));
            if (index >= 0)
            {
                fault = _faults[index].Fault;
                _faults.RemoveAt(index);
            }
        }

        var interference = Interference;
        if (fault is null && interference is null)
        {
            return await Send().ConfigureAwait(false);
        }

        return await Through(
            new Passage(cancellationToken),
            passage => fault is null ? interference!(sent, () => passage.Send(Send)) : fault(() => passage.Send(Send), cancellationToken))
            .ConfigureAwait(false);

        async Task<HttpResponseMessage> Send()
        {
            var answer = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            Reached?.Invoke(sent);
            return answer;
        }
    }

    // Held: nothing of the request's way queued or running, and what stands in it unfinished. Idle is read first, for what is
    // still unfinished after a moment when its way was idle was unfinished then too: that moment was a hold. Read the other way,
    // what stands there could be seen unfinished, then finish and its work end before idle is read, and a request that went
    // through would be seen held.
    private bool IsHeld(Passage passage)
    {
        if (!passage.IsIdle)
        {
            return false;
        }

        MidLook?.Invoke(() => passage.IsIdle);
        return passage.IsUnfinished;
    }

    // Runs what stands in a request's way on the passage's scheduler, so that its waits can be told from its work.
    private async Task<HttpResponseMessage> Through(Passage passage, Func<Passage, Task<HttpResponseMessage>> obstacle)
    {
        _passages.TryAdd(passage, 0);
        _passage.Value = passage;
        try
        {
            return await passage.Run(() => obstacle(passage)).WaitAsync(passage.TimeOut).ConfigureAwait(false);
        }
        finally
        {
            _passages.TryRemove(passage, out _);
        }
    }

    private static async Task<HttpResponseMessage> Forever(Passage passage)
    {
        await Task.Delay(Timeout.Infinite, passage.TimeOut).ConfigureAwait(false);
        throw new UnreachableException();
    }

    private Late? TakeLate(string url)
    {
        lock (_gate)
        {
            var index = _late.FindIndex(late => url.Contains(late.Path, StringComparison.Ordinal));
            var late = index < 0 ? null : _late[index];
            if (late is not null)
            {
                _late.RemoveAt(index);
            }

            return late;
        }
    }

    // A copy of its own, since the game is done with the one that it sent by the time this goes on.
    private static HttpRequestMessage Copy(HttpRequestMessage request, string body)
    {
        var copy = new HttpRequestMessage(request.Method, request.RequestUri) { Content = new StringContent(body) };
        foreach (var header in request.Headers)
        {
            copy.Headers.TryAddWithoutValidation(header.Key, header.Value);
        }

        copy.Content.Headers.Clear();
        foreach (var header in request.Content?.Headers ?? Enumerable.Empty<KeyValuePair<string, IEnumerable<string>>>())
        {
            copy.Content.Headers.TryAddWithoutValidation(header.Key, header.Value);
        }

        return copy;
    }

    /// <summary>
    /// One request's way past what stands in it. What stands there runs on this scheduler, and its awaits come back to it, so
    /// that while none of its work is queued or running and no send of its own is on the way, it can only be waiting for
    /// something that the test or the clock will do: the request is held.
    /// </summary>
    private sealed class Passage(CancellationToken timeOut) : TaskScheduler
    {
        private Task? _obstacle;

        // A passage is busy from the start until what stands in the way has begun.
        private int _busy = 1;

        public CancellationToken TimeOut => timeOut;

        /// <summary>Whether none of the passage's work is queued or running, and no send of its own is on the way.</summary>
        public bool IsIdle => Volatile.Read(ref _busy) == 0;

        public bool IsUnfinished => Volatile.Read(ref _obstacle) is { IsCompleted: false };

        /// <summary>Starts what stands in the way at once, on the sender's thread, as the game's own sending goes on there.</summary>
        public Task<HttpResponseMessage> Run(Func<Task<HttpResponseMessage>> obstacle)
        {
            // Without a context of the sender's, such as its window's, the awaits in the way come back to this scheduler.
            var context = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(null);
            try
            {
                var starting = new Task<Task<HttpResponseMessage>>(obstacle, TaskCreationOptions.DenyChildAttach);
                starting.RunSynchronously(this);
                var running = starting.IsCompletedSuccessfully
                    ? starting.Result
                    : Task.FromException<HttpResponseMessage>(starting.Exception!.InnerException!);
                Volatile.Write(ref _obstacle, running);
                return running;
            }
            finally
            {
                Interlocked.Decrement(ref _busy);
                SynchronizationContext.SetSynchronizationContext(context);
            }
        }

        /// <summary>
        /// Sends the request on the pool's own scheduler, and hands over the answer, whole, before the passage counts as idle: an
        /// await of it either goes on at once on this thread or is queued here, so that no moment between looks held.
        /// </summary>
        public Task<HttpResponseMessage> Send(Func<Task<HttpResponseMessage>> send)
        {
            var answered = new TaskCompletionSource<HttpResponseMessage>();
            Interlocked.Increment(ref _busy);
            _ = HandOver();
            return answered.Task;

            async Task HandOver()
            {
                try
                {
                    var answer = await Task.Run(send).ConfigureAwait(false);
                    await answer.Content.LoadIntoBufferAsync().ConfigureAwait(false);
                    answered.TrySetResult(answer);
                }
                catch (OperationCanceledException cancelled)
                {
                    answered.TrySetCanceled(cancelled.CancellationToken);
                }
                catch (Exception exception)
                {
                    answered.TrySetException(exception);
                }
                finally
                {
                    Interlocked.Decrement(ref _busy);
                }
            }
        }

        protected override void QueueTask(Task task)
        {
            Interlocked.Increment(ref _busy);
            ThreadPool.UnsafeQueueUserWorkItem(
                _ =>
                {
                    try
                    {
                        TryExecuteTask(task);
                    }
                    finally
                    {
                        Interlocked.Decrement(ref _busy);
                    }
                },
                null);
        }

        // Work let go by a thread of its own, such as the window's as its clock ends a hold, runs there at once, but without that
        // thread's context: an await in it that came back to the context would wait for the window's next jobs, unseen.
        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued)
        {
            var context = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(null);
            Interlocked.Increment(ref _busy);
            try
            {
                return TryExecuteTask(task);
            }
            finally
            {
                Interlocked.Decrement(ref _busy);
                SynchronizationContext.SetSynchronizationContext(context);
            }
        }

        protected override IEnumerable<Task>? GetScheduledTasks() => null;
    }

    private sealed record Late(string Path)
    {
        public TaskCompletionSource Reach { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public TaskCompletionSource Answered { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public async Task SendOnWhenLetThrough(
            HttpRequestMessage copy, Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> send)
        {
            using (copy)
            {
                await Reach.Task.ConfigureAwait(false);
                try
                {
                    (await send(copy, CancellationToken.None).ConfigureAwait(false)).Dispose();
                    Answered.TrySetResult();
                }
                catch (Exception exception)
                {
                    Answered.TrySetException(exception);
                }
            }
        }
    }

    private void Add(string path, Fault fault)
    {
        lock (_gate)
        {
            _faults.Add((path, fault));
        }
    }
}
