using Avalonia.Media.Imaging;

namespace Tavrin.Core.Views;

/// <summary>
/// Where a picture decoded off the main thread waits for it. One that arrives once it is no longer wanted, or that is no longer
/// wanted while it waits there, is disposed, whichever comes second.
/// </summary>
public sealed class PictureArrival
{
    private readonly Lock _lock = new();
    private (Bitmap? Picture, string? Refusal) _outcome;
    private bool _isAbandoned;
    private volatile bool _hasArrived;

    public PictureArrival(CancellationToken cancellation)
    {
        Cancellation = cancellation;
        cancellation.Register(Abandon);
    }

    public CancellationToken Cancellation { get; }

    /// <summary>Whether the loader has left its outcome, even one that was let go of as nobody wanted it any more.</summary>
    public bool HasArrived => _hasArrived;

    /// <summary>Leaves what the loader gave, from whichever thread it came on.</summary>
    public void Bring((Bitmap? Picture, string? Refusal) outcome)
    {
        lock (_lock)
        {
            _hasArrived = true;
            if (!_isAbandoned)
            {
                _outcome = outcome;
                return;
            }
        }

        outcome.Picture?.Dispose();
    }

    /// <summary>What arrived, once, for the main thread; the picture is then the taker's to dispose.</summary>
    public (Bitmap? Picture, string? Refusal) Take()
    {
        lock (_lock)
        {
            var outcome = _outcome;
            _outcome = default;
            return outcome;
        }
    }

    private void Abandon()
    {
        Bitmap? picture;
        lock (_lock)
        {
            _isAbandoned = true;
            picture = _outcome.Picture;
            _outcome = default;
        }

        picture?.Dispose();
    }
}
