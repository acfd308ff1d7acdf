/*
 * Relays the clicks of two template buttons as events and holds the settings that a style can
 * read, so a dialog can use the card without knowing its template. The styled properties carry the
 * state, and a change of the crest also switches a pseudo-class. The buttons are hooked up when
 * the template is applied, so neither event can fire before then.
 */
using Avalonia.Controls.Primitives;
using Tavrin.Core.Views;

namespace Tavrin.Core.Dialogs;

/// <summary>The cream sheet of a dialog, with an optional picture on its top edge and an optional close button.</summary>
public sealed class DialogCard : ContentControl
{
    public static readonly StyledProperty<string?> CrestProperty = AvaloniaProperty.Register<DialogCard, string?>(nameof(Crest));
    public static readonly StyledProperty<bool> HasCloseButtonProperty =
        AvaloniaProperty.Register<DialogCard, bool>(nameof(HasCloseButton));
    public static readonly StyledProperty<bool> IsCrestEnabledProperty =
        AvaloniaProperty.Register<DialogCard, bool>(nameof(IsCrestEnabled));

    public DialogCard() => Classes.Add("card");

    public event Action? CloseClicked;

    public event Action? CrestClicked;

    /// <summary>The name of the picture on the top edge.</summary>
    public string? Crest
    {
        get => GetValue(CrestProperty);
        set => SetValue(CrestProperty, value);
    }

    public bool HasCloseButton
    {
        get => GetValue(HasCloseButtonProperty);
        set => SetValue(HasCloseButtonProperty, value);
    }

    /// <summary>Whether the crest can be clicked.</summary>
    public bool IsCrestEnabled
    {
        get => GetValue(IsCrestEnabledProperty);
        set => SetValue(IsCrestEnabledProperty, value);
    }

    protected override void OnApplyTemplate(TemplateAppliedEventArgs e)
    {
        base.OnApplyTemplate(e);
        // Get throws when the name is absent, so a template must hold both parts, even for a card
        // that shows neither.
        e.NameScope.Get<GameButton>("PART_Close").Clicked += () => CloseClicked?.Invoke();
        e.NameScope.Get<GameButton>("PART_Crest").Clicked += () => CrestClicked?.Invoke();
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == CrestProperty)
        {
            // Set here and not in the Crest setter, which bindings and styles bypass. Only null
            // clears it: an empty name still counts as a crest.
            PseudoClasses.Set(":crested", Crest is not null);
        }
    }
}
