using Tavrin.Core.Utils;

namespace Tavrin.Presentation.Shell;

/// <summary>A text input and a send button, which hands the text on when it is valid. Enter sends too.</summary>
public sealed partial class SubmitInputField : Component
{
    public SubmitInputField()
    {
        InitializeComponent();
        submitButton.Clicked += Submit;
        inputField.Submitted += Submit;
        inputField.Changed += _ => ShowSendable();
        ShowSendable();
    }

    public event Action<string>? onSubmit;

    public bool validation
    {
        get;
        set
        {
            field = value;
            ShowSendable();
        }
    } = true;

    public string text
    {
        get => StringUtils.StripSurrogatePairs(inputField.Text) ?? "";
        set => inputField.Text = StringUtils.StripSurrogatePairs(value);
    }

    public bool interactable
    {
        get => inputField.IsEnabled;
        set
        {
            inputField.IsEnabled = value;
            ShowSendable();
        }
    }

    public string? Placeholder
    {
        get => inputField.PlaceholderText;
        set => inputField.PlaceholderText = value;
    }

    /// <summary>0 for no limit.</summary>
    public int MaxLength
    {
        get => inputField.MaxLength;
        set => inputField.MaxLength = value;
    }

    /// <summary>Whether there is something to send: white space alone is nothing.</summary>
    public bool Validate() => !string.IsNullOrWhiteSpace(text);

    // Text that would not be handed on leaves the button with nothing to send.
    private void ShowSendable() => submitButton.IsEnabled = inputField.IsEnabled && (!validation || Validate());

    private void Submit()
    {
        if (!validation || Validate())
        {
            onSubmit?.Invoke(text);
        }
    }
}
