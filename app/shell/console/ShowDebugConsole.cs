/*
 * Watches the pointer through handlers on the window, since the component itself takes no hits.
 * TrackPointer stores the position and button state, and OnFrame starts the FollowGesture job
 * after a new press. That job runs CheckHold for the four quadrants in turn and reads its verdict
 * from isValidPattern, stopping at the first failure. isChecking covers a hold and isValidPattern
 * the rest after a good one, and while either is true no second job starts. After the last hold
 * OnPatternCompleted shows the console and hides this component.
 */
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Layout;

namespace Tavrin.Presentation.Shell;

/// <summary>
/// The hidden gesture that reveals the debug console: a timed hold in each quarter of the window, clockwise from the top right.
/// </summary>
public sealed class ShowDebugConsole : Component
{
    // As fractions of the window, from its bottom left corner, so that they hold when it is resized.
    private static readonly Rect topRightRect = new(0.5, 0.5, 0.5, 0.5);
    private static readonly Rect bottomRightRect = new(0.5, 0, 0.5, 0.5);
    private static readonly Rect bottomLeftRect = new(0, 0, 0.5, 0.5);
    private static readonly Rect topLeftRect = new(0, 0.5, 0.5, 0.5);

    private readonly TextBlock _readout = new() { Classes = { "number" } };
    private readonly Border _readoutBox =
        new() { Classes = { "pill" }, HorizontalAlignment = HorizontalAlignment.Center, IsVisible = false };
    private TopLevel? _window;
    private Point _pointer;
    private bool _isDown;
    private bool _wentDown;

    public ShowDebugConsole()
    {
        _readoutBox.Child = _readout;
        Content = _readoutBox;
        ZIndex = Layer.Console;
        IsHitTestVisible = false;
    }

    /// <summary>The console to reveal. Without one the gesture does nothing.</summary>
    public static DebugConsole? debugLogManager
    {
        get => field is { IsDestroyed: false } ? field : null;
        set;
    }

    public double duration { get; init; } = 2;

    public double restWindow { get; init; } = 2;

    public double tolerance { get; init; } = 1;

    /// <summary>Whether <see cref="debugTime"/> is shown on screen.</summary>
    public bool debug { get; init; }

    public bool isChecking { get; private set; }

    public bool isValidPattern { get; private set; }

    public double? debugTime
    {
        get;
        private set
        {
            field = value;
            _readoutBox.IsVisible = debug && value is not null;
            _readout.Text = _readoutBox.IsVisible ? "{0:0.00}".With(value) : null;
        }
    }

    private static double Now => FrameLoop.Current.Time;

    public void OnPatternCompleted()
    {
        if (debugLogManager is { IsVisible: false } console)
        {
            console.IsVisible = true;
            IsVisible = false;
        }
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        _window = TopLevel.GetTopLevel(this);
        _window?.AddHandler(PointerPressedEvent, TrackPointer, RoutingStrategies.Tunnel);
        _window?.AddHandler(PointerMovedEvent, TrackPointer, RoutingStrategies.Tunnel);
        _window?.AddHandler(PointerReleasedEvent, TrackPointer, RoutingStrategies.Tunnel);
    }

    protected override void OnFrame()
    {
        if (_wentDown && !isChecking && !isValidPattern)
        {
            this.StartJob(FollowGesture());
        }

        _wentDown = false;
    }

    /// <summary>
    /// A flag left true would keep OnFrame from starting another gesture.
    /// </summary>
    protected override void OnDisable() => (isChecking, isValidPattern, debugTime) = (false, false, null);

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        _window?.RemoveHandler(PointerPressedEvent, TrackPointer);
        _window?.RemoveHandler(PointerMovedEvent, TrackPointer);
        _window?.RemoveHandler(PointerReleasedEvent, TrackPointer);
    }

    private void TrackPointer(object? sender, PointerEventArgs e)
    {
        var (position, size) = (e.GetPosition(_window), _window!.ClientSize);
        // Avalonia measures y downward from the top, so it is flipped: in a 1000 by 800 window,
        // (750, 200) becomes (0.75, 0.75), inside topRightRect.
        _pointer = new Point(position.X / size.Width, 1 - (position.Y / size.Height));
        // Only the change from up to down counts, so this must read _isDown before the next line
        // updates it. The flag keeps the press until OnFrame clears it.
        _wentDown |= !_isDown && e.Properties.IsLeftButtonPressed;
        _isDown = e.Properties.IsLeftButtonPressed;
    }

    private IEnumerator FollowGesture()
    {
        foreach (var (index, quadrant) in new[] { topRightRect, bottomRightRect, bottomLeftRect, topLeftRect }.Index())
        {
            yield return CheckHold(quadrant);
            if (index > 0)
            {
                Log.Info($"successful{index + 1} {isValidPattern}");
            }

            if (!isValidPattern)
            {
                yield break;
            }
        }

        // Cleared first, so that OnFrame can start a new gesture when there was no hidden console
        // to show.
        isValidPattern = false;
        OnPatternCompleted();
    }

    private IEnumerator CheckHold(Rect quadrant)
    {
        // Ends on a press or when restWindow runs out. In the second case the hold loop below is
        // skipped and, with the default times, the last check fails because earliest is still
        // ahead.
        for (var restEnd = Now + restWindow; !_isDown && Now < restEnd;)
        {
            yield return Wait.NextFrame;
        }

        if (!quadrant.Contains(_pointer))
        {
            isValidPattern = false;
            yield break;
        }

        // With the defaults, a press at 10 must end after 11 and before 13. A button still down at
        // 13 leaves the loop with Now no longer below latest, and so fails.
        var (earliest, latest) = (Now + duration - tolerance, Now + duration + tolerance);
        isChecking = true;
        while (_isDown && Now < latest)
        {
            debugTime = Now - earliest - duration;
            yield return Wait.NextFrame;
        }

        debugTime = null;
        isChecking = false;
        // The pointer may leave the quadrant during the hold; its place counts at the press and at
        // the release.
        isValidPattern = Now > earliest && Now < latest && quadrant.Contains(_pointer);
    }
}
