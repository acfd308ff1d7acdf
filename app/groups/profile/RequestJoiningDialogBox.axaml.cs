using Tavrin.Core.Utils;

namespace Tavrin.Presentation.Groups;

/// <summary>Asks for the note that goes with a request to join a group.</summary>
public sealed partial class RequestJoiningDialogBox : ChoiceDialogBox
{
    public const int BTN_SEND = 1;
    public const int BTN_CANCEL = 2;
    public const int BTN_ALL_BUTTONS = 3;

    public RequestJoiningDialogBox()
    {
        InitializeComponent();
        AddChoice(sendButton, BTN_SEND, Send);
        AddCancel(cancelButton, BTN_CANCEL);
        reuqestMessageInputField.Changed += _ => ShowSendable();
        ShowSendable();
    }

    public event Action? onSendButtonClick;

    public string? requestMessage => StringUtils.StripSurrogatePairs(reuqestMessageInputField.Text);

    public override RequestJoiningDialogBox Open()
    {
        SetButtons(BTN_ALL_BUTTONS);
        base.Open();
        return this;
    }

    public RequestJoiningDialogBox SetButtons(int buttonFlags)
    {
        this.buttonFlags = buttonFlags;
        return this;
    }

    protected override void OnOpen()
    {
        reuqestMessageInputField.Focus();
        base.OnOpen();
    }

    // A note of white space alone would reach the group's leaders as an empty one.
    private void ShowSendable() => sendButton.IsEnabled = !string.IsNullOrWhiteSpace(requestMessage);

    private void Send()
    {
        onSendButtonClick?.Invoke();
        Close();
    }
}
