using System.Collections;
using Avalonia.Input;
using Avalonia.LogicalTree;

namespace Tavrin.Core.Views;

/// <summary>A button that fires when it is pressed and again while it is held, the faster the longer.</summary>
public sealed class RapidButton : GameButton
{
    private Job? _hold;

    public event Action? onRapidClick;

    /// <summary>Clicks a second, by the seconds held.</summary>
    public Func<double, double> speedCurve { get; set; } = DefaultSpeedCurve;

    public bool isHoldDown => _hold is { IsDone: false };

    /// <summary>Eases from 1 click a second to 5 over the first 5 seconds.</summary>
    public static double DefaultSpeedCurve(double secondsHeld)
    {
        var t = Math.Clamp(secondsHeld / 5, 0, 1);
        return double.Lerp(1, 5, t * t * (3 - (2 * t)));
    }

    protected override void OnPointerPressed(PointerPressedEventArgs e)
    {
        base.OnPointerPressed(e);
        if (e.Properties.IsLeftButtonPressed)
        {
            LetGo();
            _hold = this.FindLogicalAncestorOfType<Component>()?.StartJob(Repeat());
        }
    }

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        // The pressed button holds the pointer, so leaving it shows only in the position.
        base.OnPointerMoved(e);
        if (!new Rect(Bounds.Size).Contains(e.GetPosition(this)))
        {
            LetGo();
        }
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        // A button that goes out of use while held, as at a limit, stops repeating.
        if ((change.Property == IsPressedProperty && !IsPressed) || (change.Property == IsEffectivelyEnabledProperty && !IsEffectivelyEnabled))
        {
            LetGo();
        }
    }

    protected override void OnKeyDown(KeyEventArgs e)
    {
        base.OnKeyDown(e);
        if (e.Key is Key.Space or Key.Enter)
        {
            Log.Guard(() => onRapidClick?.Invoke());
        }
    }

    private void LetGo() => _hold?.Stop();

    private IEnumerator Repeat()
    {
        var loop = FrameLoop.Current;
        var pointerDownTime = loop.Time;
        var nextClickTime = 0.0;
        while (Stage.CanReach(this))
        {
            var elapsed = loop.Time - pointerDownTime;
            if (nextClickTime <= elapsed)
            {
                onRapidClick?.Invoke();
                nextClickTime += 1 / speedCurve(elapsed);
            }

            yield return Wait.NextFrame;
        }
    }
}
