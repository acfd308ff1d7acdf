/*
 * Shows the participants and a circling magnifier while the group waits for an opponent, and lets
 * the player cancel. Initialize stores the handler and fills the list, and each row is bound with
 * its position and a mark for the player's own entry. Cancelling sends a stop request, and the
 * outcomes that mean the search is over end in OnStopped, which passes false to the handler.
 * InjectServices must come before Initialize, since binding a row reads the account's user id.
 */
using Tavrin.Services.Models.GroupGames.Users;

namespace Tavrin.Presentation.Groups;

/// <summary>The wait for an opponent. It never polls: the group hub tells the page when the search has ended.</summary>
public sealed partial class GroupGameSearchUI : Component, IVolunteerList
{
    private const double SweepSeconds = 2;
    private const double SweepRadius = 10;

    private readonly ListView<GroupStateUserModel, GroupGameSearchMemberItemView> _listView;
    private ServiceRunner _serviceRunner = null!;
    private IAccountService _accountService = null!;
    private IGroupGameService _groupGameService = null!;
    private Action<bool>? _onSearch;
    private Tween? _sweep;

    public GroupGameSearchUI()
    {
        InitializeComponent();
        _listView = ListView.Over<GroupStateUserModel, GroupGameSearchMemberItemView>(
            listViewContainer, Bind, static _ => Sounds.Click());
        cancelButton.OnClickWithSound(CancelSearch);
    }

    public void InjectServices(ServiceRunner serviceRunner, IAccountService accountService, IGroupGameService groupGameService)
    {
        _serviceRunner = serviceRunner;
        _accountService = accountService;
        _groupGameService = groupGameService;
    }

    /// <summary>Lists the participants. The handler is told false when the search has ended without a game.</summary>
    public void Initialize(IEnumerable<GroupStateUserModel> users, Action<bool> onSearch)
    {
        _onSearch = onSearch;
        _listView.SetItems(users);
    }

    public void SetCurrentUserVolunteerState(bool value) => _listView.SetVolunteer(_accountService.userId, value);

    /// <summary>
    /// The tween loops without end, so OnDisable has to stop it. Enabling again starts a new one.
    /// </summary>
    protected override void OnEnable() => _sweep = this.Animate().To(SweepSeconds, Sweep, Ease.Linear).Loop();

    protected override void OnDisable() => _sweep?.Stop();

    /// <summary>
    /// Each loop draws one full circle: phase 0 puts the magnifier at (10, 0), 0.25 at (0, 10) and
    /// 0.5 at (-10, 0).
    /// </summary>
    private void Sweep(double phase) =>
        magnifier.SetOffset(SweepRadius * Math.Cos(Math.Tau * phase), SweepRadius * Math.Sin(Math.Tau * phase));

    /// <summary>
    /// The rank is the member's position counted from one, so the first item, at index 0, shows 1.
    /// </summary>
    private void Bind(GroupGameSearchMemberItemView row, GroupStateUserModel member) =>
        row.Set(member, _listView.GetItemIndex(member) + 1, isCurrentUser: member.id == _accountService.userId);

    /// <summary>
    /// An unsure outcome is settled by reading the group's state again. The cancel counts as made
    /// when the page shows a state other than Searching; no page or no state counts as not made.
    /// NotFound means there was no search left to stop, so the player is told first and OnStopped
    /// runs when that prompt closes. The method passes itself on as the way to try again.
    /// </summary>
    private void CancelSearch() => _serviceRunner.Request(_groupGameService.StopSearching)
        .OnSuccess(OnStopped)
        // The state read again shows the search still on, with its cancel, or the panel that follows it.
        .ReReadIfUnsure(
            (then, giveUp) =>
            {
                if (GroupGameUI.instance is { } page)
                {
                    page.ReadGroupGameState(then, giveUp);
                }
                else
                {
                    // With no game page there is nothing to read the state through, so the wait
                    // for an answer is ended here.
                    giveUp();
                }
            },
            () => GroupGameUI.instance?.shownState is { state: not GroupGameState.Searching },
            static () => { })
        .On(ApiResultCode.PermissionNotAllowed, Strings.PermissionNotAllowed)
        .On(ApiResultCode.NotFound, () =>
            _serviceRunner.Prompt(Strings.GroupGameSearchCancelledAlready, RetryMode.NoRetry, MessageType.Warning)
                .onClose = OnStopped)
        .OtherwiseRestartOrQuit(CancelSearch);

    private void OnStopped() => _onSearch?.Invoke(false);
}
