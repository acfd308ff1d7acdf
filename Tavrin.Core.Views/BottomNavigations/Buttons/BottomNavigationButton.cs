/*
 * Stacks a marker, an icon, a caption and an unread counter, and leaves the look of selection to a
 * replaceable motion. ShowSelection passes the selected state to that motion, which was given
 * OnEndTransition when it was attached.
 */
using Avalonia.Layout;
using Avalonia.Media;

namespace Tavrin.Core.Views.BottomNavigations.Buttons;

/// <summary>One button of the bottom bar: an icon over a caption, with a count of what is unread.</summary>
/// <example><c>&lt;t:BottomNavigationButton Icon="house-fill" Text="…" /&gt;</c></example>
public sealed class BottomNavigationButton : SelectableButton
{
    public BottomNavigationButton()
    {
        // Flow direction is inherited and the bar's row runs left to right, so the button's own
        // content is turned back here.
        FlowDirection = FlowDirection.RightToLeft;
        button.Content = new Panel { Children = { selectedImage, icon, Caption, unreadCounter } };
        motion = new TweenBottomPageNavigationButtonMotion();
    }

    public Icon icon { get; } = new() { Size = 52, VerticalAlignment = VerticalAlignment.Top, Margin = new Thickness(0, 10, 0, 0) };

    public Border selectedImage { get; } = new() { Classes = { "marker" }, Opacity = 0 };

    public Counter unreadCounter { get; } = new() { Margin = new Thickness(10) };

    public BottomNavigationButtonMotion motion
    {
        get;
        set
        {
            field = value;
            // A new motion must be attached before ShowSelection plays it, since its drawing
            // helpers reach the icon and marker through their target.
            Initialize();
        }
    }

    public string? Icon
    {
        get => icon.Kind;
        set => icon.Kind = value;
    }

    public override void Initialize() => motion.Attach(this, OnEndTransition);

    protected override void ShowSelection(bool skipTransition) => motion.PlaySelectMotion(selected, skipTransition);
}
