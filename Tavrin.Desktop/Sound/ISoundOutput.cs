namespace Tavrin.Desktop.Sound;

/// <summary>Takes mixed blocks and uses them up in real time.</summary>
internal interface ISoundOutput : IDisposable
{
    int QueuedFrames { get; }

    void Write(ReadOnlySpan<float> block);
}
