namespace Tavrin.Presentation.Pages;

/// <summary>Asks a new player for their name and grade. It cannot be left while the names break the <see cref="NameRule"/>.</summary>
public sealed partial class FirstAccountSettingUI : IdentityPage
{
    public FirstAccountSettingUI()
    {
        InitializeComponent();
        submitFullNameAndGradeButton.OnClickWithSound(Submit);
        SubmitOnEnter(firstName, lastName, Submit);
    }

    /// <summary>Called once the server has taken the name, and not when the page is merely left.</summary>
    public Action? onSubmited { get; set; }

    /// <summary>Whether the page has ever been opened.</summary>
    public bool isOpened { get; private set; }

    public override void OnOpen(bool initial)
    {
        isOpened = true;
        base.OnOpen(initial);
        firstName.StartTyping();
    }

    protected override void Refresh() => Fill(firstName, lastName, gradeDropdown);

    protected override void CloseQuery()
    {
        // The back key leaves once the names would pass, and otherwise does nothing: it is no way to send the form.
        if (NameRule.Passes(firstName.Value, lastName.Value))
        {
            base.CloseQuery();
        }
    }

    private void Submit()
    {
        if (NameRule.Check(Runner, firstName.Value, lastName.Value))
        {
            Send(firstName.Value, lastName.Value, (Grade)gradeDropdown.Value);
        }
    }

    private void Send(string first, string last, Grade grade) => Runner
        .Request(done => AccountService.SetFullNameAndGrade(first, last, grade, done))
        .OnSuccess(() =>
        {
            (Account.firstName, Account.lastName, Account.grade) = (first, last, grade);
            Refresh();
            onSubmited?.Invoke();
            Close();
        })
        .ReReadIfUnsure(
            GameData.ReRead,
            () => (Account.firstName, Account.lastName, Account.grade) == (first, last, grade),
            () =>
            {
                Refresh();
                onSubmited?.Invoke();
                Close();
            })
        .OtherwiseRestartOrCancel(() => Send(first, last, grade));
}
