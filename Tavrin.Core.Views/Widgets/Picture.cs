namespace Tavrin.Core.Views;

/// <summary>One of the game's own pictures, by name.</summary>
public sealed class Picture : Image
{
    public static readonly StyledProperty<string?> AssetProperty = AvaloniaProperty.Register<Picture, string?>(nameof(Asset));
    public static readonly StyledProperty<double> SizeProperty = AvaloniaProperty.Register<Picture, double>(nameof(Size), double.NaN);

    /// <summary>The picture's path among the pictures, such as "coin" or "avatars/1000"; none draws nothing.</summary>
    public string? Asset
    {
        get => GetValue(AssetProperty);
        set => SetValue(AssetProperty, value);
    }

    /// <summary>Width and height in one.</summary>
    public double Size
    {
        get => GetValue(SizeProperty);
        set => SetValue(SizeProperty, value);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == SizeProperty)
        {
            Width = Height = Size;
        }
        else if (change.Property == AssetProperty)
        {
            Source = null;
            InvalidateMeasure();
        }
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        // Read only now, so that pictures of hidden controls cost nothing.
        if (Source is null && Asset is { Length: > 0 } asset)
        {
            Source = Art.Picture(asset);
        }

        return base.MeasureOverride(availableSize);
    }
}
