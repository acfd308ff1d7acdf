/*
 * Stacks two images and a caption in a button and shows the image that fits the selection. Once
 * Initialize has attached the motion, ShowSelection leaves the change to it; before that, or
 * without a motion, the images are set directly.
 */
namespace Tavrin.Core.Views.Tabs;

/// <summary>One tab of a <see cref="TabContainer"/>.</summary>
public sealed class TabButton : SelectableButton
{
    private bool _isInitialized;

    public TabButton() => button.Content = new Panel { Children = { normalImage, pressedImage, Caption } };

    public Border normalImage { get; } = new();

    public Border pressedImage { get; } = new() { Classes = { "segment" }, IsVisible = false };

    /// <summary>Without one, the two images are just switched.</summary>
    public TabButtonMotion? motion { get; set; } = new TweenTabButtonMotion();

    public override void Initialize()
    {
        motion?.Attach(this, OnEndTransition);
        _isInitialized = true;
    }

    /// <summary>Shows one of the two looks at rest.</summary>
    internal void ShowImage(bool isPressed)
    {
        normalImage.IsVisible = !isPressed;
        pressedImage.IsVisible = isPressed;
        // A completed fade leaves the opacity at 0, so it has to be restored for the next
        // selection.
        pressedImage.Opacity = 1;
        pressedImage.SetScale(1);
    }

    protected override void OnEnable()
    {
        if (_isInitialized)
        {
            ShowSelection(skipTransition: true);
        }
    }

    protected override void ShowSelection(bool skipTransition)
    {
        if (_isInitialized && motion is not null)
        {
            motion.PlaySelectMotion(selected, skipTransition);
        }
        else
        {
            ShowImage(selected);
            // The group ignores selections while its selected tab is in transition, so with no
            // motion to report the end, it is reported here.
            OnEndTransition();
        }
    }
}
