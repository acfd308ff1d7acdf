namespace Tavrin.Presentation.Shell;

/// <summary>The usual message boxes. Follow one with <see cref="MessageBox.On"/> or <see cref="MessageBox.Then"/> to act on it.</summary>
public static class Messages
{
    public static MessageBox Info(string? message, int buttons = MessageBox.BTN_OK) =>
        Show(Strings.MessageBoxInfoTitle, message, buttons, MessageType.Info);

    public static MessageBox Warning(string? message, int buttons = MessageBox.BTN_OK) =>
        Show(Strings.MessageBoxWarningTitle, message, buttons, MessageType.Warning);

    public static MessageBox Error(string? message, int buttons = MessageBox.BTN_OK) =>
        Show(Strings.MessageBoxErrorTitle, message, buttons, MessageType.Error);

    /// <summary>Without a type the box wears no picture.</summary>
    public static MessageBox Show(string? title, string? message, int buttons = MessageBox.BTN_OK, MessageType type = MessageType.Custom) =>
        DialogBoxManager.Get<MessageBox>().Open(title, message, buttons, type);
}
