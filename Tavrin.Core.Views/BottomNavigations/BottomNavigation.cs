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

    private readonly BarVisibility<BottomNavigation> _visibility;

    public BottomNavigation()
    {
        Height = BarHeight;
        VerticalAlignment = VerticalAlignment.Bottom;
        ZIndex = Layer.Bars;
        Row.FlowDirection = FlowDirection.LeftToRight;
        var background = new Border { Background = Palette.Brush("Bar"), Margin = new Thickness(0, 0, 0, -Skirt) };
        Content = new Panel { Children = { background, Row } };
        _visibility = new BarVisibility<BottomNavigation>(this, OnEndTransition);
        motion = new TweenBottomNavigationMotion();
    }

    /// <inheritdoc cref="BarVisibility{TBar}.IsShown"/>
    public bool isVisible => _visibility.IsShown;

    /// <inheritdoc cref="BarVisibility{TBar}.Motion"/>
    public BottomNavigationMotion? motion
    {
        get => (BottomNavigationMotion?)_visibility.Motion;
        set => _visibility.Motion = value;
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

    public void SetVisibility(bool value) => _visibility.Set(value);

    public void OnEndTransition() => _visibility.Settle();
}
