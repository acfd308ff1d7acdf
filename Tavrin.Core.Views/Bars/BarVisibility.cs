namespace Tavrin.Core.Views;

/// <summary>Whether a bar at the screen's edge is shown. It starts hidden, and takes no input on its way in or out.</summary>
public sealed class BarVisibility<TBar>
    where TBar : Component
{
    private readonly TBar _bar;
    private readonly Action _onEndTransition;

    /// <param name="bar">The bar.</param>
    /// <param name="onEndTransition">The bar's own end of a transition, which calls <see cref="Settle"/>.</param>
    public BarVisibility(TBar bar, Action onEndTransition)
    {
        (_bar, _onEndTransition) = (bar, onEndTransition);
        bar.SetTransparent(true);
    }

    /// <summary>Whether the bar is shown or on its way there.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Without one, the bar appears and vanishes at once.</summary>
    public BarMotion<TBar>? Motion
    {
        get;
        set
        {
            field = value;
            value?.Attach(_bar, _onEndTransition);
        }
    }

    public void Set(bool isShown)
    {
        if (isShown == IsShown)
        {
            return;
        }

        IsShown = isShown;
        if (isShown)
        {
            _bar.SetTransparent(false);
        }

        _bar.IsHitTestVisible = false;
        (Motion is null ? _onEndTransition : Motion.PlayVisibilityMotion)();
    }

    /// <summary>Leaves the bar at rest: opaque and taking input, or neither.</summary>
    public void Settle()
    {
        _bar.SetTransparent(!IsShown);
        _bar.Opacity = IsShown ? 1 : 0;
        _bar.IsHitTestVisible = IsShown;
    }
}
