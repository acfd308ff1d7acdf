using Tavrin.Engine;

namespace Tavrin.Desktop.Video;

/// <summary>Plays clips with the ffmpeg on the PATH. Without one, every clip fails.</summary>
public sealed class FfmpegVideoDevice(ISoundDevice soundDevice) : IVideoDevice
{
    /// <summary>
    /// The longest clip that is fetched. The game's clips run for seconds to a few minutes: three minutes at the 2.5 Mbit/s of a
    /// good 720p stream come to 56 MB. It is kept in a temporary file while it plays, never in memory.
    /// </summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    /// <summary>
    /// The most pixels that a clip's pictures may declare, those of a 4K picture; they are shown at 768 by 432. The decoder
    /// refuses a larger one from its header, before it asks for the memory of a single picture.
    /// </summary>
    public const int MaxPixels = 3840 * 2160;

    // Clips come from addresses that the server gives; a redirect may lead on, but not from https to http, and not far.
    private static readonly HttpClient Web = new(new SocketsHttpHandler { MaxAutomaticRedirections = 8, UseCookies = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public string Program { get; init; } = "ffmpeg";

    public IVideoPlayback Open(Uri address) => new FfmpegPlayback(Program, address, Web, soundDevice.OpenStream());
}
