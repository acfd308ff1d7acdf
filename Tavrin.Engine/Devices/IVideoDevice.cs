namespace Tavrin.Engine;

/// <summary>How far a clip has come.</summary>
public enum VideoState
{
    Loading,
    Playing,

    /// <summary>The whole clip was shown and heard.</summary>
    Ended,

    Failed,
}

/// <summary>Plays clips from the web.</summary>
public interface IVideoDevice
{
    IVideoPlayback Open(Uri address);
}

/// <summary>One clip being played. Its sound is heard by itself; its pictures are fetched frame by frame. Disposing stops it.</summary>
public interface IVideoPlayback : IDisposable
{
    /// <summary>The size in pixels that every clip is fitted into.</summary>
    const int Width = 768;

    const int Height = 432;

    VideoState State { get; }

    /// <summary>Why the clip failed, for the log.</summary>
    string? Error { get; }

    /// <summary>The part of the clip that has been shown, from 0 to 1; 0 while its length is not known.</summary>
    double Progress { get; }

    bool IsPaused { get; set; }

    /// <summary>Moves the clip on.</summary>
    /// <returns>The picture that is due now, in BGRA and valid until the next call, or none if it is unchanged.</returns>
    byte[]? Advance(double seconds);
}
