/*
 * Keeps one boolean and draws it as a lit track, a check mark and a knob position. Clicks, drags
 * and code that writes the value pass through its setter, which stores and draws the state through
 * Change and then raises the event; SetValueSilently goes straight to Change. A press records
 * where it began, moves are measured from there, and release or lost capture clears the drag
 * state.
 */
using Avalonia.Automation;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Layout;

namespace Tavrin.Core.Views;

/// <summary>An on and off switch with a knob, flipped by a click or by dragging. With a <see cref="Text"/> it makes a whole row.</summary>
public sealed class SliderButton : Component
{
    private const double KnobTravel = 48;

    private readonly TextBlock _caption = new() { IsVisible = false, Margin = new Thickness(0, 0, 16, 0) };
    private readonly TextBlock _hint = new() { IsVisible = false, Classes = { "small", "muted", "wrap" } };
    private readonly Border _knob = new() { Classes = { "knob" } };
    private readonly Icon _mark = new() { Kind = "check-bold", Size = 28, Opacity = 0 };
    private readonly Border _lit = new() { Classes = { "lit" }, Opacity = 0 };
    private Tween? _slide;
    private bool _value;
    private double? _pressedAt;
    private bool _isDragged;

    public SliderButton()
    {
        _knob.Child = _mark;
        var track = new Border { Classes = { "track" }, Child = new Panel { Children = { _lit, _knob } } };
        DockPanel.SetDock(track, Dock.Right);
        var texts = new StackPanel { VerticalAlignment = VerticalAlignment.Center, Children = { _caption, _hint } };
        button.Content = new DockPanel { Children = { track, texts } };
        // After a drag the click writes the value back unchanged, which the setter ignores;
        // otherwise the release would undo what the drag chose.
        button.Clicked += () => value = _isDragged ? value : !value;
        Content = button;
        AddHandler(PointerPressedEvent, (_, e) => _pressedAt = e.GetPosition(this).X, RoutingStrategies.Tunnel);
        AddHandler(PointerReleasedEvent, (_, _) => EndDrag(), handledEventsToo: true);
        button.PointerCaptureLost += (_, _) => EndDrag();
    }

    /// <summary>Raised with the new state after every change, except through <see cref="SetValueSilently"/>.</summary>
    public event Action<bool>? onValueChanged;

    /// <summary>The whole switch, its knob included.</summary>
    public GameButton button { get; } = new() { Classes = { "bare" } };

    public string? Text
    {
        get => _caption.Text;
        set
        {
            _caption.Text = value;
            _caption.IsVisible = value is not null;
            AutomationProperties.SetName(button, value);
        }
    }

    /// <summary>A line under the <see cref="Text"/> that says what the switch does.</summary>
    public string? Hint
    {
        get => _hint.Text;
        set
        {
            _hint.Text = value;
            _hint.IsVisible = value is not null;
        }
    }

    public bool value
    {
        get => _value;
        set
        {
            if (value != _value)
            {
                Change(value, slides: IsActive);
                onValueChanged?.Invoke(value);
            }
        }
    }

    public void SetValueSilently(bool value) => Change(value, slides: false);

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        // Distance counts from the press, not from the last move: pressed at 100, the switch goes
        // on past 124 and off below 76. With no press recorded the subtraction gives null and
        // nothing happens.
        if (e.Properties.IsLeftButtonPressed && e.GetPosition(this).X - _pressedAt is { } distance && Math.Abs(distance) > KnobTravel / 2)
        {
            _isDragged = true;
            Log.Guard(() => value = distance > 0);
        }
    }

    private void EndDrag() => (_pressedAt, _isDragged) = (null, false);

    private void Change(bool isOn, bool slides)
    {
        _value = isOn;
        // A slide still running has to stop first, or two would draw over each other.
        _slide?.Stop();
        // Starting from the opacity now on screen lets a slide reversed halfway turn back from
        // there instead of jumping.
        var (from, to) = (_lit.Opacity, isOn ? 1 : 0);
        if (slides)
        {
            _slide = this.Animate().To(0.18, t => Draw(double.Lerp(from, to, t)));
        }
        else
        {
            Draw(to);
        }
    }

    /// <summary>
    /// The amount runs from 0 for off to 1 for on, so 0.5 puts the knob at 24.
    /// </summary>
    private void Draw(double amount)
    {
        _lit.Opacity = _mark.Opacity = amount;
        _knob.SetOffset(KnobTravel * amount, 0);
    }
}
