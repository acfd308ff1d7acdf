/*
 * Scrolling input ends in MoveTo, which clamps the offset and, only if that changed it, calls
 * OnMoved for a new layout and raises Scrolled. A drag and a bring-into-view request call it
 * directly, while the wheel, keys and a fling only set a remaining distance that OnFrame works off
 * bit by bit. LayoutSurface passes layout on to the subclass's MeasureContent and ArrangeContent,
 * which set Extent and Viewport and may correct the offset through SettleAt, without Scrolled
 * being raised.
 */
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.VisualTree;

namespace Tavrin.Core.Views;

/// <summary>Scrolling by wheel, drag, fling and keys. Subclasses lay their content out at <see cref="Offset"/>.</summary>
public abstract class Scroller : Component
{
    private const double WheelStep = 170;
    private const double GlidePerSecond = 16;
    private const double FlingSeconds = 0.12;
    private const double MinThumbLength = 60;

    private readonly Border _thumb = new() { CornerRadius = new CornerRadius(3), IsHitTestVisible = false, Opacity = 0.5 };
    /// <summary>
    /// The signed distance still to glide, not a target; 0 means at rest.
    /// </summary>
    private double _glide;
    /// <summary>
    /// Null unless a left press that began outside a text field is being followed.
    /// </summary>
    private double? _pressedAt;
    private double _draggedTo;
    private ulong _draggedWhen;
    private double _dragSpeed;
    private bool _isDragging;

    protected Scroller()
    {
        ClipToBounds = true;
        Background = Brushes.Transparent;
        _thumb.Background = Palette.Brush("MutedLight");
        AddHandler(PointerPressedEvent, OnPress, RoutingStrategies.Tunnel);
        AddHandler(PointerMovedEvent, OnMove, RoutingStrategies.Tunnel | RoutingStrategies.Bubble);
        // Handled releases count too, or a button that handles its own release would leave the
        // press open. Running on both routes does no harm, since the first call clears
        // _isDragging.
        AddHandler(PointerReleasedEvent, OnRelease, RoutingStrategies.Tunnel | RoutingStrategies.Bubble, handledEventsToo: true);
        AddHandler(RequestBringIntoViewEvent, OnBringIntoView);
        Surface = new LayoutSurface(this) { Children = { _thumb } };
        // Subclasses add their content after the thumb, which would otherwise be drawn beneath it.
        _thumb.ZIndex = 1;
        Content = Surface;
    }

    /// <summary>Raised after every change of <see cref="Offset"/>.</summary>
    public event Action? Scrolled;

    /// <summary>How far a press must move, in surface units, before it is a drag and no longer a click.</summary>
    public static double DragThreshold { get; set; } = 16;

    public Orientation Orientation { get; set; } = Orientation.Vertical;

    /// <summary>Space inside the scrolled area, so that rows pass under the edges rather than end short of them.</summary>
    public Thickness Inset { get; set; }

    /// <summary>The distance from the start, which is the top or the right.</summary>
    public double Offset { get; private set; }

    /// <summary>
    /// Rests on what the subclass set during layout, so it is current only after a layout pass; 0
    /// when the content fits.
    /// </summary>
    public double MaxOffset => Math.Max(0, Extent - Viewport);

    public bool IsAtEnd => Offset >= MaxOffset - 1;

    protected Panel Surface { get; }

    protected double Extent { get; set; }

    protected double Viewport { get; set; }

    protected bool IsVertical => Orientation == Orientation.Vertical;

    /// <summary>Goes to an offset, at once or gliding.</summary>
    public virtual void ScrollTo(double offset, bool glides = false)
    {
        // Brings MaxOffset up to date before the target is clamped to it.
        UpdateLayout();
        _glide = glides ? Math.Clamp(offset, 0, MaxOffset) - Offset : 0;
        if (!glides)
        {
            MoveTo(offset);
        }
    }

    protected abstract Size MeasureContent(Size availableSize);

    protected abstract void ArrangeContent(Size finalSize);

    /// <summary>Tells the content that the player or a glide moved it.</summary>
    protected virtual void OnMoved() => Surface.InvalidateArrange();

    /// <summary>Sets the offset from within a layout pass.</summary>
    protected void SettleAt(double offset) => Offset = Math.Clamp(offset, 0, MaxOffset);

    protected void StopGliding() => _glide = 0;

    protected override void OnFrame()
    {
        if (_glide != 0)
        {
            // Covers a share of the rest that depends on elapsed time, not on the frame rate: with
            // a DeltaTime of 1/60 about 23%, so some 40 of a 170 wheel step. The last bit under 1
            // is taken whole, so that the glide really reaches 0.
            var step = Math.Abs(_glide) < 1 ? _glide : _glide * (1 - Math.Exp(-GlidePerSecond * FrameLoop.Current.DeltaTime));
            // Deducted before MoveTo, so that a Scrolled handler which starts or stops a glide is
            // not overruled.
            _glide -= step;
            FrameLoop.Current.KeepAwake();
            MoveTo(Offset + step);
        }
    }

    protected override void OnPointerWheelChanged(PointerWheelEventArgs e) =>
        e.Handled = GlideBy(-WheelStep * (e.Delta.Y != 0 ? e.Delta.Y : e.Delta.X));

    protected override void OnKeyDown(KeyEventArgs e) => e.Handled = e.Key switch
    {
        Key.Down => GlideBy(WheelStep),
        Key.Up => GlideBy(-WheelStep),
        Key.PageDown => GlideBy(Viewport * 0.9),
        Key.PageUp => GlideBy(-Viewport * 0.9),
        _ => false,
    };

    private bool GlideBy(double distance)
    {
        // Adds to a glide under way and clamps where it would end: at offset 100 with 50 to go, a
        // step of 170 aims at 320, and a MaxOffset of 300 makes the new glide 200.
        _glide = Math.Clamp(Offset + _glide + distance, 0, MaxOffset) - Offset;
        // Becomes Handled for wheel and keys, so content that fits leaves them to the controls
        // around it.
        return MaxOffset > 0;
    }

    private void MoveTo(double offset)
    {
        var before = Offset;
        SettleAt(offset);
        if (Offset != before)
        {
            OnMoved();
            Scrolled?.Invoke();
        }
    }

    private double Along(Point point) => IsVertical ? point.Y : point.X;

    private void OnPress(object? sender, PointerPressedEventArgs e)
    {
        var isInTextField = (e.Source as Visual)?.FindAncestorOfType<TextBox>(includeSelf: true) is not null;
        _pressedAt = e.Properties.IsLeftButtonPressed && !isInTextField ? Along(e.GetPosition(this)) : null;
        _isDragging = false;
        StopGliding();
    }

    private void OnMove(object? sender, PointerEventArgs e)
    {
        if (_pressedAt is not { } pressedAt || !e.Properties.IsLeftButtonPressed)
        {
            return;
        }

        var position = Along(e.GetPosition(this));
        if (_isDragging)
        {
            // Timestamps are in milliseconds; at least one is assumed, so that two moves in the
            // same one don't divide by zero.
            var seconds = Math.Max(e.Timestamp - _draggedWhen, 1) / 1000.0;
            // Averages with the earlier speed to smooth jitter. Moving from 200 to 190 in 10 ms is
            // 1000 a second, which from rest gives 500 and, on release, a fling of 60.
            _dragSpeed = double.Lerp(_dragSpeed, (_draggedTo - position) / seconds, 0.5);
            MoveTo(Offset + _draggedTo - position);
        }
        else if (MaxOffset > 0 && Math.Abs(position - pressedAt) > DragThreshold)
        {
            // Taking the pointer un-presses the button that the drag began on.
            e.Pointer.Capture(this);
            _isDragging = true;
            _dragSpeed = 0;
            // Makes up for the distance spent on the threshold, so the pressed spot is back under
            // the pointer.
            MoveTo(Offset + pressedAt - position);
        }

        (_draggedTo, _draggedWhen) = (position, e.Timestamp);
        e.Handled = _isDragging;
    }

    private void OnRelease(object? sender, PointerReleasedEventArgs e)
    {
        // A pointer held still for 80 ms or more before release ends the drag without a fling.
        if (_isDragging && e.Timestamp - _draggedWhen < 80)
        {
            GlideBy(Math.Clamp(_dragSpeed * FlingSeconds, -Viewport, Viewport));
        }

        _pressedAt = null;
        _isDragging = false;
    }

    private void OnBringIntoView(object? sender, RequestBringIntoViewEventArgs e)
    {
        // Not while a button is being pressed: it would slide from under the pointer.
        if (_pressedAt is null && e.TargetObject != this && e.TargetObject?.TransformToVisual(this) is { } transform)
        {
            var area = e.TargetRect.TransformToAABB(transform);
            var (start, end) = (Along(area.TopLeft), Along(area.BottomRight));
            // Moves no farther than needed. In a viewport of 400, a target from 450 to 500 moves
            // it by 100 and one from 50 to 100 by nothing; one too long to fit is aligned by its
            // start.
            MoveTo(Offset + (start < 0 ? start : Math.Min(start, Math.Max(0, end - Viewport))));
        }
    }

    private void ArrangeThumb(Size size)
    {
        // A viewport of 400 over an extent of 2000 gives a length of 80, and halfway through, a
        // top of 160.
        var length = MaxOffset > 0 && IsVertical ? Math.Max(MinThumbLength, Viewport * Viewport / Extent) : 0;
        var top = length > 0 ? (Viewport - length) * Offset / MaxOffset : 0;
        _thumb.Arrange(new Rect(size.Width - 14, top, 6, length));
    }

    private sealed class LayoutSurface(Scroller owner) : Panel
    {
        protected override Size MeasureOverride(Size availableSize) => owner.MeasureContent(availableSize);

        protected override Size ArrangeOverride(Size finalSize)
        {
            owner.ArrangeContent(finalSize);
            // Must follow ArrangeContent, which may still change the Viewport and Offset that the
            // thumb is drawn from.
            owner.ArrangeThumb(finalSize);
            return finalSize;
        }
    }
}
