using Tavrin.Core.Utils;

namespace Tavrin.Presentation.Groups;

/// <summary>Asks for the note that goes with a request to join a group.</summary>
public sealed partial class RequestJoiningDialogBox : DialogBox
{
    public const int BTN_NONE = 0;
    public const int BTN_SEND = 1;
    public const int BTN_CANCEL = 2;
    public const int BTN_ALL_BUTTONS = 3;

    public RequestJoiningDialogBox()
    {
        InitializeComponent();
        sendButton.Clicked += () => OnButtonClick(BTN_SEND);
        cancelButton.Clicked += () => OnButtonClick(BTN_CANCEL);
        reuqestMessageInputField.Changed += _ => sendButton.IsEnabled = !string.IsNullOrEmpty(requestMessage);
    }

    public event Action? onSendButtonClick;

    public int selectedButton { get; private set; }

    public string? requestMessage => StringUtils.StripSurrogatePairs(reuqestMessageInputField.Text);

    public int buttonFlags
    {
        get;
        set
        {
            field = value;
            sendButton.IsVisible = (value & BTN_SEND) != 0;
            cancelButton.IsVisible = (value & BTN_CANCEL) != 0;
        }
    }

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

    public override void Escape()
    {
        if (cancelButton.IsVisible)
        {
            base.Escape();
            OnButtonClick(BTN_CANCEL);
        }
    }

    protected override void OnOpen()
    {
        reuqestMessageInputField.Focus();
        base.OnOpen();
    }

    private void OnButtonClick(int button)
    {
        Sounds.Click();
        selectedButton = button;
        if (button == BTN_SEND)
        {
            onSendButtonClick?.Invoke();
        }

        Close();
    }
}
