namespace Tavrin.Presentation.Pages;

/// <summary>A category that questions may be designed for.</summary>
public sealed class CategoryItemView : MenuRow
{
    public void Set(string? title, string picture) => (Text, Picture) = (title, picture);
}
