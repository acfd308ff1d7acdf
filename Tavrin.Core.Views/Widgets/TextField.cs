using System.Globalization;
using Avalonia.Automation;
using Avalonia.Controls.Presenters;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.LogicalTree;
using Tavrin.Core.Utils;

namespace Tavrin.Core.Views;

/// <summary>What a <see cref="TextField"/> accepts, typed or pasted.</summary>
public enum TextKind
{
    Any,

    /// <summary>Digits only, such as a phone number. Persian and Arabic digits count as their Latin values.</summary>
    Digits,

    /// <summary>As many digits as fit an <see cref="int"/>.</summary>
    Int32,

    /// <summary>As many digits as fit a <see cref="long"/>.</summary>
    Int64,
}

/// <summary>
/// The game's text input. <c>MaxLength</c> limits it, and the style class "multiline" makes it a text area. It holds no direction
/// overrides or stray controls, typed or set.
/// </summary>
public sealed class TextField : TextBox
{
    /// <summary>Raised at once for every change of the text, by the player or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by Enter in a field of one line.</summary>
    public event Action? Submitted;

    public TextKind Kind
    {
        get;
        set
        {
            field = value;
            PseudoClasses.Set(":digits", value != TextKind.Any);
        }
    }

    /// <summary>The text, never none.</summary>
    public string Value => Text ?? "";

    protected override Type StyleKeyOverride => typeof(TextField);

    /// <summary>Takes the keyboard, with the caret after the text, unless a dialog lies over the field.</summary>
    public void StartTyping()
    {
        // A field that has only just been shown is not in the window until the next layout pass.
        this.FindLogicalAncestorOfType<Stage>()?.UpdateLayout();
        if (Stage.CanReach(this) && Focus())
        {
            CaretIndex = Value.Length;
        }
    }

    protected override void OnApplyTemplate(TemplateAppliedEventArgs e)
    {
        base.OnApplyTemplate(e);

        // An edit reaches the presenter as it was typed, whatever the field made of it.
        var presenter = e.NameScope.Get<TextPresenter>("PART_TextPresenter");
        presenter.PropertyChanged += (_, change) =>
        {
            if (change.Property == TextPresenter.TextProperty)
            {
                presenter.SetCurrentValue(TextPresenter.TextProperty, Admit(presenter.Text));
            }
        };
    }

    protected override void OnKeyDown(KeyEventArgs e)
    {
        if (e.Key == Key.Enter && !AcceptsReturn)
        {
            e.Handled = true;
            Log.Guard(() => Submitted?.Invoke());
        }
        else
        {
            base.OnKeyDown(e);
        }
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == TextProperty && Admit(Text) is var admitted && admitted != Text)
        {
            SetCurrentValue(TextProperty, admitted);
        }
        else if (change.Property == TextProperty)
        {
            Log.Guard(() => Changed?.Invoke(Value));
        }
        else if (change.Property == PlaceholderTextProperty)
        {
            AutomationProperties.SetName(this, PlaceholderText);
        }
    }

    private string? Admit(string? text)
    {
        if (text is null)
        {
            return null;
        }

        // Typing keeps within the limit by itself; a text put in by code, often the server's, is cut like any shown text.
        if (Kind == TextKind.Any)
        {
            return OutsideText.ForDisplay(text, MaxLength > 0 ? MaxLength : OutsideText.Longest);
        }

        var digits = string.Concat(text.Where(char.IsDigit)).WithLatinDigits();
        var limit = Kind == TextKind.Int32 ? int.MaxValue : long.MaxValue;
        while (Kind != TextKind.Digits && digits.Length > 0
            && !(long.TryParse(digits, CultureInfo.InvariantCulture, out var value) && value <= limit))
        {
            digits = digits[..Math.Min(digits.Length - 1, 19)];
        }

        return digits;
    }
}
