using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Presentation.Pages;

/// <summary>A page that edits the player's real name and school grade.</summary>
public abstract class IdentityPage : Page
{
    /// <summary>In the order of <see cref="Grade"/>.</summary>
    private static readonly string[] GradeLabels =
    [
        "انتخاب نشده", "پایه اول", "پایه دوم", "پایه سوم", "پایه چهارم", "پایه پنجم",
        "پایه ششم", "پایه هفتم", "پایه هشتم", "پایه نهم", "پایه دهم",
    ];

    protected IAccountService AccountService { get; private set; } = null!;

    protected ServiceRunner Runner { get; private set; } = null!;

    protected AccountDetailsServiceModel Account => AccountService.RequireData();

    public static bool HasFullName(AccountDetailsServiceModel account) =>
        !string.IsNullOrEmpty(account.firstName) && !string.IsNullOrEmpty(account.lastName);

    protected GameDataReader GameData { get; private set; } = null!;

    public void InjectServices(IAccountService accountService, ServiceRunner serviceRunner, GameDataReader gameDataReader) =>
        (AccountService, Runner, GameData) = (accountService, serviceRunner, gameDataReader);

    public override void OnOpen(bool initial)
    {
        if (initial)
        {
            Refresh();
        }
        else
        {
            Close();
        }
    }

    /// <summary>Enter submits the names, except that from the first it moves on to a last name that is still empty.</summary>
    protected static void SubmitOnEnter(TextField firstName, TextField lastName, Action submit)
    {
        lastName.Submitted += submit;
        firstName.Submitted += () => (lastName.Value.Length == 0 ? lastName.StartTyping : submit)();
    }

    protected abstract void Refresh();

    /// <summary>Shows what is on record. The name fields keep their text unless both names are.</summary>
    protected void Fill(TextField firstName, TextField lastName, DropDown gradeDropdown)
    {
        gradeDropdown.Options = GradeLabels;
        gradeDropdown.Value = (int)Account.grade;
        if (HasFullName(Account))
        {
            (firstName.Text, lastName.Text) = (Account.firstName, Account.lastName);
        }
    }
}
