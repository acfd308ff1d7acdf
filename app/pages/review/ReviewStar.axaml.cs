/*
 * Switches between a lit and an unlit picture, with a short flash on lighting. The visibility of
 * the lit picture is the only record of the state.
 */
using Avalonia.Automation;

namespace Tavrin.Presentation.Pages;

/// <summary>One star of the rating dialog, which shines when it is lit.</summary>
public sealed partial class ReviewStar : Component
{
    private Tween? _shining;

    public ReviewStar()
    {
        InitializeComponent();
        button.OnClickWithSound(() =>
        {
            // Toggles before raising onClick, so a listener has the last word on the state.
            selected = !selected;
            onClick?.Invoke();
        });
    }

    public event Action? onClick;

    /// <summary>The star's automation name.</summary>
    public string? Label
    {
        get => AutomationProperties.GetName(button);
        set => AutomationProperties.SetName(button, value);
    }

    public bool selected
    {
        get => starOn.IsVisible;
        set
        {
            (starOn.IsVisible, starOff.IsVisible) = (value, !value);
            _shining?.Stop();
            // A flash stopped midway would otherwise leave the shine partly visible.
            shine.Opacity = 0;
            if (value)
            {
                // The sine starts at 0, peaks at 0.6 when t is 0.5 and is back to about 0 when t
                // is 1.
                _shining = this.Animate().Pulse(starOn, peak: 1.2).With(0.3, t => shine.Opacity = 0.6 * Math.Sin(Math.PI * t));
            }
        }
    }
}
