using Avalonia.Layout;
using Avalonia.Media;
using Tavrin.Core.Views.BottomNavigations.Buttons;

namespace Tavrin.Core.Views.BottomNavigations;

/// <summary>The bar at the foot of the screen; its first button is on the left. It is hidden until it is asked to show.</summary>
public sealed class BottomNavigation : ButtonGroup<BottomNavigationButton>
{
    public const double BarHeight = 136;

    // The bar's colour goes on below the screen's edge, so that an overshoot opens no gap under it.
    private const double Skirt = 40;

    public BottomNavigation()
    {
        Height = BarHeight;
        VerticalAlignment = VerticalAlignment.Bottom;
        ZIndex = Layer.Bars;
        Row.FlowDirection = FlowDirection.LeftToRight;
        var background = new Border { Background = Palette.Brush("Bar"), Margin = new Thickness(0, 0, 0, -Skirt) };
        Content = new Panel { Children = { background, Row } };
        motion = new TweenBottomNavigationMotion();
        this.SetTransparent(true);
    }

    /// <summary>Whether the bar is shown or on its way there.</summary>
    public bool isVisible { get; private set; }

    /// <summary>Without one, the bar appears and vanishes at once.</summary>
    public BottomNavigationMotion? motion
    {
        get;
        set
        {
            field = value;
            value?.Attach(this, OnEndTransition);
        }
    }

    /// <summary>How far the bar's top edge stands above the foot of the screen.</summary>
    public double ShownHeight
    {
        get;
        set
        {
            field = value;
            this.SetOffset(0, BarHeight - value);
        }
    } = BarHeight;

    public void SetVisibility(bool value)
    {
        if (value == isVisible)
        {
            return;
        }

        isVisible = value;
        if (value)
        {
            this.SetTransparent(false);
        }

        IsHitTestVisible = false;
        if (motion is null)
        {
            OnEndTransition();
        }
        else
        {
            motion.PlayVisibilityMotion();
        }
    }

    public void OnEndTransition()
    {
        this.SetTransparent(!isVisible);
        Opacity = isVisible ? 1 : 0;
        IsHitTestVisible = isVisible;
    }
}
