/*
 * Shows the account's coins through ShowCoins, which runs once on creation and again as the
 * watcher's callback, and explains them when the button is clicked. InjectServices has to run
 * before OnCreate, which starts the watcher made there.
 */
namespace Tavrin.Presentation.Home.GameMenu;

/// <summary>The player's coins, kept up to date, which say what they are for when clicked.</summary>
public sealed partial class HeaderMainPanelView : Component
{
    private IAccountService _accountService = null!;
    private AccountWatcher _watcher = null!;

    public HeaderMainPanelView()
    {
        InitializeComponent();
        button.OnClickWithSound(() => Header.ExplainCoins(button));
    }

    public void InjectServices(IAccountService accountService)
    {
        _accountService = accountService;
        _watcher = new AccountWatcher(accountService, ShowCoins);
    }

    protected override void OnCreate()
    {
        _watcher.Start();
        ShowCoins();
    }

    protected override void OnDestroy() => _watcher.Stop();

    private void ShowCoins() => coinsText.Value = _accountService.RequireData().coins;
}
