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
        entryField.AddHandler(KeyDownEvent, OnEntryKeyDown, RoutingStrategies.Tunnel);
    }

    /// <summary>Opens an empty entry. Unless it is cancelled, <paramref name="onDone"/> gets its text, even an empty one.</summary>
    public static TextEntryDialogBox Open(int characterLimit, Action<string> onDone)
    {
        var entry = DialogBoxManager.Adopt(new TextEntryDialogBox());
        entry.entryField.MaxLength = characterLimit;
        entry.ShowLength();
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

    private void Done()
    {
        _doneText = entryField.Value;
        Close();
    }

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
