/*
 * Sends the grade and the full name as two separate requests, each from its own button. Account is
 * the local record the page draws from, so each success handler writes the accepted values into
 * it. When the outcome is unsure, the game data is read again and compared with what was sent
 * before success is reported.
 */
namespace Tavrin.Presentation.Pages;

/// <summary>The settings' page that changes the player's real name and their grade, each on its own.</summary>
public sealed partial class AccountSettingUI : IdentityPage
{
    public AccountSettingUI()
    {
        InitializeComponent();
        // The cast works because the labels follow the order of Grade: the option at index 1 is
        // the grade whose value is 1.
        submitGradeButton.OnClickWithSound(() => SendGrade((Grade)gradeDropdown.Value));
        submitFullNameButton.OnClickWithSound(SubmitFullName);
        SubmitOnEnter(firstName, lastName, SubmitFullName);
    }

    public override void OnOpen(bool initial)
    {
        base.OnOpen(initial);
        firstName.StartTyping();
    }

    protected override void Refresh()
    {
        Fill(firstName, lastName, gradeDropdown);
        // Tells whether a full name is on record, not whether one is typed, so Account must be
        // updated before Refresh is called.
        submitedFullName.IsVisible = HasFullName(Account);
    }

    private void SubmitFullName()
    {
        // Check shows the complaint itself, so a failed name needs nothing more here.
        if (NameRule.Check(Runner, firstName.Value, lastName.Value))
        {
            SendFullName(firstName.Value, lastName.Value);
        }
    }

    /// <summary>
    /// The grade is an argument so that a retry sends the one first submitted, even if the dropdown
    /// has changed since.
    /// </summary>
    private void SendGrade(Grade grade) => Runner.Request(done => AccountService.SetGrade(grade, done))
        .OnSuccess(() =>
        {
            Account.grade = grade;
            Messages.Show(Strings.GradeTitle, Strings.ChangedGradeMessage, MessageBox.BTN_OK_CANCEL);
        })
        .ReReadIfUnsure(
            GameData.ReRead,
            () => Account.grade == grade,
            () => Messages.Show(Strings.GradeTitle, Strings.ChangedGradeMessage, MessageBox.BTN_OK_CANCEL))
        .OtherwiseRestartOrCancel(() => SendGrade(grade));

    private void SendFullName(string first, string last) => Runner.Request(done => AccountService.SetFullName(first, last, done))
        .OnSuccess(() =>
        {
            (Account.firstName, Account.lastName) = (first, last);
            Refresh();
            Messages.Show(Strings.FullNameTitle, Strings.SubmitFullNameMessage, MessageBox.BTN_OK_CANCEL);
        })
        .ReReadIfUnsure(
            GameData.ReRead,
            () => (Account.firstName, Account.lastName) == (first, last),
            () =>
            {
                Refresh();
                Messages.Show(Strings.FullNameTitle, Strings.SubmitFullNameMessage, MessageBox.BTN_OK_CANCEL);
            })
        .OtherwiseRestartOrCancel(() => SendFullName(first, last));
}
