namespace Tavrin.Core.Views;

/// <summary>
/// The memory that all pictures being fetched and decoded share. A picture takes a share before it fetches, as much as a fetch
/// may cost, and grows it before it decodes, by what the decode will cost; it waits, in turn, while that is not free.
/// </summary>
/// <remarks>
/// Fetches together never take more than what the decodes leave, the largest decode's cost, so that a decode never waits on
/// pictures that wait to decode in their turn: once the decodes that run have ended, the first that waits fits.
/// </remarks>
public sealed class PictureBudget
{
    private readonly Lock _lock = new();
    private readonly LinkedList<Claim> _fetches = [];
    private readonly LinkedList<Claim> _decodes = [];
    private long _fetching;
    private long _decoding;

    /// <param name="capacity">The most that all shares may come to.</param>
    /// <param name="largestDecode">The most that one decode may cost; one that would cost more is refused.</param>
    public PictureBudget(long capacity, long largestDecode)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(largestDecode, capacity);
        Capacity = capacity;
        LargestDecode = largestDecode;
    }

    public long Capacity { get; }

    public long LargestDecode { get; }

    /// <summary>What all shares come to now.</summary>
    public long Used
    {
        get
        {
            lock (_lock)
            {
                return _fetching + _decoding;
            }
        }
    }

    /// <summary>The most that all shares have come to at once.</summary>
    public long Peak { get; private set; }

    /// <summary>A share for a fetch, given when it is free; one larger than what decodes leave is refused.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The fetch may cost more than what decodes leave.</exception>
    public Task<Share> Take(long bytes, CancellationToken cancellation)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bytes, Capacity - LargestDecode);
        var share = new Share(this, Math.Max(0, bytes));
        return Queue(_fetches, share, share.Bytes, cancellation);
    }

    // One that is no longer wanted is given nothing, even when it would fit at once.
    private Task<Share> Queue(LinkedList<Claim> line, Share share, long bytes, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested)
        {
            return Task.FromCanceled<Share>(cancellation);
        }

        var claim = new Claim(share, bytes);
        lock (_lock)
        {
            claim.Node = line.AddLast(claim);
            GrantInTurn();
        }

        if (!claim.Answer.Task.IsCompleted && cancellation.CanBeCanceled)
        {
            claim.Cancelling = cancellation.Register(() => Withdraw(claim, line, cancellation));
        }

        return claim.Answer.Task;
    }

    private void Withdraw(Claim claim, LinkedList<Claim> line, CancellationToken cancellation)
    {
        lock (_lock)
        {
            if (claim.Node?.List is null)
            {
                return;
            }

            line.Remove(claim.Node);

            // One that waited at the head may have held up those behind it.
            GrantInTurn();
        }

        claim.Answer.TrySetCanceled(cancellation);
    }

    // Each line in its order, so that a large decode is not passed over for ever by small ones.
    private void GrantInTurn()
    {
        while (_decodes.First?.Value is { } decode && _fetching + _decoding + decode.Bytes <= Capacity)
        {
            _decodes.RemoveFirst();
            (_fetching, _decoding) = (_fetching - decode.Share.Bytes, _decoding + decode.Share.Bytes + decode.Bytes);
            decode.Share.Grant(decode.Bytes, isDecoding: true);
            Grant(decode);
        }

        while (_fetches.First?.Value is { } fetch
            && _fetching + fetch.Bytes <= Capacity - LargestDecode
            && _fetching + _decoding + fetch.Bytes <= Capacity)
        {
            _fetches.RemoveFirst();
            _fetching += fetch.Bytes;
            Grant(fetch);
        }
    }

    private void Grant(Claim claim)
    {
        Peak = Math.Max(Peak, _fetching + _decoding);
        claim.Cancelling.Unregister();

        // Whoever waits goes on on a pool thread, never inside this lock.
        claim.Answer.TrySetResult(claim.Share);
    }

    private void Return(Share share, long bytes)
    {
        lock (_lock)
        {
            if (share.IsDecoding)
            {
                _decoding -= bytes;
            }
            else
            {
                _fetching -= bytes;
            }

            GrantInTurn();
        }
    }

    /// <summary>A picture's part of the budget, until it is disposed.</summary>
    public sealed class Share : IDisposable
    {
        private readonly PictureBudget _budget;

        internal Share(PictureBudget budget, long bytes)
        {
            _budget = budget;
            Bytes = bytes;
        }

        public long Bytes { get; private set; }

        internal bool IsDecoding { get; private set; }

        /// <summary>Gives back all but that many bytes, as a fetch does once its answer has come.</summary>
        public void Keep(long bytes)
        {
            var given = Math.Max(0, Bytes - Math.Max(0, bytes));
            Bytes -= given;
            _budget.Return(this, given);
        }

        /// <summary>Grows the share by what a decode will cost, when that is free.</summary>
        /// <exception cref="ArgumentOutOfRangeException">The decode would cost more than the largest one may.</exception>
        public Task Grow(long bytes, CancellationToken cancellation)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(bytes, _budget.LargestDecode);
            return IsDecoding
                ? throw new InvalidOperationException("A share grows once, for its decode.")
                : _budget.Queue(_budget._decodes, this, Math.Max(0, bytes), cancellation);
        }

        public void Dispose() => Keep(0);

        internal void Grant(long bytes, bool isDecoding)
        {
            Bytes += bytes;
            IsDecoding = isDecoding;
        }
    }

    private sealed class Claim(Share share, long bytes)
    {
        public Share Share => share;

        public long Bytes => bytes;

        public TaskCompletionSource<Share> Answer { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public LinkedListNode<Claim>? Node { get; set; }

        public CancellationTokenRegistration Cancelling { get; set; }
    }
}
