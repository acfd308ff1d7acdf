/*
 * Picks its font size during measuring. Each measure starts again from the maximum and steps down
 * until a trial layout fits, so the text grows back when its space does. The chosen size
 * overwrites FontSize, so callers steer it through the two limits instead.
 */
using Avalonia.Media;
using Avalonia.Media.TextFormatting;

namespace Tavrin.Core.Views;

/// <summary>Text that takes the largest size at which it fits its space. It wraps unless told not to.</summary>
public sealed class FittedText : TextBlock
{
    public static readonly StyledProperty<double> MaxFontSizeProperty =
        AvaloniaProperty.Register<FittedText, double>(nameof(MaxFontSize), 44);
    public static readonly StyledProperty<double> MinFontSizeProperty =
        AvaloniaProperty.Register<FittedText, double>(nameof(MinFontSize), 20);

    static FittedText()
    {
        AffectsMeasure<FittedText>(MaxFontSizeProperty, MinFontSizeProperty);
        TextWrappingProperty.OverrideDefaultValue<FittedText>(TextWrapping.Wrap);
    }

    public double MaxFontSize
    {
        get => GetValue(MaxFontSizeProperty);
        set => SetValue(MaxFontSizeProperty, value);
    }

    public double MinFontSize
    {
        get => GetValue(MinFontSizeProperty);
        set => SetValue(MinFontSizeProperty, value);
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        var space = availableSize.Deflate(Padding);
        var size = MaxFontSize;
        // With the defaults this tries 44, 42 and so on to 22, then takes 20 without a trial. A
        // maximum at or below the minimum is used untested.
        while (size > MinFontSize && !Fits(size, space))
        {
            size -= 2;
        }

        FontSize = size;
        return base.MeasureOverride(availableSize);
    }

    private bool Fits(double fontSize, Size space)
    {
        using var layout = new TextLayout(
            Text, new Typeface(FontFamily, FontStyle, FontWeight), fontSize, Foreground,
            textWrapping: TextWrapping, flowDirection: FlowDirection, maxWidth: space.Width);
        // Unwrapped text is judged by width alone; its height may exceed the space.
        return layout.Width <= space.Width && (TextWrapping == TextWrapping.NoWrap || layout.Height <= space.Height);
    }
}
