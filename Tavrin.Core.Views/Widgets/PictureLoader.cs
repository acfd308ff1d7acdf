using System.Collections.Concurrent;
using Avalonia.Media.Imaging;

namespace Tavrin.Core.Views;

/// <summary>Fetches pictures and decodes each at the size it is shown, all of them within one <see cref="PictureBudget"/>.</summary>
public sealed class PictureLoader : IDisposable
{
    // Decodes run one after another on a thread of their own, so that what one decode gives back the next one takes, rather
    // than each of the pool's threads that happened to run one keeping some for itself. The thread is the game's own: a game
    // that has ended leaves no decodes before those of the next.
    private readonly BlockingCollection<Action> _decodes = [];
    private readonly ConcurrentDictionary<Work, byte> _loads = new();
    private readonly HttpTransport _transport;

    public PictureLoader(HttpTransport transport)
    {
        _transport = transport;
        new Thread(() =>
        {
            foreach (var decode in _decodes.GetConsumingEnumerable())
            {
                decode();
            }

            _decodes.Dispose();
        })
        {
            IsBackground = true,
            Name = "Picture decoder",
        }.Start();
    }

    /// <summary>
    /// What a fetch may cost at most: the answer's buffer, which grows up to the limit, and the copy of the bytes that it
    /// finally holds.
    /// </summary>
    public const long FetchCost = 2L * RemotePicture.MaxBytes;

    /// <summary>
    /// The most that one decode may cost. A picture read by rows, or a JPEG read at a fraction of its size, costs little more
    /// than what is shown, far below it; one that must be decoded whole (an interlaced PNG, a GIF, a lossless WebP) costs all
    /// its pixels, and is taken up to about four million of them. A picture whose decode would cost more is shown smaller than
    /// its box, or not at all, so that a screen of the largest pictures stays within what the game's memory can spare.
    /// </summary>
    public const long LargestDecode = 16L * 1024 * 1024;

    private long _dropped;

    /// <summary>What the decode that runs may take, and two fetches beside it.</summary>
    public PictureBudget Budget { get; } = new(capacity: LargestDecode + (2 * FetchCost), largestDecode: LargestDecode);

    /// <summary>
    /// Whether a picture is being worked on in the background: readied, read or decoded, as opposed to waiting for its answer
    /// or for its turn at the budget, which only other work or the network ends.
    /// </summary>
    public bool IsWorking => _loads.Keys.Any(load => load.Waits?.Invoke() != true);

    /// <summary>
    /// Gives the picture decoded to fill a box of that many pixels, or none and why. It never fails otherwise. Once it is
    /// cancelled, its fetch ends and its decode is not begun, but a picture already decoded is given all the same.
    /// </summary>
    /// <param name="address">Where the picture is.</param>
    /// <param name="box">The pixels that it is to fill.</param>
    /// <param name="cancellation">Ends the fetch, or the wait for it.</param>
    /// <param name="arrive">Given the outcome while the picture still counts as at work, before the task completes.</param>
    public async Task<(Bitmap? Picture, string? Refusal)> Load(
        string address, PixelSize box, CancellationToken cancellation, Action<(Bitmap? Picture, string? Refusal)>? arrive = null)
    {
        var load = new Work();
        _loads.TryAdd(load, 0);
        try
        {
            var outcome = await Fetch(load, address, box, cancellation).ConfigureAwait(false);
            arrive?.Invoke(outcome);
            return outcome;
        }
        finally
        {
            // After its share is given back, so that the picture which that lets go on is at work before this one is done.
            _loads.TryRemove(load, out _);
        }
    }

    /// <summary>Ends the decoder once the decodes that wait have run; pictures asked for later are not shown.</summary>
    public void Dispose() => _decodes.CompleteAdding();

    private async Task<(Bitmap? Picture, string? Refusal)> Fetch(
        Work load, string address, PixelSize box, CancellationToken cancellation)
    {
        try
        {
            var taking = Budget.Take(FetchCost, cancellation);
            load.Waits = () => !taking.IsCompleted;
            using var share = await taking.ConfigureAwait(false);
            load.Waits = null;
            cancellation.ThrowIfCancellationRequested();
            var request = _transport.Get(address);
            request.Timeout = TimeSpan.FromSeconds(30);
            request.MaxResponseBytes = RemotePicture.MaxBytes;
            request.Cancellation = cancellation;
            request.Send();
            load.Waits = () => !request.IsDone;
            await request.Done.ConfigureAwait(false);
            load.Waits = null;
            cancellation.ThrowIfCancellationRequested();
            if (request.Result != WebRequestResult.Success)
            {
                return (null, request.Error);
            }

            var bytes = request.ResponseBytes;
            share.Keep(bytes.Length);
            if (ScaledDecoder.Plan(bytes, box, LargestDecode, out var refusal) is not { } plan)
            {
                return (null, refusal);
            }

            // It waits for the decoder with only its bytes, so that no more pictures are held than fetches may hold.
            return await OnDecoder(() =>
            {
                try
                {
                    share.Grow(plan.Cost, cancellation).GetAwaiter().GetResult();
                    var picture = ScaledDecoder.Decode(bytes, plan, out var damage);
                    return (picture, damage);
                }
                finally
                {
                    Drop(bytes.Length);
                }
            }).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return (null, "no longer shown");
        }
    }

    // A picture's bytes are one large array, which the runtime reclaims only at a full collection, and a screen of pictures
    // would otherwise leave many of them waiting for one: so the decoder asks for a collection, in the background, whenever
    // those it has let go of since the last come to as much as fetches may hold.
    private void Drop(long bytes)
    {
        if (Interlocked.Add(ref _dropped, bytes) >= Budget.Capacity - Budget.LargestDecode)
        {
            Interlocked.Exchange(ref _dropped, 0);
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        }
    }

    private Task<T> OnDecoder<T>(Func<T> decode)
    {
        var decoded = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            _decodes.Add(() =>
            {
                try
                {
                    decoded.SetResult(decode());
                }
                catch (Exception exception)
                {
                    decoded.SetException(exception);
                }
            });
        }
        catch (InvalidOperationException)
        {
            decoded.SetCanceled();
        }

        return decoded.Task;
    }

    // What a picture waits for, while it does: its turn at the budget, or its answer.
    private sealed class Work
    {
        public volatile Func<bool>? Waits;
    }
}
