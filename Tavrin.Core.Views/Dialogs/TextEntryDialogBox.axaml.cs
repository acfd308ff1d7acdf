using Avalonia.Input;
using Avalonia.Interactivity;
using Tavrin.Core.Views;

namespace Tavrin.Core.Dialogs;

/// <summary>A message is typed here and then done or cancelled. Enter is done, Shift+Enter a new line.</summary>
public sealed partial class TextEntryDialogBox : DialogBox
{
    private Action<string, Action> _send = static (_, _) => { };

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
    /// Opens an empty entry. Unless it is cancelled, <paramref name="send"/> gets its text, which is never blank: a message of
    /// nothing or of white space alone would reach others as an empty line. The entry stays open, with its text, until
    /// <paramref name="send"/> calls the action that it is given, once the message has gone out: one that could not be sent
    /// is not lost.
    /// </summary>
    public static TextEntryDialogBox Open(int characterLimit, Action<string, Action> send)
    {
        var entry = DialogBoxManager.Adopt(new TextEntryDialogBox());
        entry.entryField.MaxLength = characterLimit;
        entry._send = send;
        entry.ShowLength();
        entry.ShowSendable();
        entry.Open();
        entry.entryField.StartTyping();
        return entry;
    }

    private bool IsSendable => !string.IsNullOrWhiteSpace(entryField.Value);

    private void Done()
    {
        if (IsSendable)
        {
            _send(entryField.Value, () => Close());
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
