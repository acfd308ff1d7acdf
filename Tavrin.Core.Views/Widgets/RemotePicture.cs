using System.Collections;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using SkiaSharp;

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
    /// <see cref="MaxPixels"/>, as some formats are decoded whole before they are scaled down.
    /// </summary>
    public const int MaxSide = 8192;

    /// <summary>16 million pixels: 64 MB while it is decoded, and a 4:3 photograph of 4,600 by 3,450.</summary>
    public const long MaxPixels = 16L * 1024 * 1024;

    private readonly Picture _placeholder = new() { Size = 96 };
    private readonly Image _image = new() { Stretch = Stretch.UniformToFill };
    private HttpTransport _transport = null!;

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

    public void InjectServices(HttpTransport transport) => _transport = transport;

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

    private void Fetch()
    {
        this.StopAllJobs();
        if (IsActive && !HasPicture && Address is { Length: > 0 } address)
        {
            this.StartJob(Download(address));
        }
    }

    private IEnumerator Download(string address)
    {
        var request = _transport.Get(address);
        request.Timeout = TimeSpan.FromSeconds(30);
        request.MaxResponseBytes = MaxBytes;
        yield return request.Send();

        string? refusal = request.Error;
        Bitmap? bitmap = null;
        if (request.Result == WebRequestResult.Success)
        {
            var box = ShownPixels();
            // Off the main thread, so that even the largest picture allowed holds up no frame.
            yield return Wait.For(Task.Run(() => bitmap = Decode(request.ResponseBytes, box, out refusal)));
        }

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

    /// <summary>
    /// Decodes a picture no larger than it needs to be to fill a box of that many pixels, or gives none and says why. The
    /// picture's own size is read from its header first and judged against the limits.
    /// </summary>
    public static Bitmap? Decode(byte[] bytes, PixelSize box, out string? refusal)
    {
        var header = bytes.Length > 0 ? SKBitmap.DecodeBounds(bytes) : SKImageInfo.Empty;
        refusal = header.IsEmpty ? "not a picture"
            : header.Width > MaxSide || header.Height > MaxSide || (long)header.Width * header.Height > MaxPixels
                ? $"{header.Width} by {header.Height} pixels is more than a picture may have"
                : null;
        if (refusal is not null)
        {
            return null;
        }

        // The picture fills its box and is cut to it, so it must cover the box in both directions.
        var scale = Math.Min(1, Math.Max((double)box.Width / header.Width, (double)box.Height / header.Height));
        var width = Math.Max(1, (int)Math.Ceiling(header.Width * scale));
        try
        {
            return Bitmap.DecodeToWidth(new MemoryStream(bytes), width, BitmapInterpolationMode.HighQuality);
        }
        catch (ArgumentException exception)
        {
            // A header that promises a picture which the rest of the file does not hold.
            refusal = $"a damaged picture: {exception.Message}";
            return null;
        }
    }

    // The pixels that the picture covers on the screen now; the whole surface when it has not been laid out yet.
    private PixelSize ShownPixels()
    {
        var top = TopLevel.GetTopLevel(this);
        var scale = (top is null ? null : this.TransformToVisual(top)?.M11) ?? 1;
        var size = Bounds.Size * Math.Abs(scale) * (top?.RenderScaling ?? 1);
        return size.Width >= 1 && size.Height >= 1
            ? new PixelSize((int)Math.Ceiling(size.Width), (int)Math.Ceiling(size.Height))
            : new PixelSize(MaxSide, MaxSide);
    }

    private void Show(Bitmap? bitmap)
    {
        _image.Source = bitmap;
        _placeholder.IsVisible = bitmap is null;
    }
}
