/*
 * Recomputes the remaining wait on every frame from the video service's next valid time and the
 * server's clock, and hides the countdown once none is left. The dialog stays open at that point.
 */
namespace Tavrin.Presentation.Pages;

/// <summary>Counts down to the moment when the next rewarded video may be watched.</summary>
public sealed partial class RunOutOfVideoDialogBox : ChoiceDialogBox
{
    public const int BTN_OK = 1;
    public const int BTN_CANCEL = 4;
    public const int BTN_ALL_BUTTONS = BTN_OK | BTN_CANCEL;

    private IVideoService _videoService = null!;

    public RunOutOfVideoDialogBox()
    {
        InitializeComponent();
        AddAnswer(okButton, BTN_OK);
        AddCancel(form, BTN_CANCEL);
    }

    public void InjectServices(IVideoService videoService) => _videoService = videoService;

    protected override void OnFrame() => UpdateCooldownTimer();

    private void UpdateCooldownTimer()
    {
        // Subtraction binds tighter than ??, so a missing time makes the whole difference null and
        // the wait zero.
        var left = _videoService.nextVideoAdValidTime - ServerTime.now ?? TimeSpan.Zero;
        cooldownTimerContainer.IsVisible = left > TimeSpan.Zero;
        if (left > TimeSpan.Zero)
        {
            cooldownTimerText.Text = left.ToCountdownText() + Strings.UntilNextVideoSuffix;
        }
    }
}
