namespace Tavrin.Engine;

/// <summary>
/// A channel that plays one clip at a time and any number of one-shots over it. A clip is the path of an Ogg file among the
/// packaged files. Disposing the source silences it all.
/// </summary>
public interface ISoundSource : IDisposable
{
    /// <summary>The clip last given to <see cref="Play"/>.</summary>
    string? Clip { get; }

    /// <summary>From 0 to 1, at first 1. It also applies to what is already sounding.</summary>
    float Volume { get; set; }

    /// <summary>Whether the clip is running: neither paused, stopped nor at its end. One-shots do not count.</summary>
    bool IsPlaying { get; }

    /// <summary>Replaces the clip and starts it from its beginning, even when the former one was paused.</summary>
    void Play(string clip, bool loop);

    void PlayOneShot(string clip, float volumeScale);

    void Pause();

    /// <summary>Goes on with a paused clip; a stopped one stays stopped.</summary>
    void UnPause();

    void Stop();
}
