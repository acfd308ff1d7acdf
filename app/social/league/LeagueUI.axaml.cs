/*
 * Shows the table of one league and period, with the player's own row, a countdown and buttons
 * that step through the periods. Opening the page or choosing a tab starts at Page1, and the
 * buttons ask for the page next to the current one. Requests go through GetTopUsers, which clears
 * the old values; ShowTable then records the page that arrived and sets the rows, timer, title and
 * buttons. GetTopUsers and TopUsers are virtual, so that a derived page can change what is fetched
 * and keep the rest.
 */
using Tavrin.Services.Models.Leagues;

namespace Tavrin.Presentation.Social;

/// <summary>The daily, weekly and monthly leagues of ranked matches: the current period and the three before it.</summary>
public partial class LeagueUI : Page
{
    // By league, then by period.
    private static readonly string[][] PeriodTitles =
    [
        ["", Strings.OneDayAgo, Strings.TwoDaysAgo, Strings.ThreeDaysAgo],
        ["", Strings.OneWeekAgo, Strings.TwoWeeksAgo, Strings.ThreeWeeksAgo],
        ["", Strings.OneMonthAgo, Strings.TwoMonthsAgo, Strings.ThreeMonthsAgo],
    ];

    private IAccountService _accountService = null!;
    private ServiceRunner _serviceRunner = null!;
    private IStartupService _startupService = null!;
    private LeagueType _leagueType;
    /// <summary>
    /// ShowSelectedLeague sets this to Page1 before it asks; otherwise it changes only when a table
    /// arrives. A failed step back or forward therefore leaves it alone, and the next click counts
    /// from the same page.
    /// </summary>
    private PageIndex _pageIndex;

    public LeagueUI()
    {
        InitializeComponent();
        leagueScrollController = new LeagueScrollController(leagueList) { onClick = OpenUserRankModel };
        tabContainer.onSelect += UserTabContainer_OnSelect;
        backButton.Clicked += BackHistory;
        nextButton.Clicked += NextHistory;
    }

    public LeagueScrollController leagueScrollController { get; }

    protected ILeagueService LeagueService { get; private set; } = null!;

    public void InjectServices(
        IAccountService accountService, ServiceRunner serviceRunner, ILeagueService leagueService, IStartupService startupService)
    {
        _accountService = accountService;
        _serviceRunner = serviceRunner;
        LeagueService = leagueService;
        _startupService = startupService;
    }

    public override void OnOpen(bool initial)
    {
        ShowSelectedLeague();
        // Removed before it is added, so that opening twice without a close still leaves one
        // handler. Removing a handler that is not there does nothing.
        HomePageUI.Current.header.onHelpButtonClick -= OnHelpButtonClick;
        HomePageUI.Current.header.onHelpButtonClick += OnHelpButtonClick;
    }

    protected override void OnClose()
    {
        ResetValues();
        HomePageUI.Current.header.onHelpButtonClick -= OnHelpButtonClick;
        base.OnClose();
    }

    protected virtual void GetTopUsers(LeagueType leagueType, PageIndex page)
    {
        // Clears the timer, the player's own row and the title, but not the list, whose rows stay
        // until ShowTable replaces them.
        ResetValues();
        _serviceRunner.RequestBoard<LeagueServiceOutput>(done => TopUsers(leagueType, page, done), table => ShowTable(table, page));
    }

    protected virtual IEnumerator TopUsers(LeagueType leagueType, PageIndex page, Action<ServiceResponse<LeagueServiceOutput>> done) =>
        leagueType switch
        {
            LeagueType.Daily => LeagueService.GetDailyTopUsers(page, done),
            LeagueType.Weekly => LeagueService.GetWeeklyTopUsers(page, done),
            _ => LeagueService.GetMonthlyTopUsers(page, done),
        };

    private void UserTabContainer_OnSelect(bool initial, bool transitionSkipped)
    {
        // The first selection comes with the opening, which asks by itself.
        if (!initial)
        {
            ShowSelectedLeague();
        }
    }

    /// <summary>
    /// Higher pages are earlier periods, so going back adds one. The limit is kept by CheckButton,
    /// which hides this button on Page4 and the other on Page1.
    /// </summary>
    private void BackHistory() => GetTopUsers(_leagueType, _pageIndex + 1);

    private void NextHistory() => GetTopUsers(_leagueType, _pageIndex - 1);

    private void ShowSelectedLeague()
    {
        (_leagueType, _pageIndex) = ((LeagueType)tabContainer.selectedIndex, PageIndex.Page1);
        GetTopUsers(_leagueType, _pageIndex);

        // At once, so that a failed request leaves no button that leads out of the periods.
        CheckButton();
    }

    private void ShowTable(LeagueServiceOutput table, PageIndex page)
    {
        _pageIndex = page;
        leagueScrollController.SetData(table.topUsers.Select(user => ToRow(user, user.userId == _accountService.userId)));
        leagueTimer.RemainderTime(_leagueType, ServerTime.now, page);
        // The answer may hold no row for the player, in which case their own row stays hidden and
        // is not filled.
        selfLeagueItemView.IsVisible = table.user is not null;
        if (table.user is not null)
        {
            selfLeagueItemView.Set(ToRow(table.user, isMyUser: true));
        }

        ShowTitle();
        CheckButton();
    }

    private static LeagueModel ToRow(LeagueServiceOutput.UserServiceOutput user, bool isMyUser) =>
        new(user.userId, user.rank, user.displayName, user.avatarPartIds, user.level, user.score, user.leagueScore, isMyUser);

    private void ResetValues()
    {
        leagueTimer.HiddenValues();
        selfLeagueItemView.IsVisible = false;
        title.Text = "";
    }

    /// <summary>
    /// The league picks the row and the distance from Page1 the column. For Weekly, which is 1, a
    /// page two after Page1 gives Strings.TwoWeeksAgo; Page1 itself gives the empty title.
    /// </summary>
    private void ShowTitle() => title.Text = PeriodTitles[(int)_leagueType][_pageIndex - PageIndex.Page1];

    /// <summary>
    /// Reads only _pageIndex, so it must run after that is set. On an earlier period the caption
    /// disappears, while the timer keeps its place and is merely dimmed.
    /// </summary>
    private void CheckButton()
    {
        var isCurrentPeriod = _pageIndex == PageIndex.Page1;
        nextButton.IsVisible = !isCurrentPeriod;
        backButton.IsVisible = _pageIndex != PageIndex.Page4;
        timerCaption.IsVisible = isCurrentPeriod;
        leagueTimer.Opacity = isCurrentPeriod ? 1 : 0.45;
    }

    private void OpenUserRankModel(LeagueModel user) =>
        UserCard.OpenUnlessPlayer(_accountService, user.userId, user.displayName, user.avatarPartIds, user.level, user.score);

    private void OnHelpButtonClick()
    {
        Sounds.Click();
        HomePageUI.Current.header.OpenHelpBalloonBox(
            Strings.LeagueRulesTitle, LeagueRules.Text(_startupService.RequireGameData().settings));
    }
}
