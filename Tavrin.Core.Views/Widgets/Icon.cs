/*
 * Draws a named shape from Art, scaled into a square whose side is Size. MeasureOverride reads
 * only Size, so a new Kind or Foreground repaints the icon without another layout pass.
 */
using Avalonia.Controls.Documents;
using Avalonia.Media;

namespace Tavrin.Core.Views;

/// <summary>A one-colour icon, drawn in the colour of the text around it and never mirrored.</summary>
public sealed class Icon : Control
{
    public static readonly StyledProperty<string?> KindProperty = AvaloniaProperty.Register<Icon, string?>(nameof(Kind));
    public static readonly StyledProperty<double> SizeProperty = AvaloniaProperty.Register<Icon, double>(nameof(Size), 40);
    public static readonly StyledProperty<IBrush?> ForegroundProperty = TextElement.ForegroundProperty.AddOwner<Icon>();

    /// <summary>
    /// Geometry is scaled as if drawn on a square with this side.
    /// </summary>
    private const double Box = 256;

    static Icon()
    {
        AffectsRender<Icon>(KindProperty, ForegroundProperty);
        AffectsMeasure<Icon>(SizeProperty);
    }

    /// <summary>The icon's file name, such as "check-bold".</summary>
    public string? Kind
    {
        get => GetValue(KindProperty);
        set => SetValue(KindProperty, value);
    }

    public double Size
    {
        get => GetValue(SizeProperty);
        set => SetValue(SizeProperty, value);
    }

    public IBrush? Foreground
    {
        get => GetValue(ForegroundProperty);
        set => SetValue(ForegroundProperty, value);
    }

    protected override bool BypassFlowDirectionPolicies => true;

    public override void Render(DrawingContext context)
    {
        if (Kind is { Length: > 0 } kind)
        {
            // The scale applies first, so this shift is in the control's own units: with Size 40
            // in bounds of 60 by 40, the shape is scaled by 40 / 256, then moved 10 right and 0
            // down.
            var corner = Matrix.CreateTranslation((Bounds.Width - Size) / 2, (Bounds.Height - Size) / 2);
            using (context.PushTransform(Matrix.CreateScale(Size / Box, Size / Box) * corner))
            {
                context.DrawGeometry(Foreground, null, Art.Icon(kind));
            }
        }
    }

    protected override Size MeasureOverride(Size availableSize) => new(Size, Size);
}
