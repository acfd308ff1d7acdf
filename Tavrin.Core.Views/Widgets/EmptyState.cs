/*
 * Stacks a picture over a muted, centred text, with properties that forward straight to these two
 * children and keep no copy of their own.
 */
using Avalonia.Layout;

namespace Tavrin.Core.Views;

/// <summary>What a list shows in place of its rows when it has none.</summary>
public sealed class EmptyState : StackPanel
{
    private readonly Picture _picture = new() { Size = 160 };
    private readonly TextBlock _text = new() { Classes = { "muted", "wrap", "center" } };

    public EmptyState()
    {
        Spacing = 16;
        Margin = new Thickness(48);
        VerticalAlignment = VerticalAlignment.Center;
        // Pointer input goes past the picture and text to whatever lies behind.
        IsHitTestVisible = false;
        Children.AddRange([_picture, _text]);
    }

    public string? Picture
    {
        get => _picture.Asset;
        set => _picture.Asset = value;
    }

    public string? Text
    {
        get => _text.Text;
        set => _text.Text = value;
    }
}
