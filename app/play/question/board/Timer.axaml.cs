using Tavrin.Core.Utils;

namespace Tavrin.MiniGames;

/// <summary>
/// Counts a question's time down on the server's clock, as a number and a draining bar, and turns red and ticks near the end.
/// A frame of it costs no layout: the bar slides out of its track, and the number is written only when it changes.
/// The seconds come from the server, and a count is held within <see cref="LongestCount"/>, as a turn's countdown is within its
/// hours, so that no figure keeps a question open for good.
/// </summary>
public sealed partial class Timer : Component
{
    private const float DangerShare = 0.35f;

    /// <summary>The most that a question lasts, with its extra time.</summary>
    public static readonly TimeSpan LongestCount = TimeSpan.FromMinutes(5);

    private AudioDatabase _audioDatabase = null!;
    private SettingsService _settingsService = null!;
    private ISoundSource _clock = null!;
    private Action? _endAction;
    private double _gameTime;
    private DateTime _startPlayingTime;
    private int? _shownSeconds;

    public Timer() => InitializeComponent();

    public bool IsInDanger { get; private set; }

    public double RemainingTime
    {
        get;
        private set
        {
            field = value;

            // In whole units, so that frames in which it would move by less draw nothing.
            var share = _gameTime > 0 ? value / _gameTime : 0;
            TimerImage.SetOffset(Math.Floor(track.Width * (share - 1)), 0);
            ShowSeconds((int)MathF.Round((float)value));
        }
    }

    public void InjectServices(AudioDatabase audioDatabase, SettingsService settingsService, ISoundDevice soundDevice) =>
        (_audioDatabase, _settingsService, _clock) = (audioDatabase, settingsService, soundDevice.CreateSource());

    public void SetAction(Action? action) => _endAction = action;

    public void Beginning(int time)
    {
        Stop();
        Extra(time);
        this.StartJob(Count());
    }

    /// <summary>Gives the running count a new total, from now.</summary>
    public void Extra(int remainingSeconds)
    {
        var seconds = TimeSpan.FromSeconds(remainingSeconds).Within(LongestCount).TotalSeconds;
        (_gameTime, _startPlayingTime) = (seconds, ServerTime.now);
        SetDanger(false);
        _clock.Stop();
        RemainingTime = seconds;
    }

    /// <summary>Shows a moment of a count without counting.</summary>
    public void ShowStill(int remainingSeconds, int totalSeconds)
    {
        _gameTime = totalSeconds;
        RemainingTime = remainingSeconds;
    }

    /// <summary>Freezes the number and the bar, and silences the clock.</summary>
    public void Stop()
    {
        this.StopAllJobs();
        _clock.Stop();
    }

    protected override void OnDestroy() => _clock.Dispose();

    private IEnumerator Count()
    {
        while (_gameTime - (ServerTime.now - _startPlayingTime).TotalSeconds is > 0 and var remaining)
        {
            RemainingTime = remaining;
            if (!IsInDanger && remaining < _gameTime * DangerShare)
            {
                StartTicking();
            }

            yield return Wait.NextFrame;
        }

        Sounds.Play(Strings.AudioEndOfTime);
        RemainingTime = 0;
        _clock.Stop();
        _endAction?.Invoke();
    }

    private void StartTicking()
    {
        SetDanger(true);
        _clock.Volume = _settingsService.generalSettings.soundEffectVolume;
        _clock.Play(_audioDatabase.Get(Strings.AudioClock)!.clip, loop: true);
    }

    private void SetDanger(bool isInDanger)
    {
        IsInDanger = isInDanger;
        Classes.Set("danger", isInDanger);
    }

    private void ShowSeconds(int seconds)
    {
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        Text.Text = seconds.ToText();
        if (IsInDanger)
        {
            this.Animate().Pulse(Text, 0.25, peak: 1.25);
        }
    }
}
