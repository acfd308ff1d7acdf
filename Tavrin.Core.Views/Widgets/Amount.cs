using Avalonia.Layout;

namespace Tavrin.Core.Views;

/// <summary>A number with the picture of what it counts, such as coins. Put it in a "pill" border to make a chip.</summary>
public sealed class Amount : StackPanel
{
    private readonly Picture _picture = new() { Asset = "coin", Size = 36 };
    private readonly TextBlock _number = new() { Classes = { "number", "bold" }, Margin = new Thickness(0, 4, 0, 0) };

    public Amount()
    {
        Orientation = Orientation.Horizontal;
        Spacing = 10;
        VerticalAlignment = VerticalAlignment.Center;
        Children.AddRange([_picture, new NumberFit { Child = _number }]);
    }

    public string? Picture
    {
        get => _picture.Asset;
        set => _picture.Asset = value;
    }

    public string? Text
    {
        get => _number.Text;
        set => _number.Text = value;
    }

    public long Value
    {
        get;
        set
        {
            field = value;
            Text = value.ToText();
        }
    }
}
