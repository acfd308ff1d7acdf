/*
 * Runs one banner through its states: Show raises onShowing, slides it in and schedules Hide, and
 * Hide slides it out and raises onHide when its clip is complete. NotificationManager destroys the
 * banner on that last event. QueuedNotification listens for it too, to let the queue move on.
 */
namespace Tavrin.Presentation.Shell;

/// <summary>A banner that slides in at the top of the screen, stays a few seconds and slides out.</summary>
public sealed partial class Notification : Component
{
    private const double SlideDistance = -180;

    private readonly Animator _animator;

    public Notification()
    {
        InitializeComponent();
        Color = NotificationColor.Green;
        _animator = new Animator(this)
            .Add("Show", clip => clip.SlideIn(this, 0, SlideDistance, 0.3))
            .Add("Hide", clip => clip.FadeOut(this, 0.25).With(0.25, t => this.SetOffset(0, SlideDistance * t), Ease.InCubic));
    }

    public event Action<Notification>? onShowing;

    public event Action<Notification>? onHide;

    public NotificationColor Color
    {
        get;
        init
        {
            field = value;
            var brush = value == NotificationColor.Green ? "Right" : "Wrong";
            backgroundImage.Background = Palette.Brush(brush);
            backgroundImage.BorderBrush = Palette.Brush(brush + "Edge");
        }
    }

    /// <summary>Seconds from the start of showing to the start of hiding.</summary>
    public double duration { get; init; } = 3;

    public NotificationState notificationState { get; private set; }

    public Notification Set(string? text)
    {
        messageText.Text = text;
        return this;
    }

    public Notification Show()
    {
        notificationState = NotificationState.Showing;
        onShowing?.Invoke(this);
        _animator.Play("Show").OnComplete(() => notificationState = NotificationState.Show);
        // With the default of 3 seconds, the slide in ends at 0.3, hiding starts at 3 and onHide
        // comes at about 3.25.
        this.CallAfter(duration, () => Hide());
        return this;
    }

    public Notification Hide()
    {
        // Drops the timed call that Show made, so that hiding early does not start the Hide clip a
        // second time.
        this.CancelCalls();
        notificationState = NotificationState.Hiding;
        _animator.Play("Hide").OnComplete(() =>
        {
            notificationState = NotificationState.Hide;
            onHide?.Invoke(this);
        });
        return this;
    }
}
