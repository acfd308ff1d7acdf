namespace Tavrin.Presentation.Pages;

/// <summary>A topic, or one of its questions.</summary>
public sealed class FAQItemView : MenuRow
{
    public void Set(string title, string? picture = null) => (Text, Picture) = (title, picture);
}
