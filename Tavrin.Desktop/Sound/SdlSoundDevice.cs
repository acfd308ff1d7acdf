using Tavrin.Engine;

namespace Tavrin.Desktop.Sound;

/// <summary>
/// The desktop's loudspeaker. A thread of its own opens the device at the first sound, decodes and mixes; after a few silent
/// seconds it closes the device and sleeps.
/// </summary>
public sealed class SdlSoundDevice : ISoundDevice, IDisposable
{
    private const int BlockMilliseconds = 10;
    private const int BlockFrames = IPcmStream.SampleRate * BlockMilliseconds / 1000;

    // Enough to ride out a garbage collection, little enough that a click still sounds immediate.
    private const int FramesAhead = 8 * BlockFrames;

    // Waking up costs more than mixing, so half of that is used up between two visits.
    private const int RestMilliseconds = 4 * BlockMilliseconds;
    private const int SilentBlocksBeforeClosing = 3000 / BlockMilliseconds;

    private readonly float[] _block = new float[BlockFrames * IPcmStream.Channels];
    private readonly AutoResetEvent _wake = new(false);
    private readonly Mixer _mixer;
    private readonly Thread _thread;
    private volatile bool _isDisposed;
    private bool _hasNoDevice;

    public SdlSoundDevice(IPackagedFiles files)
    {
        _mixer = new Mixer(files, () => _wake.Set());
        _thread = new Thread(() => Log.Guard(Run)) { Name = "Sound", IsBackground = true };
        _thread.Start();
    }

    public ISoundSource CreateSource() => _mixer.CreateSource();

    public IPcmStream OpenStream() => _mixer.OpenStream();

    // The event stays usable: sources may be disposed after their device.
    public void Dispose()
    {
        _isDisposed = true;
        _wake.Set();
        _thread.Join(TimeSpan.FromSeconds(1));
    }

    private void Run()
    {
        while (!_isDisposed && _wake.WaitOne())
        {
            if (_mixer.Mix(_block))
            {
                Play();
            }
        }
    }

    private void Play()
    {
        if (!_hasNoDevice)
        {
            try
            {
                using var loudspeaker = new SdlOutput();
                FeedUntilSilent(loudspeaker);
                return;
            }
            catch (Exception exception) when (exception is IOException or DllNotFoundException)
            {
                Log.Warning($"Playing without sound: {exception.Message}");
                _hasNoDevice = true;
            }
        }

        using var silence = new SilentOutput();
        FeedUntilSilent(silence);
    }

    private void FeedUntilSilent(ISoundOutput output)
    {
        output.Write(_block);
        for (var silentBlocks = 0; silentBlocks < SilentBlocksBeforeClosing && !_isDisposed;)
        {
            var queued = output.QueuedFrames;
            _mixer.ReportBacklog(queued);
            if (queued < FramesAhead)
            {
                silentBlocks = _mixer.Mix(_block) ? 0 : silentBlocks + 1;
                output.Write(_block);
            }
            else
            {
                _wake.WaitOne(_mixer.IsPacingStream ? BlockMilliseconds : RestMilliseconds);
            }
        }
    }
}
