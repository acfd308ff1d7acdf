using System.Collections;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using SkiaSharp;

namespace Tavrin.Core.Views;

/// <summary>A picture fetched from an address, with one of the game's own in its place until then or if that fails.</summary>
public sealed class RemotePicture : Component
{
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
        yield return request.Send();

        if (request.Result == WebRequestResult.Success && request.ResponseBytes.Length > 0
            && !SKBitmap.DecodeBounds(request.ResponseBytes).IsEmpty)
        {
            Show(new Bitmap(new MemoryStream(request.ResponseBytes)));
            Shown?.Invoke();
        }
        else
        {
            Log.Warning($"A picture could not be loaded: {request.Error ?? "not a picture"}");
            Failed?.Invoke();
        }
    }

    private void Show(Bitmap? bitmap)
    {
        _image.Source = bitmap;
        _placeholder.IsVisible = bitmap is null;
    }
}
