/*
 * Collects a mobile number and then a verification code, and passes each request to its opener
 * through callback properties. The number part is there from the start; Expand unfolds the code
 * part, either at once from Open or when the opener has obtained a code. The validity methods are
 * there for the opener to call before it sends anything: SendCode and Submit do not consult them,
 * and the field handlers use them only for the look of the fields.
 */
using Tavrin.Core.Utils;

namespace Tavrin.Presentation.HomePage.Dialogs.Authentication;

/// <summary>The form of a login by mobile number and code. It checks their shapes; its opener asks the server.</summary>
public sealed partial class AuthenticationDialogBox : DialogBox
{
    /// <summary>
    /// The button values are all nonzero, because selectedButton is 0 while none has been used.
    /// </summary>
    public const int BTN_CANCEL = 1;
    public const int BTN_SEND_VERIFICATION_CODE = 2;
    public const int BTN_SUBMIT = 4;
    public const int MaxMobileVerificationCodeLength = 5;

    private const int MobileLength = 11;
    private const double ExpandedHeight = 570;
    private const double ExpandFoldoutDuration = 0.5;
    private const double ExpandFadeInDuration = 0.5;

    public AuthenticationDialogBox()
    {
        InitializeComponent();
        form.CloseClicked += () => Close(BTN_CANCEL);
        rulesToggle.Clicked += () => AreRulesAccepted = !AreRulesAccepted;
        rulesButton.Clicked += () => onRulesButtonClick?.Invoke();
        sendVerificationCodeButton.Clicked += SendCode;
        verificationCodeSentButton.Clicked += ShowBalloon;
        submitButton.Clicked += Submit;
        // Submitting from a field takes the same path as its button, so the check for accepted
        // rules holds here too.
        idInputField.Submitted += SendCode;
        verificationCodeInputField.Submitted += Submit;
        // Runs on each change and only marks the field; an invalid number does not block the
        // button.
        idInputField.Changed += _ => idInputField.Classes.Set("invalid", !IsIdValid());
        verificationCodeInputField.Changed += _ => verificationCodeInputField.Classes.Set("invalid", !IsVerificationCodeValid());
    }

    public Action? onSendVerificationCodeButtonClick { get; set; }

    public Action? onSubmitButtonClick { get; set; }

    public Action? onRulesButtonClick { get; set; }

    /// <summary>Raised in place of a request for a code while the rules are not accepted.</summary>
    public Action? dontAcceptRules { get; set; }

    public AuthenticationType authenticationType { get; private set; }

    /// <summary>
    /// Folded means that this and expanding are both false; expanding is true during the animation,
    /// and this becomes true when it completes. Nothing folds the dialog again.
    /// </summary>
    public bool expanded { get; private set; }

    public bool expanding { get; private set; }

    /// <summary>The button used last, or 0.</summary>
    public int selectedButton { get; set; }

    public string? verificationCodeBalloonBoxText { get; set; }

    public string? sendVerificationCodeButtonCaption
    {
        get => sendVerificationCodeButton.Text;
        set => sendVerificationCodeButton.Text = value;
    }

    public string? verificationCodeSentButtonCaption
    {
        get => verificationCodeSentButton.Text;
        set => verificationCodeSentButton.Text = value;
    }

    /// <summary>The mobile number.</summary>
    public string id
    {
        get => idInputField.Value;
        set => idInputField.Text = value.Trim();
    }

    /// <summary>The code, in which digits typed on a Persian keyboard count as their Latin values.</summary>
    public string verificationCode => verificationCodeInputField.Value.Trim().WithLatinDigits();

    /// <summary>
    /// The toggle's "on" class is the only store of this state, so what the player sees and what
    /// SendCode tests cannot differ.
    /// </summary>
    private bool AreRulesAccepted
    {
        get => rulesToggle.Classes.Contains("on");
        set => rulesToggle.Classes.Set("on", value);
    }

    public AuthenticationDialogBox Open(
        AuthenticationType authenticationType,
        string title,
        string idCaption,
        string sendVerificationCodeButtonCaption,
        string verificationCodeSentButtonCaption,
        string verificationCodeBalloonBoxText,
        string? id,
        bool expand)
    {
        // Set before the number is filled in, because the validity checks read it.
        this.authenticationType = authenticationType;
        this.title = title;
        idInputField.PlaceholderText = idCaption;
        this.sendVerificationCodeButtonCaption = sendVerificationCodeButtonCaption;
        this.verificationCodeSentButtonCaption = verificationCodeSentButtonCaption;
        this.verificationCodeBalloonBoxText = verificationCodeBalloonBoxText;
        // A blank number leaves the field as it is.
        if (!string.IsNullOrWhiteSpace(id))
        {
            this.id = id;
        }

        Open();
        if (expand)
        {
            // They were accepted when the code was asked for, and the toggle is about to go: without this no new code could be.
            AreRulesAccepted = true;
            Expand();
        }
        else
        {
            idInputField.StartTyping();
        }

        return this;
    }

    /// <summary>
    /// Eleven characters beginning with "09" pass; the same number typed without its leading zero
    /// has ten and fails. A type other than Mobile throws, so a new enum value needs its own rule
    /// here and in IsVerificationCodeValid.
    /// </summary>
    public bool IsIdValid() => authenticationType == AuthenticationType.Mobile
        ? id.Length == MobileLength && id.StartsWith("09", StringComparison.Ordinal)
        : throw new NotImplementedException($"Validation for {authenticationType} id not implemented");

    /// <summary>
    /// Counts after trimming and digit conversion: " 12345 " has five characters left and passes,
    /// "1234" fails.
    /// </summary>
    public bool IsVerificationCodeValid() => authenticationType == AuthenticationType.Mobile
        ? verificationCode.Length == MaxMobileVerificationCodeLength
        : throw new NotImplementedException($"Validation for {authenticationType} verification code not implemented");

    public bool IsEmailValid() => EmailValidator.Verifies(id);

    /// <summary>Unfolds the part in which the code is typed, once.</summary>
    public void Expand()
    {
        // MobileLogin calls this after each code it is granted, so a second code requested from an
        // unfolded dialog ends here.
        if (expanded || expanding)
        {
            return;
        }

        // Set before the animation starts, as it holds off both a second Expand and Escape until
        // OnComplete clears it.
        expanding = true;
        rulesToggle.IsVisible = false;
        rulesButton.SetValue(DockPanel.DockProperty, Dock.Top);
        sendVerificationCodeButton.Classes.Replace(["neutral"]);
        (expandPanel.IsVisible, expandPanel.IsHitTestVisible, expandPanel.Opacity) = (true, false, 0);
        // Read once, before the animation changes it: each step interpolates from this fixed
        // start, not from the height of the step before.
        var foldedHeight = mainPanelLayout.Height;
        // The fade begins at 0.25 s, halfway through the unfolding, and lasts 0.5 s, so it ends at
        // 0.75 s. Back easing overshoots its end, which the height may do briefly, while the
        // opacity is capped at 1.
        this.Animate()
            .To(ExpandFoldoutDuration, t => mainPanelLayout.Height = double.Lerp(foldedHeight, ExpandedHeight, t), Ease.InOutBack)
            .At(ExpandFoldoutDuration / 2, ExpandFadeInDuration, t => expandPanel.Opacity = Math.Min(t, 1), Ease.OutBack)
            .OnComplete(() =>
            {
                (expandPanel.IsHitTestVisible, expanded, expanding) = (true, true, false);
                verificationCodeInputField.StartTyping();
            });
    }

    public void Close(int selectedButton)
    {
        // Recorded before closing, so that whatever reacts to the close can already read which
        // button caused it.
        this.selectedButton = selectedButton;
        Close();
    }

    public override void Escape()
    {
        // Ignored while unfolding, so the dialog is not closed in the middle of its animation.
        if (!expanding)
        {
            Close(BTN_CANCEL);
            base.Escape();
        }
    }

    private void SendCode()
    {
        // Still true after unfolding, when the toggle is hidden, so another code can be requested.
        // A refusal leaves selectedButton unchanged.
        if (AreRulesAccepted)
        {
            selectedButton = BTN_SEND_VERIFICATION_CODE;
            onSendVerificationCodeButtonClick?.Invoke();
        }
        else
        {
            dontAcceptRules?.Invoke();
        }
    }

    private void Submit()
    {
        selectedButton = BTN_SUBMIT;
        onSubmitButtonClick?.Invoke();
    }

    private void ShowBalloon() => DialogBoxManager.Adopt(new BalloonBox { Anchor = verificationCodeSentButton })
        .Open(verificationCodeBalloonBoxText, value: null);
}
