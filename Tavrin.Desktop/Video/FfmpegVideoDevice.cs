using Tavrin.Engine;

namespace Tavrin.Desktop.Video;

/// <summary>Plays clips with the ffmpeg on the PATH. Without one, every clip fails.</summary>
public sealed class FfmpegVideoDevice(ISoundDevice soundDevice) : IVideoDevice
{
    public string Program { get; init; } = "ffmpeg";

    public IVideoPlayback Open(Uri address) => new FfmpegPlayback(Program, address, soundDevice.OpenStream());
}
