using Avalonia.Controls.Documents;
using Avalonia.Layout;
using Avalonia.Media;

namespace Tavrin.Core.Views;

/// <summary>
/// Holds a number that shrinks, rather than pushes its neighbours aside, once it is wider than <see cref="Digits"/> digits of its
/// own size or than its place. What a server counts can be any size; the place that shows it cannot.
/// </summary>
public sealed class NumberFit : Decorator
{
    // About the advance of a digit of the game's font, in ems.
    private const double DigitWidth = 0.62;

    public static readonly StyledProperty<int> DigitsProperty = AvaloniaProperty.Register<NumberFit, int>(nameof(Digits), 8);

    private double _scale = 1;

    static NumberFit()
    {
        AffectsMeasure<NumberFit>(DigitsProperty);
        HorizontalAlignmentProperty.OverrideDefaultValue<NumberFit>(HorizontalAlignment.Center);
        VerticalAlignmentProperty.OverrideDefaultValue<NumberFit>(VerticalAlignment.Center);
    }

    /// <summary>How many digits are drawn at full size.</summary>
    public int Digits
    {
        get => GetValue(DigitsProperty);
        set => SetValue(DigitsProperty, value);
    }

    private double Widest => Digits * DigitWidth * (Child is TextBlock text ? text.FontSize : TextElement.GetFontSize(this));

    // The child is measured as if it had all the room it wants, and then drawn smaller: a text block told of less room would
    // only claim less and still draw all of itself.
    protected override Size MeasureOverride(Size availableSize)
    {
        if (Child is null)
        {
            return default;
        }

        Child.Measure(Size.Infinity);
        var natural = Child.DesiredSize;
        var room = Math.Min(availableSize.Width, Widest);
        _scale = natural.Width > room && natural.Width > 0 ? room / natural.Width : 1;
        return natural * _scale;
    }

    // The scale is its own, not the child's, so that a pulse or a pop of the number still works on the number.
    protected override Size ArrangeOverride(Size finalSize)
    {
        if (Child is null)
        {
            return finalSize;
        }

        var natural = Child.DesiredSize;
        var shown = natural * _scale;
        var centred = new Point((finalSize.Width - shown.Width) / 2 / _scale, (finalSize.Height - shown.Height) / 2 / _scale);
        Child.Arrange(new Rect(centred, natural));

        // Most numbers fit, and then nothing is transformed at all.
        if (_scale == 1)
        {
            RenderTransform = null;
        }
        else if (RenderTransform is not ScaleTransform { ScaleX: var scale } || scale != _scale)
        {
            RenderTransformOrigin = RelativePoint.TopLeft;
            RenderTransform = new ScaleTransform(_scale, _scale);
        }

        return finalSize;
    }
}
