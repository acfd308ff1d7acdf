/*
 * Shows a player by name or as a guest with their user id, by toggling the visibility of text
 * blocks that are all created up front. Set picks the side, and text reads back whichever side is
 * visible.
 */
using Avalonia.Media;
using Tavrin.Core.Utils;

namespace Tavrin.Presentation.Shell;

/// <summary>A player's name, or "guest" and their number when they have none. Size and colour are inherited.</summary>
public sealed class DisplayNameView : DockPanel
{
    public DisplayNameView() => Children.AddRange([guestLabelText, guestValueText, displayNameText]);

    public TextBlock displayNameText { get; } = new() { FontWeight = FontWeight.Bold };

    public TextBlock guestLabelText { get; } = new() { FontWeight = FontWeight.Bold, Text = "مهمان ", IsVisible = false };

    public TextBlock guestValueText { get; } = new() { FontWeight = FontWeight.Bold, IsVisible = false };

    /// <summary>
    /// Until Set is called the name block is still visible, so this returns its unset text rather
    /// than the guest label.
    /// </summary>
    public string? text => displayNameText.IsVisible ? displayNameText.Text : guestLabelText.Text + guestValueText.Text;

    public void Set(long userId, string? displayName)
    {
        var isGuest = string.IsNullOrEmpty(displayName);
        displayNameText.Text = StringUtils.StripSurrogatePairs(OutsideText.ForDisplay(displayName, OutsideText.Name));
        displayNameText.IsVisible = !isGuest;
        guestValueText.Text = userId.ToText();
        guestLabelText.IsVisible = guestValueText.IsVisible = isGuest;
    }
}
