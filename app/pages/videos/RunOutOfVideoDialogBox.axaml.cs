namespace Tavrin.Presentation.Pages;

/// <summary>Counts down to the moment when the next rewarded video may be watched.</summary>
public sealed partial class RunOutOfVideoDialogBox : DialogBox
{
    public const int BTN_NONE = 0;
    public const int BTN_OK = 1;
    public const int BTN_CANCEL = 4;
    public const int BTN_ALL_BUTTONS = BTN_OK | BTN_CANCEL;

    private IVideoService _videoService = null!;

    public RunOutOfVideoDialogBox()
    {
        InitializeComponent();
        okButton.Clicked += () => OnButtonClick(BTN_OK);
        form.CloseClicked += () => OnButtonClick(BTN_CANCEL);
    }

    public int selectedButton { get; private set; }

    public void InjectServices(IVideoService videoService) => _videoService = videoService;

    public override void Escape()
    {
        base.Escape();
        OnButtonClick(BTN_CANCEL);
    }

    protected override void OnFrame() => UpdateCooldownTimer();

    private void UpdateCooldownTimer()
    {
        var left = _videoService.nextVideoAdValidTime - ServerTime.now ?? TimeSpan.Zero;
        cooldownTimerContainer.IsVisible = left > TimeSpan.Zero;
        if (left > TimeSpan.Zero)
        {
            cooldownTimerText.Text = (left.Hours > 0 ? " {0} ساعت و".With(left.Hours) : "")
                + (left.Minutes > 0 ? " {0} دقیقه و ".With(left.Minutes) : "")
                + "{0} ثانیه".With(left.Seconds)
                + " تا نمایش ویدیوی دیگر";
        }
    }

    private void OnButtonClick(int button)
    {
        Sounds.Click();
        selectedButton = button;
        Close();
    }
}
