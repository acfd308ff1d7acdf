using Avalonia.Controls.Documents;
using Avalonia.Media;

namespace Tavrin.Core.Views;

/// <summary>
/// Holds a number that shrinks, rather than pushes its neighbours aside, once it is wider than <see cref="Digits"/> digits of its
/// own size. What a server counts can be any size; the place that shows it cannot.
/// </summary>
public sealed class NumberFit : Viewbox
{
    // About the advance of a digit of the game's font, in ems.
    private const double DigitWidth = 0.62;

    public static readonly StyledProperty<int> DigitsProperty = AvaloniaProperty.Register<NumberFit, int>(nameof(Digits), 8);

    static NumberFit()
    {
        AffectsMeasure<NumberFit>(DigitsProperty);
        StretchDirectionProperty.OverrideDefaultValue<NumberFit>(StretchDirection.DownOnly);
        HorizontalAlignmentProperty.OverrideDefaultValue<NumberFit>(Avalonia.Layout.HorizontalAlignment.Center);
        VerticalAlignmentProperty.OverrideDefaultValue<NumberFit>(Avalonia.Layout.VerticalAlignment.Center);
    }

    /// <summary>How many digits are drawn at full size.</summary>
    public int Digits
    {
        get => GetValue(DigitsProperty);
        set => SetValue(DigitsProperty, value);
    }

    private double Widest => Digits * DigitWidth * (Child is TextBlock text ? text.FontSize : TextElement.GetFontSize(this));

    protected override Size MeasureOverride(Size availableSize) =>
        base.MeasureOverride(availableSize.WithWidth(Math.Min(availableSize.Width, Widest)));

    protected override Size ArrangeOverride(Size finalSize) =>
        base.ArrangeOverride(finalSize.WithWidth(Math.Min(finalSize.Width, Widest)));
}
