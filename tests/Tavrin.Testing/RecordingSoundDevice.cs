/*
 * Keeps sound in memory instead of playing it: sources append to one list of starts, and streams
 * work out from a clock how much of the written audio would have been heard by now. Each source
 * holds its device, so starts from several sources land in that list in call order. A stream has
 * no timer; reading its times, writing to it or setting its pause state first settles the time
 * since the last such call.
 */
using Tavrin.Engine;

namespace Tavrin.Testing;

/// <summary>A sound device that notes what it is asked to play. Clips never end by themselves; streams follow the given clock.</summary>
public sealed class RecordingSoundDevice(TimeProvider? clock = null) : ISoundDevice
{
    private readonly List<Source> _sources = [];

    /// <summary>Every clip and one-shot that was started, in order, with the volume that it started at.</summary>
    public List<(string Clip, float Volume)> Started { get; } = [];

    /// <summary>The clips that are running now.</summary>
    public IEnumerable<string> Playing => _sources.Where(source => source.IsPlaying).Select(source => source.Clip!);

    public ISoundSource CreateSource()
    {
        var source = new Source(this);
        _sources.Add(source);
        return source;
    }

    public IPcmStream OpenStream() => new PcmStream(clock ?? FrameLoop.Current.Clock);

    private sealed class Source(RecordingSoundDevice device) : ISoundSource
    {
        private bool _isStarted;
        private bool _isPaused;

        public string? Clip { get; private set; }

        public float Volume { get; set; } = 1;

        /// <summary>
        /// After Stop, UnPause alone does not make this true again; only Play sets _isStarted.
        /// </summary>
        public bool IsPlaying => _isStarted && !_isPaused;

        public void Play(string clip, bool loop)
        {
            (Clip, _isStarted, _isPaused) = (clip, true, false);
            device.Started.Add((clip, Volume));
        }

        /// <summary>
        /// Leaves Clip and the flags alone, so a one-shot never shows in Playing. At Volume 0.5 and
        /// scale 0.5 it is noted at 0.25.
        /// </summary>
        public void PlayOneShot(string clip, float volumeScale) => device.Started.Add((clip, Volume * volumeScale));

        public void Pause() => _isPaused = true;

        public void UnPause() => _isPaused = false;

        public void Stop() => _isStarted = false;

        public void Dispose() => Stop();
    }

    private sealed class PcmStream(TimeProvider clock) : IPcmStream
    {
        private const double BytesPerSecond = IPcmStream.SampleRate * IPcmStream.Channels * sizeof(short);

        private readonly Lock _lock = new();
        private long _settledAt = clock.GetTimestamp();
        private long _bytes;
        private TimeSpan _played;

        public TimeSpan Played => Settle().Played;

        public TimeSpan Queued => Settle().Queued;

        public bool IsPaused
        {
            get;
            set
            {
                // Settling comes first so that the time up to now counts under the old state;
                // otherwise a pause would drop time already played.
                Settle();
                field = value;
            }
        }

        public void Write(ReadOnlySpan<byte> samples) => Settle(samples.Length);

        public void Dispose() => IsPaused = true;

        /// <summary>
        /// Played time is capped at what was written. With 1 s written and 3 s gone by, Played is 1
        /// s and Queued is zero; the other 2 s are dropped as _settledAt moves on, so audio written
        /// later does not count as already heard. New bytes are added last and show from the next
        /// call on.
        /// </summary>
        private (TimeSpan Played, TimeSpan Queued) Settle(int newBytes = 0)
        {
            lock (_lock)
            {
                var now = clock.GetTimestamp();
                var written = TimeSpan.FromSeconds(_bytes / BytesPerSecond);
                var reached = IsPaused ? _played : _played + clock.GetElapsedTime(_settledAt, now);
                _played = reached < written ? reached : written;
                _settledAt = now;
                _bytes += newBytes;
                return (_played, written - _played);
            }
        }
    }
}
