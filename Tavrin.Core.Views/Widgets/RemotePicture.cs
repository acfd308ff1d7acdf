using System.Collections;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.VisualTree;

namespace Tavrin.Core.Views;

/// <summary>A picture fetched from an address, with one of the game's own in its place until then or if that fails.</summary>
public sealed class RemotePicture : Component
{
    /// <summary>
    /// The longest picture that is fetched. The game's pictures are photographs of at most a few hundred kilobytes, news
    /// pictures and video thumbnails as JPEG; one of the size of the largest place it is shown in, on a 4K screen, stays under 1 MB.
    /// </summary>
    public const int MaxBytes = 2 * 1024 * 1024;

    /// <summary>
    /// The widest or highest picture that is decoded. Its header is read before any pixel, so a small file cannot ask for the
    /// memory of a huge picture. A photograph straight from a camera still passes; what it costs in memory is bounded by
    /// <see cref="MaxPixels"/>, and what its decode costs by <see cref="PictureLoader.LargestDecode"/>, as a few formats are
    /// decoded whole before they are scaled down.
    /// </summary>
    public const int MaxSide = 8192;

    /// <summary>16 million pixels: 64 MB while it is decoded, and a 4:3 photograph of 4,600 by 3,450.</summary>
    public const long MaxPixels = 16L * 1024 * 1024;

    private readonly Picture _placeholder = new() { Size = 96 };
    private readonly Image _image = new() { Stretch = Stretch.UniformToFill };
    private PictureLoader _loader = null!;
    private CancellationTokenSource? _loading;

    public RemotePicture() => Content = new Panel { Children = { _placeholder, _image } };

    public event Action? Shown;

    public event Action? Failed;

    public string? Placeholder
    {
        get => _placeholder.Asset;
        set => _placeholder.Asset = value;
    }

    public string? Address { get; private set; }

    public bool HasPicture => _image.Source is not null;

    public void InjectServices(PictureLoader loader) => _loader = loader;

    /// <summary>Fetches a picture unless it is shown already. A download that is still on its way is dropped.</summary>
    public void Load(string? address)
    {
        if (Address != address)
        {
            Address = address;
            Show(null);
        }

        Fetch();
    }

    protected override void OnEnable() => Fetch();

    protected override void OnDisable() => Drop();

    protected override void OnDestroy() => Show(null);

    /// <summary>
    /// Decodes a picture no larger than it needs to be to fill a box of that many pixels, or gives none and says why. The
    /// picture's own size is read from its header first and judged against the limits.
    /// </summary>
    public static Bitmap? Decode(byte[] bytes, PixelSize box, out string? refusal)
    {
        var plan = ScaledDecoder.Plan(bytes, box, PictureLoader.LargestDecode, out refusal);
        return plan is null ? null : ScaledDecoder.Decode(bytes, plan, out refusal);
    }

    private void Fetch()
    {
        Drop();
        if (IsActive && !HasPicture && Address is { Length: > 0 } address)
        {
            _loading = new CancellationTokenSource();
            this.StartJob(Download(address, _loading.Token));
        }
    }

    // A picture that is no longer wanted gives up its fetch, or its place in the budget's line, and is not decoded; one
    // that is decoded all the same, as it was already on its way, is let go of as it arrives.
    private void Drop()
    {
        _loading?.Cancel();
        _loading?.Dispose();
        _loading = null;
        this.StopAllJobs();
    }

    private IEnumerator Download(string address, CancellationToken cancellation)
    {
        // Its size on the screen is known once it has been laid out, which a picture asked for as its page is made has not.
        if (!HasBounds)
        {
            yield return Wait.EndOfFrame;
        }

        // Off the main thread, so that even the largest picture allowed holds up no frame.
        var arrival = new PictureArrival(cancellation);
        // The outcome is left before the loader counts the picture as done, so that a frame that has waited for the loader
        // finds it: which frame shows a picture depends on the frames alone.
        var loading = _loader.Load(address, ShownPixels(), cancellation, arrival.Bring);
        yield return Wait.Until(() => arrival.HasArrived || loading.IsCompleted);

        // A fault of the game's own, not of the picture: the job logs it.
        loading.GetAwaiter().GetResult();
        var (bitmap, refusal) = arrival.Take();
        if (bitmap is not null)
        {
            Show(bitmap);
            Shown?.Invoke();
        }
        else
        {
            Log.Warning($"A picture could not be loaded: {Log.Quote(refusal)}");
            Failed?.Invoke();
        }
    }

    private bool HasBounds => Bounds.Width >= 1 && Bounds.Height >= 1;

    // The pixels that the picture covers on the screen now; the whole surface when it has not been laid out yet.
    // The surface's scale into the window, not the picture's own: a page or dialog that is still moving in does not change
    // the size that it will be shown at.
    private PixelSize ShownPixels()
    {
        var top = TopLevel.GetTopLevel(this);
        var surface = this.FindAncestorOfType<Stage>() ?? (Visual)this;
        var scale = (top is null ? null : surface.TransformToVisual(top)?.M11) ?? 1;
        var size = Bounds.Size * Math.Abs(scale) * (top?.RenderScaling ?? 1);
        return size.Width >= 1 && size.Height >= 1
            ? new PixelSize((int)Math.Ceiling(size.Width), (int)Math.Ceiling(size.Height))
            : new PixelSize(MaxSide, MaxSide);
    }

    // The picture shown before is this one's alone, and its pixels are given back at once rather than at a collection.
    private void Show(Bitmap? bitmap)
    {
        var shown = _image.Source as Bitmap;
        _image.Source = bitmap;
        _placeholder.IsVisible = bitmap is null;
        if (shown != bitmap)
        {
            shown?.Dispose();
        }
    }
}
