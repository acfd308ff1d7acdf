using Avalonia.LogicalTree;
using Tavrin.Core.Views.PageNavigations;
using Tavrin.Presentation.WebSocket;
using Tavrin.Services.Models.Groups;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Presentation.Groups;

/// <summary>
/// The root of the groups tab. It opens the group page or the browse page, whichever fits the player, and keeps the group hub
/// connected while they have a group.
/// </summary>
public sealed partial class GroupContainerUI : Page, INavigationArea
{
    private ServiceRunner _serviceRunner = null!;
    private IGroupService _groupService = null!;
    private IGroupHub _groupHub = null!;
    private HubCloseHandler _hubCloseHandler = null!;
    private GameDataReader _gameDataReader = null!;
    private GroupUI? _groupUI;
    private BrowseGroupUI? _browseGroupUI;
    private int _latestLoad;

    // What to do once a reading shows the player without a group, after word from outside that theirs is gone.
    private Action? _onGroupGone;

    public GroupContainerUI() => InitializeComponent();

    /// <summary>While true, a reload that the hub asks for waits; it runs when this turns false.</summary>
    public bool IsSkippingGroupData
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            if (!value && IsAnyPendingGroupData)
            {
                GetGroupDataOnHubConnection();
            }
        }
    }

    public bool IsAnyPendingGroupData { get; private set; }

    public override bool hasChild => stack.depth > 2;

    public void InjectServices(ServiceRunner serviceRunner, IGroupService groupService, IGroupHub groupHub, HubCloseHandler hubCloseHandler, GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _serviceRunner = serviceRunner;
        _groupService = groupService;
        _groupHub = groupHub;
        _hubCloseHandler = hubCloseHandler;

        // Not in a life-cycle hook: those wait until the tab is first shown, and the group's pushes do not.
        this.CallAfter(0, () => Open(null));
    }

    public override void OnOpen(bool initial)
    {
        if (initial)
        {
            OpenBasedOnGroupStatus();
        }
    }

    public void OpenBasedOnGroupStatus()
    {
        ClosePagesAbove();
        failureNotice.IsVisible = false;
        if (_groupService.currentGroup is not null)
        {
            _onGroupGone = null;
            (_groupUI ??= CreateGroupUI()).Open(this);
            EstablishGroupHubConnection();
        }
        else if (_groupService.attemptedGroupData)
        {
            (_browseGroupUI ??= CreateBrowseGroupUI()).Open(this);
            var onGroupGone = _onGroupGone;
            _onGroupGone = null;
            onGroupGone?.Invoke();
        }
        else
        {
            GetGroupData();
        }
    }

    /// <summary>
    /// Loads the player's group afresh and opens what fits it, after a change to the group that got no readable answer: the
    /// pages then offer only what the server's group allows.
    /// </summary>
    public static void ReReadGroup() => HomePageUI.Current.groupContainerUI.JoinCurrentGroup();

    /// <summary>
    /// The same for a page that can tell from the group whether its change was made: the pages stay as they are until the
    /// group is read, and then show it as the server has it before <paramref name="then"/> goes on. A reading that fails
    /// prompts, and its cancel leaves the pages, and what was typed in them, as they were, and gives the change up.
    /// </summary>
    public static void ReReadGroup(Action then, Action giveUp) => HomePageUI.Current.groupContainerUI.ReRead(then, giveUp);

    /// <summary>
    /// Follows game data that shows the player in a group while these pages show none, as after a founding or a join that the
    /// server made after the game had given up on its answer: the group is loaded.
    /// </summary>
    public void FollowGroupOf(AccountDetailsServiceModel account)
    {
        if (account.groupId is not null && _groupService is { currentGroup: null, attemptedGroupData: true })
        {
            JoinCurrentGroup();
        }
    }

    /// <summary>Forgets what is known of the player's group, and so loads it afresh.</summary>
    public void JoinCurrentGroup()
    {
        _groupService.SetCurrentGroupToNull(true);
        ResetPagesToDefaultState();
    }

    public void LeaveGroup() => DisbandGroupHubConnection(ResetPagesToDefaultState);

    /// <summary>
    /// Leaves the group on word from outside the group's own pages, and reads the group afresh: the pages show a group the
    /// player is in after all, and its hub connects again. <paramref name="ifGone"/> runs only once the reading shows no group.
    /// </summary>
    public void LeaveGroupAsTheServerHasIt(Action? ifGone = null) => DisbandGroupHubConnection(() =>
    {
        _onGroupGone = ifGone;
        JoinCurrentGroup();
    });

    public void ResetPagesToDefaultState()
    {
        // A reload that was held back happens now, and must not start again from the middle of the closing.
        _groupService.SetCurrentGroupToNull(resetAttempt: IsAnyPendingGroupData);
        IsAnyPendingGroupData = false;
        IsSkippingGroupData = false;
        OpenBasedOnGroupStatus();
    }

    public void RefreshGroupEvent(long groupEventId) => _groupUI?.groupChatUI.RefreshGroupEvent(groupEventId);

    public void RepopulateChatListView() => _groupUI?.groupChatUI.RepopulateChatListView();

    public void PageNavigation_OnPageShowed()
    {
        if (failureNotice.IsVisible)
        {
            OpenBasedOnGroupStatus();
        }
        else if (_groupUI is { isOpen: true, isGroupChatUIActive: true })
        {
            _groupUI.groupChatUI.OnBringToTop();
        }

        HomePageUI.Current.bottomNavigation.buttons[HomeTab.Groups].unreadCounter.intValue = 0;
    }

    protected override void CloseQuery() => CloseTopOfStack();

    protected override void OnClose()
    {
        Log.Info("Closing");
        base.OnClose();
    }

    // Rather than the destroy hook, which a tab that was never shown does not get.
    protected override void OnDetachedFromLogicalTree(LogicalTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromLogicalTree(e);
        DisbandGroupHubConnection(onDone: null);
    }

    private GroupUI CreateGroupUI()
    {
        var page = Sibling<GroupUI>();
        page.onLeftGroup += LeaveGroup;
        return page;
    }

    private BrowseGroupUI CreateBrowseGroupUI()
    {
        var page = Sibling<BrowseGroupUI>();
        page.onJoinedGroup += JoinCurrentGroup;
        return page;
    }

    // By force: the pages of a turn refuse to close when they are asked.
    private void ClosePagesAbove()
    {
        var above = stack.OfType<Page>().Where(page => page != this).ToList();
        foreach (var owner in above.OfType<IGroupTurnOwner>())
        {
            owner.AbandonTurn();
        }

        above.ForEach(static page => page.AllowClose());
    }

    private void GetGroupData()
    {
        var load = ++_latestLoad;
        _serviceRunner.Request<GroupDataServiceOutput>(_groupService.GetData)
            .While(() => load == _latestLoad)
            .OnSuccess(OpenBasedOnGroupStatus)
            .On(ApiResultCode.NotFound, OpenBasedOnGroupStatus)
            .OnHandled(ShowFailure)
            .OtherwisePrompt(RetryMode.RetryOrCancel, retry: GetGroupData, dismiss: ShowFailure);
    }

    private void ReRead(Action then, Action giveUp) =>
        _serviceRunner.Request<GroupDataServiceOutput>(_groupService.GetData)
            .OnSuccess(() => ShowAsRead(then))
            .On(ApiResultCode.NotFound, () => ShowAsRead(then))
            .OrGiveUp(giveUp)
            .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => ReRead(then, giveUp));

    private void ShowAsRead(Action then)
    {
        IsAnyPendingGroupData = false;

        // Read back without a group, the browse page that is up already fits, and keeps the tab and the form as they were.
        if (_groupService.currentGroup is not null || _browseGroupUI is not { isOpen: true })
        {
            OpenBasedOnGroupStatus();
        }

        then();
    }

    private void ShowFailure() => failureNotice.IsVisible = isHead;

    private void EstablishGroupHubConnection()
    {
        _hubCloseHandler.Add(_groupHub);
        UnsubscribeFromHub();
        _groupHub.onConnect += GroupHub_OnConnect;
        _groupHub.onReconnect += GroupHub_OnReconnect;

        // The hub tries until it stands, and does nothing if it is up or on its way.
        _ = _groupHub.Connect();
    }

    private async void DisbandGroupHubConnection(Action? onDone)
    {
        _hubCloseHandler.Remove(_groupHub);
        UnsubscribeFromHub();
        await _groupHub.Disconnect();
        if (!IsDestroyed)
        {
            onDone?.Invoke();
        }
    }

    private void UnsubscribeFromHub()
    {
        _groupHub.onConnect -= GroupHub_OnConnect;
        _groupHub.onReconnect -= GroupHub_OnReconnect;
    }

    private void GroupHub_OnConnect(IHub hub, bool initialConnect)
    {
        if (initialConnect)
        {
            ReadAfterFirstConnection();
        }
        else
        {
            GetGroupDataOnHubConnection();
        }
    }

    // The group was read before its hub first stood, and what the server told of between went to no one: a member's gift to
    // the player, its coins above all, which come by this hub alone. Both are read again quietly, and the pages show the group
    // as read.
    private void ReadAfterFirstConnection()
    {
        _gameDataReader.ReadInBackground(silently: true);
        if (IsSkippingGroupData)
        {
            IsAnyPendingGroupData = true;
            return;
        }

        ServiceResponse<GroupDataServiceOutput>? response = null;
        _serviceRunner.RunAsLowPriority(() => _groupService.GetData(answer => response = answer), nameof(ReadAfterFirstConnection))
            .onFinish = () =>
            {
                // An answer without a verdict leaves the group known as it was, and a later push or page reads it.
                if (IsDestroyed || response is null)
                {
                    return true;
                }

                // The group read is another object than the one that the pages show.
                OpenBasedOnGroupStatus();
                return true;
            };
    }

    private void GroupHub_OnReconnect(IHub hub, string? connectionId) => GetGroupDataOnHubConnection();

    // Coins given to the player come by this hub alone, so those given while it was away are read with the game data.
    private void GetGroupDataOnHubConnection()
    {
        _gameDataReader.ReadInBackground(silently: true);
        IsAnyPendingGroupData = IsSkippingGroupData;
        Log.Info(IsAnyPendingGroupData ? "Group data reload is pending" : "Group data reload is resolving");
        if (!IsAnyPendingGroupData)
        {
            JoinCurrentGroup();
        }
    }
}
