/*
 * Keeps an inner text block in step with a target label through a fixed list of properties.
 * OnCreate settles the target, subscribes to its changes and copies the current values; after that
 * OnTargetChanged passes on single changes until OnDestroy unsubscribes.
 */
using Avalonia.Layout;

namespace Tavrin.Core.Views;

/// <summary>A label that keeps the text and the typography of another, but not its colour: a shadow or an outline.</summary>
public sealed class LabelMirror : Component
{
    private const string MissingLabelWarning = "LabelMirror needs a label to mirror";

    /// <summary>
    /// Both the first copy and the later updates go by this list. The values land on the inner text
    /// block, so margin, alignment and visibility act inside the mirror, not on the mirror itself.
    /// </summary>
    private static readonly AvaloniaProperty[] Mirrored =
    [
        TextBlock.FontFamilyProperty, TextBlock.FontStyleProperty, TextBlock.FontWeightProperty, TextBlock.FontStretchProperty,
        TextBlock.FontSizeProperty, TextBlock.FontFeaturesProperty, TextBlock.LetterSpacingProperty, TextBlock.LineHeightProperty,
        TextBlock.LineSpacingProperty, TextBlock.TextAlignmentProperty, TextBlock.TextWrappingProperty,
        TextBlock.TextTrimmingProperty, TextBlock.MaxLinesProperty, TextBlock.PaddingProperty, FittedText.MinFontSizeProperty,
        FittedText.MaxFontSizeProperty, Layoutable.MarginProperty, Layoutable.HorizontalAlignmentProperty,
        Layoutable.VerticalAlignmentProperty, FlowDirectionProperty, IsVisibleProperty, TextBlock.TextProperty,
    ];

    public LabelMirror()
    {
        IsHitTestVisible = false;
        Content = new TextBlock();
    }

    /// <summary>The label to follow; unless it is set, the first one in the same panel.</summary>
    public TextBlock? target { get; set; }

    public TextBlock? self => Content as TextBlock;

    /// <summary>Adds a mirror of the same kind right after a label in its panel.</summary>
    public static LabelMirror CreateDuplicateFromTarget(TextBlock source)
    {
        var panel = source.Parent as Panel ?? throw new ArgumentException("The label is in no panel.", nameof(source));
        // The target is set before the mirror joins the panel, so OnCreate does not search for
        // one. A FittedText source gets a FittedText copy, to which the mirrored font size limits
        // belong.
        var mirror = new LabelMirror
        {
            Name = $"{source.Name} Mirror",
            target = source,
            Content = source is FittedText ? new FittedText() : new TextBlock(),
        };
        panel.Children.Insert(panel.Children.IndexOf(source) + 1, mirror);
        return mirror;
    }

    protected override void OnCreate()
    {
        target ??= (Parent as Panel)?.Children.OfType<TextBlock>().FirstOrDefault();
        if (target is null || self is null)
        {
            Log.Warning(MissingLabelWarning);
            return;
        }

        target.PropertyChanged += OnTargetChanged;
        // The event reports only later changes, so the values already in effect, styled or
        // inherited ones included, are copied once here.
        Array.ForEach(Mirrored, property => self.SetValue(property, target.GetValue(property)));
    }

    protected override void OnDestroy() => target?.PropertyChanged -= OnTargetChanged;

    private void OnTargetChanged(object? sender, AvaloniaPropertyChangedEventArgs change)
    {
        if (Mirrored.Contains(change.Property))
        {
            self?.SetValue(change.Property, change.NewValue);
        }
    }
}
