using Avalonia.Input;
using Avalonia.Interactivity;
using Tavrin.Core.Views;

namespace Tavrin.Core.Dialogs;

/// <summary>A message is typed here and then done or cancelled. Enter is done, Shift+Enter a new line.</summary>
public sealed partial class TextEntryDialogBox : DialogBox
{
    private string? _doneText;

    public TextEntryDialogBox()
    {
        InitializeComponent();
        ClosesOnEscape = true;
        doneButton.Clicked += Done;
        cancelButton.Clicked += Escape;
        entryField.Changed += _ => ShowLength();
        entryField.Changed += _ => ShowSendable();
        entryField.AddHandler(KeyDownEvent, OnEntryKeyDown, RoutingStrategies.Tunnel);
    }

    /// <summary>
    /// Opens an empty entry. Unless it is cancelled, <paramref name="onDone"/> gets its text, which is never blank: a message of
    /// nothing or of white space alone would reach others as an empty line.
    /// </summary>
    public static TextEntryDialogBox Open(int characterLimit, Action<string> onDone)
    {
        var entry = DialogBoxManager.Adopt(new TextEntryDialogBox());
        entry.entryField.MaxLength = characterLimit;
        entry.ShowLength();
        entry.ShowSendable();
        entry.onClose += _ =>
        {
            if (entry._doneText is { } text)
            {
                onDone(text);
            }
        };
        entry.Open();
        entry.entryField.StartTyping();
        return entry;
    }

    private bool IsSendable => !string.IsNullOrWhiteSpace(entryField.Value);

    private void Done()
    {
        if (IsSendable)
        {
            _doneText = entryField.Value;
            Close();
        }
    }

    private void ShowSendable() => doneButton.IsEnabled = IsSendable;

    private void ShowLength() => lengthText.Text = "{0}/{1}".With(entryField.Value.Length, entryField.MaxLength);

    private void OnEntryKeyDown(object? sender, KeyEventArgs e)
    {
        if (e.Key == Key.Enter && !e.KeyModifiers.HasFlag(KeyModifiers.Shift))
        {
            e.Handled = true;
            Done();
        }
    }
}
