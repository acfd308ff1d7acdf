namespace Tavrin.Presentation.Shell;

/// <summary>What an error prompt offers.</summary>
public enum RetryMode
{
    NoRetry = 0,
    RetryOrCancel = 1,
    RetryOrQuit = 2,
}

/// <summary>What a button of an error prompt does, which its label says.</summary>
public enum PromptButton
{
    /// <summary>Sends the request again.</summary>
    Retry = 0,

    /// <summary>Runs the game again from its start.</summary>
    Restart = 1,

    /// <summary>Closes the prompt and leaves the page as it was.</summary>
    Cancel = 2,

    /// <summary>Closes the prompt and the page it came from.</summary>
    Back = 3,

    /// <summary>Ends the game.</summary>
    Quit = 4,
}

/// <summary>What the player's answer to an error prompt means.</summary>
public enum ButtonType
{
    Cancel = 0,
    OK = 1,
    Retry = 2,
    Quit = 3,
}

/// <summary>An open error prompt. When it has closed it calls the one action that the answer means, then <see cref="onClose"/>.</summary>
public sealed class MessageBoxResult
{
    public MessageBoxResult(MessageBox messageBox, RetryMode retryMode)
    {
        this.messageBox = messageBox;
        this.retryMode = retryMode;
        messageBox.Then(Answer);
    }

    public Action? onCancel { get; set; }

    public Action? onClose { get; set; }

    public Action? onOK { get; set; }

    public Action? onQuit { get; set; }

    public Action? onRetry { get; set; }

    public MessageBox messageBox { get; }

    public RetryMode retryMode { get; }

    public ButtonType selectedButton { get; private set; }

    private void Answer()
    {
        (selectedButton, var action) = (retryMode, messageBox.selectedButton) switch
        {
            (RetryMode.NoRetry, MessageBox.BTN_OK) => (ButtonType.OK, onOK),
            (not RetryMode.NoRetry, MessageBox.BTN_YES) => (ButtonType.Retry, onRetry),
            (RetryMode.RetryOrQuit, _) => (ButtonType.Quit, onQuit),
            _ => (ButtonType.Cancel, onCancel),
        };
        action?.Invoke();
        onClose?.Invoke();
    }
}
