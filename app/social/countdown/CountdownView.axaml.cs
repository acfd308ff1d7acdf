namespace Tavrin.Presentation.Social;

/// <summary>Days, hours, minutes and seconds that count down to zero.</summary>
public partial class CountdownView : Component
{
    private TimeSpan _timeSpan;

    public CountdownView() => InitializeComponent();

    public void StartTimer()
    {
        ResetValues();
        this.CallRepeating(0, 1, Timer);
    }

    public void ShowTextTime()
    {
        days.Text = _timeSpan.Days.ToText();
        hours.Text = _timeSpan.Hours.ToText();
        minutes.Text = _timeSpan.Minutes.ToText();
        seconds.Text = _timeSpan.Seconds.ToText();
    }

    /// <summary>Stops the countdown at zero.</summary>
    public void ResetValues()
    {
        this.CancelCalls();
        days.Text = hours.Text = minutes.Text = seconds.Text = "0";
    }

    /// <summary>Blanks the figures; a running countdown fills them again at its next tick.</summary>
    public void HiddenValues() => days.Text = hours.Text = minutes.Text = seconds.Text = "";

    protected void SetTimeLeft(TimeSpan timeLeft, bool showsDays)
    {
        _timeSpan = timeLeft.Duration();
        daysHolder.IsVisible = showsDays;
    }

    private void Timer()
    {
        if (_timeSpan <= TimeSpan.Zero)
        {
            ResetValues();
            return;
        }

        ShowTextTime();
        _timeSpan = TimeSpan.FromSeconds((long)_timeSpan.TotalSeconds - 1);
    }
}
