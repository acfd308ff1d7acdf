/*
 * Floats the coin, experience, back and help buttons over the page and forwards their clicks as
 * events or to the home page. SetVisibility goes through BarVisibility, whose motion moves the
 * buttons and whose end leads to OnEndTransition. The amounts come from the account through
 * Refresh, which runs on the first frame and is handed to the AccountWatcher. InjectServices has
 * to run before the first frame, since it creates that watcher.
 */
namespace Tavrin.Presentation.Home;

/// <summary>
/// The buttons that float over a page's title band. It shows what it is told to; <see cref="HeaderStateUpdater"/>
/// decides.
/// </summary>
public sealed partial class Header : Component
{
    public const string CoinsExplanation = "با سکه می‌تونی کمک بگیری،\nآواتار بخری و بیشتر رقابت کنی.";

    private readonly BarVisibility<Header> _visibility;
    private IAccountService _accountService = null!;
    private ILevelService _levelService = null!;
    private AccountWatcher _watcher = null!;

    public Header()
    {
        InitializeComponent();
        ZIndex = Layer.Bars;
        _visibility = new BarVisibility<Header>(this, OnEndTransition);
        motion = new AnimateHeaderMotion();
        // Starts out of sight, in line with a bar that has not been shown yet.
        Reveal = 0;
        coinsButton.onAddClick += () => onOpenShop?.Invoke(ShopGroupType.Coin);
        coinsButton.onClick += () => coinsBalloonBox.Open(null);
        backButton.Clicked += () => homePageUI?.OnBackButtonClick();
        helpButton.Clicked += () => onHelpButtonClick?.Invoke();
    }

    /// <summary>A page with a help text listens while it is shown.</summary>
    public event Action? onHelpButtonClick;

    public event Action<ShopGroupType>? onOpenShop;

    public HomePageUI? homePageUI => HomePageUI.instance;

    /// <inheritdoc cref="BarVisibility{TBar}.IsShown"/>
    public bool isVisible => _visibility.IsShown;

    public string? level
    {
        get => levelText.Text;
        set => levelText.Text = value;
    }

    /// <inheritdoc cref="BarVisibility{TBar}.Motion"/>
    public HeaderMotion? motion
    {
        get => (HeaderMotion?)_visibility.Motion;
        set => _visibility.Motion = value;
    }

    /// <summary>
    /// Built on first use and then kept, so reopening it does not place a second balloon.
    /// </summary>
    public BalloonBox coinsBalloonBox => field ??= PlaceBalloon(coinsButton, CoinsExplanation);

    /// <summary>
    /// Has no text of its own, because OpenHelpBalloonBox passes the current page's text when it
    /// opens.
    /// </summary>
    public BalloonBox helpBalloonBox => field ??= PlaceBalloon(helpButton, null);

    /// <summary>How far the buttons have come in, from 0 to 1.</summary>
    internal double Reveal
    {
        get => bar.Opacity;
        set
        {
            // Opacity and position move together: at 0 the bar is clear and 24 up, at 0.5 half
            // clear and 12 up, at 1 solid and in place.
            bar.Opacity = value;
            bar.SetOffset(0, -24 * (1 - value));
        }
    }

    public void InjectServices(IAccountService accountService, ILevelService levelService)
    {
        _accountService = accountService;
        _levelService = levelService;
        _watcher = new AccountWatcher(accountService, Refresh);
    }

    public void SetVisibility(bool value) => _visibility.Set(value);

    public void OnEndTransition()
    {
        _visibility.Settle();
        // A motion need not end on the right value. TweenHeaderMotion holds Reveal at 1 even while
        // hiding, so the final state is set here.
        Reveal = isVisible ? 1 : 0;
    }

    /// <summary>
    /// Replaces the whole set: a button whose flag is missing is hidden. The Vip flag in the
    /// combined values changes nothing here.
    /// </summary>
    public void SetButtonsVisibility(HeaderButtonVisibility value)
    {
        coinsButton.IsVisible = value.HasFlag(HeaderButtonVisibility.Coins);
        experience.IsVisible = value.HasFlag(HeaderButtonVisibility.XP);
        backButton.IsVisible = value.HasFlag(HeaderButtonVisibility.Back);
        helpButton.IsVisible = value.HasFlag(HeaderButtonVisibility.Help);
    }

    /// <summary>
    /// Drops the handlers of all listeners at once, not just the caller's.
    /// </summary>
    public void SetNullHelpButton() => onHelpButtonClick = null;

    public void OpenHelpBalloonBox(string? title, string? message) => helpBalloonBox.Open(message, title);

    public void Refresh()
    {
        // Without account data the last shown values stay.
        if (_accountService.data is { } account)
        {
            coinsButton.amountText.Value = account.coins;
            // The cast keeps the fraction: 50 of 200 gives 0.25, where whole-number division would
            // give 0.
            xpButton.amount = (double)account.experience / _levelService.GetExperienceCapacity(account.level);
            level = account.level.ToText();
        }
    }

    protected override void OnFirstFrame()
    {
        _watcher.Start();
        // Fills in the values the account already has, without waiting for a change.
        Refresh();
    }

    protected override void OnDestroy() => _watcher.Stop();

    /// <summary>Says what coins are for beside another pill of them, as the header's own pill does.</summary>
    public static void ExplainCoins(Control pill) =>
        DialogBoxManager.Adopt(new BalloonBox { Anchor = pill }).Open(CoinsExplanation, value: null);

    private static BalloonBox PlaceBalloon(Control anchor, string? message) =>
        DialogBoxManager.HandleBackStackOnOpening(DialogBoxManager.Place(new BalloonBox { Anchor = anchor, message = message }));
}
