using Avalonia.Controls;
using Avalonia.Media;

namespace Tavrin.Core.Legacy.Persian;

/// <summary>The operations of <see cref="Rtl"/> that take a text block.</summary>
public static class RtlExtensions
{
    extension(Rtl)
    {
        /// <summary>Wraps for a laid-out text block. The window's scale applies to its width and its font alike.</summary>
        public static string WordWrap(string value, TextBlock uiText) =>
            Rtl.WordWrap(value, uiText.Bounds.Deflate(uiText.Padding).Width, AssignStyleFromUiText(null, uiText));

        /// <summary>Copies a text block's font into a style, or into a new one. A block that holds inlines counts as rich text.</summary>
        public static TextBlockStyle AssignStyleFromUiText(TextBlockStyle? style, TextBlock uiText)
        {
            style ??= new TextBlockStyle();
            style.font = new Typeface(uiText.FontFamily, uiText.FontStyle, uiText.FontWeight, uiText.FontStretch);
            style.fontSize = uiText.FontSize;
            style.wordWrap = uiText.TextWrapping != TextWrapping.NoWrap;
            style.richText = uiText.Inlines is { Count: > 0 };
            return style;
        }
    }
}
