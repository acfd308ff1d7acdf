/*
 * Opens a clip through the video device and, on each frame, advances it, copies new pixels into
 * one shared bitmap and updates the progress bar. A non-null _playback means a clip is running;
 * Stop disposes and clears it, on closing, disabling, ending, failing or before another clip. An
 * end calls onEndVideo, whereas a failure leaves the dialog open with its failure sign. Services
 * must be injected before Play.
 */
using Tavrin.Core.Utils;
using System.Runtime.InteropServices;
using Avalonia.Media.Imaging;
using Avalonia.Platform;

namespace Tavrin.Presentation.Pages;

/// <summary>Plays one clip over the whole screen, with the game's music paused.</summary>
public sealed partial class TesmoVideoPlayer : DialogBox
{
    private readonly WriteableBitmap _frame =
        new(new PixelSize(IVideoPlayback.Width, IVideoPlayback.Height), new Vector(96, 96), PixelFormat.Bgra8888, AlphaFormat.Opaque);

    private IVideoDevice _videoDevice = null!;
    private IVideoPlayback? _playback;

    public TesmoVideoPlayer()
    {
        InitializeComponent();
        ClosesOnEscape = true;
        cancell.Clicked += () => Close();
    }

    /// <summary>Runs when a clip has played to its true end; never for one that was closed or broke off.</summary>
    public Action? onEndVideo { get; set; }

    /// <summary>Plays a clip in a player of its own, which closes at the clip's end and then calls <paramref name="onWatched"/>.</summary>
    public static void Show(string? title, string? url, Action? onWatched = null)
    {
        var player = DialogBoxManager.Adopt(new TesmoVideoPlayer());
        // The player closes first, so the music is resumed before onWatched runs.
        player.onEndVideo = () =>
        {
            player.Close();
            onWatched?.Invoke();
        };
        player.SetTitle(title);
        player.Play(url);
    }

    public void InjectServices(IVideoDevice videoDevice) => _videoDevice = videoDevice;

    public void SetTitle(string? title) => this.title = OutsideText.ForDisplay(title, OutsideText.Title);

    public void Play(string? url)
    {
        AudioPlayer.instance?.Pause();
        Open();
        // Releases a clip still running from an earlier Play, which would otherwise be overwritten
        // without being disposed.
        Stop();
        loading.activated = loading.IsVisible = true;
        failure.IsVisible = false;
        progressBar.SetTransparent(false);
        if (WebAddress.TryParse(url, out var address))
        {
            _playback = _videoDevice.Open(address);
        }
        else
        {
            // A missing or unusable address ends in the same failure state as a broken clip, and
            // no playback is created.
            Fail("not an http or https address");
        }
    }

    public override DialogBox Close()
    {
        Stop();
        AudioPlayer.instance?.UnPause();
        return base.Close();
    }

    protected override void OnFrame()
    {
        // Nothing is left to advance once a clip has ended, failed or been stopped.
        if (_playback is not { } playback)
        {
            return;
        }

        FrameLoop.Current.KeepAwake();
        // Null means there is no picture to draw this time, so the last one and the progress stay.
        if (playback.Advance(FrameLoop.Current.DeltaTime) is { } pixels)
        {
            Draw(pixels);
            progressBar.amount = playback.Progress;
        }

        if (playback.State == VideoState.Ended)
        {
            // Stopping first clears _playback, so later frames return early and the end is
            // reported once. It also leaves the callback free to start another clip.
            Stop();
            onEndVideo?.Invoke();
        }
        else if (playback.State == VideoState.Failed)
        {
            Fail(playback.Error);
        }
    }

    protected override void OnPause(bool isPaused) => _playback?.IsPaused = isPaused;

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        // The picture must let go of the bitmap before it is disposed.
        picture.Source = null;
        _frame.Dispose();
    }

    private void Draw(byte[] pixels)
    {
        using (var target = _frame.Lock())
        {
            // Four bytes per pixel, as Bgra8888 requires; a shorter array makes the copy throw.
            Marshal.Copy(pixels, 0, target.Address, IVideoPlayback.Width * IVideoPlayback.Height * 4);
        }

        loading.activated = loading.IsVisible = false;
        picture.Source = _frame;
        // The source is the same bitmap each time, so assigning it again signals no change and the
        // redraw has to be requested.
        picture.InvalidateVisual();
    }

    private void Fail(string? error)
    {
        Log.Error($"[VideoPlayer] Play Movie Error: {Log.Quote(error)}");
        Stop();
        picture.Source = null;
        loading.activated = loading.IsVisible = false;
        failure.IsVisible = true;
        progressBar.SetTransparent(true);
    }

    private void Stop()
    {
        _playback?.Dispose();
        _playback = null;
    }
}
