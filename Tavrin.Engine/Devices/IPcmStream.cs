namespace Tavrin.Engine;

/// <summary>Plays raw sound as it is written, and tells how far it has come so that a video's pictures can keep step.</summary>
public interface IPcmStream : IDisposable
{
    const int SampleRate = 44100;
    const int Channels = 2;

    /// <summary>How much has been heard. It never goes back, and stands still while the stream is paused or has run dry.</summary>
    TimeSpan Played { get; }

    /// <summary>How much has been written and not heard yet.</summary>
    TimeSpan Queued { get; }

    bool IsPaused { get; set; }

    /// <summary>Queues interleaved signed 16-bit little-endian samples, cut anywhere. Any thread may call it; it never waits.</summary>
    void Write(ReadOnlySpan<byte> samples);
}
