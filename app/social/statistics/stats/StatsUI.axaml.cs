/*
 * Shows a user's statistics along two paths. ShowCurrentUserProfile draws the player from the
 * account at once and, if the gate lets it in, clears the figures and fetches them silently.
 * UpdateUI fills the whole view from an output already fetched, and the player's own load ends
 * there too. The first path needs InjectServices to have run; UpdateUI itself reads none of the
 * injected services.
 */
using Tavrin.Services.Models.Users;

namespace Tavrin.Presentation.Social;

/// <summary>A user's results, group and share of right answers: the player's own in their tab, anyone's in a profile.</summary>
public sealed partial class StatsUI : Component
{
    private const double FreshSeconds = 10;

    private readonly ListView<StatsModel, CategoryInformation> _catgories;
    private readonly ReloadGate _reloadGate;
    private IUsersService _userService = null!;
    private IAccountService _accountService = null!;
    private ServiceRunner _serviceRunner = null!;

    public StatsUI()
    {
        InitializeComponent();
        _catgories = ListView.Over<StatsModel, CategoryInformation>(categoryRows, (view, stats) => view.SetStats(stats));
        _reloadGate = new ReloadGate(this, FreshSeconds);
    }

    public void InjectServices(IUsersService userService, IAccountService accountService, ServiceRunner serviceRunner)
    {
        _userService = userService;
        _accountService = accountService;
        _serviceRunner = serviceRunner;
    }

    public void ShowCurrentUserProfile()
    {
        var account = _accountService.RequireData();
        // Drawn before the gate is asked, so name, level and score follow the account even when no
        // load starts.
        ShowUser(_accountService.userId, account.displayName, account.avatarPartIds, account.level, account.score);
        if (_reloadGate.TryEnter())
        {
            // Cleared only on entry: after a refusal no new load starts here, so the figures on
            // show are kept.
            ResetValues();
            GetUserStats(_accountService.userId);
        }
    }

    public void UpdateUI(UserStatsServiceOutput output)
    {
        loading.IsVisible = false;
        ShowUser(output.id, output.displayName, output.avatarPartIds, output.level, output.score);
        WinsText.Value = output.wins;
        DrawsText.Value = output.draws;
        LossesText.Value = output.losses;
        // The total is worked out here: 10 wins, 3 draws and 7 losses give 20.
        NumberOfAllGamesText.Value = output.draws + output.wins + output.losses;
        GroupGameStarCountText.Value = output.groupGameStarCount;
        DonateText.Value = output.donate;
        SetGroupInfo(output.group);
        SetMiniGamesInfo(output.details);
    }

    private void ShowUser(long userId, string? displayName, string? avatarPartIds, int level, int score)
    {
        userInfoView.Set(userId, displayName, avatarPartIds, 0, level, score);
        UserIdText.Text = "شناسه: {0}".With(userId);
    }

    private void ResetValues()
    {
        loading.IsVisible = true;
        SetMiniGamesInfo([]);
        // Reaches only the direct children of figures; a StatFigure nested deeper would keep its
        // old number during a load.
        foreach (var figure in figures.Children.OfType<StatFigure>())
        {
            figure.Value = null;
        }
    }

    /// <summary>
    /// A retry comes straight back here with the same id, as the gate is still shut and the figures
    /// are already cleared.
    /// </summary>
    private void GetUserStats(long userId) => _reloadGate.Follow(
        _serviceRunner.Request<UserStatsServiceOutput>(done => _userService.GetUserStats(userId, done), silentMode: true)
            .OnSuccess(UpdateUI),
        retry: () => GetUserStats(userId));

    private void SetGroupInfo(GroupStatsModel? group)
    {
        GroupInfoView.IsVisible = group is not null;
        UnderLine.IsVisible = group is null;
        if (group is not null)
        {
            GroupInfoView.Set(group.title, group.badge, totalScore: 0, memberCount: 0, GroupInfoView.UnknownOnlineCount);
        }
    }

    private void SetMiniGamesInfo(StatsModel[] details)
    {
        _catgories.SetItems(details);
        // Empty during a first load as well as for a user without categories; the container is
        // hidden in both cases.
        ParentContainer.IsVisible = details.Length > 0;
    }
}
