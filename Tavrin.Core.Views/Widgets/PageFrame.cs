namespace Tavrin.Core.Views;

/// <summary>A page's title band, which the header's buttons float over, and its content within the margins below.</summary>
public sealed class PageFrame : ContentControl
{
    public static readonly StyledProperty<string?> TitleProperty = AvaloniaProperty.Register<PageFrame, string?>(nameof(Title));

    public string? Title
    {
        get => GetValue(TitleProperty);
        set => SetValue(TitleProperty, value);
    }
}
