/*
 * Runs the page of the player's own group, with a header that follows the group's data and two
 * tabs for search and chat. The first opening watches the current group and the hub, and any
 * change they report leads to Refresh, which reads the group afresh. The profile and the games are
 * reached through requests whose replies open the sibling pages. Membership may end at any time,
 * so the detail requests check for it and report its loss through onLeftGroup. InjectServices must
 * run before the page opens, and closing it ends the watch.
 */
using Tavrin.Presentation.WebSocket;
using Tavrin.Services.Models.GroupGames;
using Tavrin.Services.Models.Groups;

namespace Tavrin.Presentation.Groups;

/// <summary>The player's own group: its header, the chat and the search, and the ways to its profile and its games.</summary>
public sealed partial class GroupUI : Page
{
    private const int SearchGroupUIIndex = 0;
    private const int GroupChatUIIndex = 1;

    private ServiceRunner _serviceRunner = null!;
    private IGroupService _groupService = null!;
    private IGroupGameService _groupGameService = null!;
    private IGroupHub _groupHub = null!;
    /// <summary>
    /// Kept so that the handlers can be taken off the same object they were put on, even when the
    /// service's current group has since become another object or null.
    /// </summary>
    private GroupDataServiceOutput? _watchedGroup;

    public GroupUI()
    {
        InitializeComponent();
        searchGroupUI.SetParentPage(this);
        groupChatUI.groupUI = this;
        pageNavigation.onPageShowing += PageNavigation_OnPageShowing;
        groupProfileButton.OnClickWithSound(GroupProfileButton_OnClick);
        groupGameButton.OnClickWithSound(GroupGameButton_OnClick);
    }

    /// <summary>The player turned out not to be in the group any more.</summary>
    public event Action? onLeftGroup;

    public bool isSearchGroupUIActive => pageNavigation.activePageIndex == SearchGroupUIIndex;

    public bool isGroupChatUIActive => pageNavigation.activePageIndex == GroupChatUIIndex;

    private GroupContainerUI groupContainerUI => Sibling<GroupContainerUI>();

    private GroupGameUI groupGameUI => Sibling<GroupGameUI>();

    private GroupProfileUI groupProfileUI => Sibling<GroupProfileUI>();

    public void InjectServices(
        ServiceRunner serviceRunner, IGroupService groupService, IGroupGameService groupGameService, IGroupHub groupHub)
    {
        _serviceRunner = serviceRunner;
        _groupService = groupService;
        _groupGameService = groupGameService;
        _groupHub = groupHub;
    }

    public override void OnOpen(bool initial)
    {
        // On a later opening the watch and the header are left as they are. What is reset is the
        // skipping of group data, which OpenGroupGame switches on before it leaves for the games.
        if (!initial)
        {
            groupContainerUI.IsSkippingGroupData = false;
            return;
        }

        Watch(_groupService.currentGroup);
        Refresh();
        // With the tabs already initialized, the page on show is activated by a direct call
        // instead of waiting for the navigation to report it.
        if (tabContainer.initialized)
        {
            PageNavigation_OnPageShowing(pageNavigation.activePageIndex);
        }
    }

    public void Refresh()
    {
        // Without a current group the header keeps its last values.
        if (_groupService.currentGroup is { } group)
        {
            groupInfoView.Set(group.title, group.badge, group.score, group.memberCount, group.onlineMemberCount);

            // Only the hub keeps the online count fresh, so while it is down the count is not shown.
            if (!_groupHub.IsConnected)
            {
                groupInfoView.onlineMemberCount = GroupInfoView.UnknownOnlineCount;
            }
        }
    }

    /// <summary>Reads the members and their roles again, and redraws what depends on them.</summary>
    public void UpdateGroupDetails() => GetGroupDetails(_ =>
    {
        Refresh();
        groupChatUI.RefreshChatListView();
    });

    // The tab has one profile page, so these hold whether it was opened from the header or from the search.
    protected override void OnCreate()
    {
        groupProfileUI.onGroupEdited += Refresh;
        groupProfileUI.onLeftGroup += RaiseLeftGroup;
        groupProfileUI.onClose += groupChatUI.RefreshChatListView;
    }

    protected override void OnFirstFrame() => tabContainer.Drive(pageNavigation);

    protected override void OnClose()
    {
        Watch(null);
        base.OnClose();
    }

    private void RaiseLeftGroup() => onLeftGroup?.Invoke();

    /// <summary>
    /// Moves the subscriptions to the given group, or removes them all for null. The old handlers
    /// always come off first, so calling this twice with the same group still leaves one handler on
    /// each event and one Refresh per change. Removing a handler that was never added does nothing,
    /// which makes the first call work too. An event added to one half has to be added to the
    /// other.
    /// </summary>
    private void Watch(GroupDataServiceOutput? group)
    {
        _groupHub.onConnect -= OnHubChanged;
        _groupHub.onClose -= OnHubChanged;
        if (group is not null)
        {
            _groupHub.onConnect += OnHubChanged;
            _groupHub.onClose += OnHubChanged;
        }

        _watchedGroup?.titleChanged -= OnGroupChanged;
        _watchedGroup?.badgeChanged -= OnGroupChanged;
        _watchedGroup?.memberCountChanged -= OnGroupChanged;
        _watchedGroup?.onlineMemberCountChanged -= OnGroupChanged;
        _watchedGroup = group;
        group?.titleChanged += OnGroupChanged;
        group?.badgeChanged += OnGroupChanged;
        group?.memberCountChanged += OnGroupChanged;
        group?.onlineMemberCountChanged += OnGroupChanged;
    }

    /// <summary>
    /// Generic, so that one method fits events whose values differ in type. The values are ignored
    /// because Refresh reads the whole group again.
    /// </summary>
    private void OnGroupChanged<T>(T old, T value) => Refresh();

    private void OnHubChanged<T>(IHub hub, T news) => Refresh();

    private void PageNavigation_OnPageShowing(int index)
    {
        Log.Info(index.ToText());
        // Every index other than the chat's activates the search, so a third tab would need a case
        // of its own here.
        if (index == GroupChatUIIndex)
        {
            groupChatUI.OnActivate();
        }
        else
        {
            searchGroupUI.OnActivate();
        }
    }

    private void GetGroupDetails(Action<GroupDetailsServiceOutput> onStillMember)
    {
        // A profile that was opened from the search may have found out already.
        if (_groupService.currentGroup is not { } group)
        {
            ReportLostMembership();
            return;
        }

        // The local group supplies the id for this request, while the retry calls the whole method
        // again and so repeats the membership check with whatever group is current then.
        _serviceRunner.Request<GroupDetailsServiceOutput>(done => _groupService.GetDetails(group.id, done))
            .While(() => isOpen)
            .OnSuccess(OnDetails)
            .On(ApiResultCode.NotFound, Strings.GroupNotFound, groupContainerUI.ResetPagesToDefaultState)
            .OtherwisePrompt(RetryMode.RetryOrCancel, () => GetGroupDetails(onStillMember));

        void OnDetails(GroupDetailsServiceOutput details)
        {
            // Checked a second time because the current group can become null between the request
            // and its reply. The caller's action therefore runs only while the player still has a
            // group.
            if (_groupService.currentGroup is null)
            {
                ReportLostMembership();
            }
            else
            {
                onStillMember(details);
            }
        }
    }

    /// <summary>
    /// The event is raised when the player closes the prompt, so the message is read before the
    /// page's listeners react.
    /// </summary>
    private void ReportLostMembership() => _serviceRunner.Prompt(Strings.YouAreNotInGroup, RetryMode.NoRetry).onClose = RaiseLeftGroup;

    private void GroupProfileButton_OnClick() => GetGroupDetails(details => groupProfileUI.Open(this, details));

    private void GroupGameButton_OnClick() =>
        _serviceRunner.Request<GroupStateServiceOutput>(_groupGameService.GetGroupState)
            .While(() => isOpen)
            .OnSuccess(OpenGroupGame)
            .OtherwisePrompt(RetryMode.RetryOrCancel, GroupGameButton_OnClick);

    private void OpenGroupGame(GroupStateServiceOutput state)
    {
        // Set before the games page opens over this one, and cleared by OnOpen when the player
        // comes back.
        groupContainerUI.IsSkippingGroupData = true;
        groupGameUI.Open(this);
        // The page is opened in any case. Where the state maps to a status, a second call hands
        // over that status with the data just read; otherwise the page gets neither from here.
        if (GroupGameUI.StatusOf(state.state) is { } status)
        {
            groupGameUI.Open(this, status, state);
        }
    }
}
