using System.Text.RegularExpressions;
using Avalonia.Controls.Documents;
using Avalonia.Input;
using Avalonia.Input.Platform;
using Tavrin.Core.Views;

namespace Tavrin.Core.Dialogs;

/// <summary>A title, a message and a choice of buttons. Read <see cref="selectedButton"/> when it has closed.</summary>
public partial class MessageBox : DialogBox
{
    public const int BTN_NONE = 0;
    public const int BTN_OK = 1;
    public const int BTN_YES = 2;
    public const int BTN_NO = 4;
    public const int BTN_CANCEL = 8;
    public const int BTN_OK_CANCEL = BTN_OK | BTN_CANCEL;
    public const int BTN_YES_NO = BTN_YES | BTN_NO;
    public const int BTN_YES_NO_CANCEL = BTN_YES_NO | BTN_CANCEL;

    private readonly Dictionary<GameButton, int> _flags;

    public MessageBox()
    {
        InitializeComponent();
        _flags = new() { [okButton] = BTN_OK, [yesButton] = BTN_YES, [noButton] = BTN_NO, [cancelButton] = BTN_CANCEL };
        foreach (var button in _flags.Keys)
        {
            button.Clicked += () => OnButtonClick(button);
        }

        form.CrestClicked += DumpHiddenMessage;
    }

    /// <summary>The flag of the pressed button, or 0.</summary>
    public int selectedButton { get; private set; }

    /// <summary>The picture's name for <see cref="MessageType.Custom"/>.</summary>
    public string? iconCustom { get; set; }

    public virtual int buttonFlags
    {
        get;
        set
        {
            field = value;
            foreach (var (button, flag) in _flags)
            {
                button.IsVisible = (value & flag) != 0;
            }

            buttons.IsVisible = value != BTN_NONE;
        }
    }

    public MessageType messageType
    {
        get;
        set
        {
            field = value;
            form.Crest = value switch
            {
                MessageType.Info => "information",
                MessageType.Warning => "warning",
                MessageType.Error => "no-entry",
                _ => iconCustom,
            };
        }
    }

    /// <summary>A text that a click on the picture copies to the clipboard.</summary>
    public string? hiddenMessage
    {
        get;
        set
        {
            field = value;
            form.IsCrestEnabled = !string.IsNullOrWhiteSpace(value);
        }
    }

    public MessageBox Open(string? title, string? message, int buttonFlags)
    {
        this.title = title;
        this.message = message;
        this.buttonFlags = buttonFlags;
        titleText.IsVisible = !string.IsNullOrEmpty(title);
        form.IsCrestEnabled = false;
        Open();
        return this;
    }

    public MessageBox Open(string? title, string? message, int buttonFlags, MessageType messageType)
    {
        this.messageType = messageType;
        return Open(title, message, buttonFlags);
    }

    public MessageBox Open(string? title, string? message, int buttonFlags, string customIcon)
    {
        iconCustom = customIcon;
        return Open(title, message, buttonFlags, MessageType.Custom);
    }

    public MessageBox SetButtons(int buttonFlags)
    {
        this.buttonFlags = buttonFlags;
        return this;
    }

    /// <summary>Shows one of the game's own texts, in which a colour tag marks a highlight. Never give it a text from outside.</summary>
    public MessageBox SetHighlightedText(string text)
    {
        var parts = ColourTag().Split(text);
        messageText.Inlines = [.. parts.Select((part, i) => new Run(part) { Classes = { i % 2 == 0 ? "plain" : "highlight" } })];
        return this;
    }

    /// <summary>Names the buttons by what they do, in place of a plain ok, yes and no; one left out keeps its label.</summary>
    public MessageBox SetLabels(string? ok = null, string? yes = null, string? no = null)
    {
        foreach (var (button, label) in new[] { (okButton, ok), (yesButton, yes), (noButton, no) })
        {
            button.Text = label ?? button.Text;
        }

        return this;
    }

    public MessageBox SetHiddenMessage(string? text)
    {
        hiddenMessage = text;
        return this;
    }

    /// <summary>Runs an action once the box has closed through one of the given buttons.</summary>
    public MessageBox On(int buttonFlags, Action action)
    {
        onClose += _ =>
        {
            if ((selectedButton & buttonFlags) != 0)
            {
                action();
            }
        };
        return this;
    }

    /// <summary>Runs an action once the box has closed, by whichever button.</summary>
    public MessageBox Then(Action action)
    {
        onClose += _ => action();
        return this;
    }

    public void DumpHiddenMessage() => _ = TopLevel.GetTopLevel(this)?.Clipboard?.SetTextAsync(hiddenMessage);

    /// <summary>
    /// The back key answers cancel, or no; a box without either stays until it is answered, unless it
    /// <see cref="DialogBox.ClosesOnEscape"/>.
    /// </summary>
    public override void Escape()
    {
        if ((cancelButton.IsVisible ? cancelButton : noButton) is { IsVisible: true } button)
        {
            base.Escape();
            OnButtonClick(button);
        }
        else if (ClosesOnEscape)
        {
            base.Escape();
        }
    }

    // Only OK: an Enter that was meant for a form must never answer yes to a question.
    protected override void OnKeyDown(KeyEventArgs e)
    {
        if (e.Key == Key.Enter && e.Source == this && opened && okButton.IsVisible)
        {
            e.Handled = true;
            OnButtonClick(okButton);
        }
    }

    protected virtual void OnButtonClick(GameButton sender)
    {
        selectedButton = _flags.GetValueOrDefault(sender);
        Close();
    }

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex ColourTag();
}
