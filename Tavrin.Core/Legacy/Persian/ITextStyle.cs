namespace Tavrin.Core.Legacy.Persian;

/// <summary>A font that can tell how wide a text would be drawn.</summary>
public interface ITextStyle
{
    /// <summary>Whether texts carry markup, which takes no room.</summary>
    bool richText { get; }

    double MeasureWidth(string text);
}
