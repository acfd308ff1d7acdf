using Tavrin.Core.Utils;
using Tavrin.Presentation.WebSocket.Models;
using Tavrin.Services.Models.Groups;
using Tavrin.Services.Models.Groups.Events;
using Tavrin.WebApi.Models.Groups;

namespace Tavrin.Presentation.WebSocket;

/// <summary>Merges the group hub's messages into the current group, and has the groups tab redraw or reload.</summary>
public sealed class GroupHubBinder(
    HubCloseHandler hubCloseHandler,
    IGroupHub groupHub,
    IGroupService groupService,
    IGroupEventsService groupEventsService,
    IAccountService accountService,
    IStartupService startupService)
{
    private GroupContainerUI _groupContainerUI = null!;

    private bool IsGroupsTabActive => HomePageUI.Current.GetActiveRootPage() == _groupContainerUI;

    /// <summary>The groups tab's top page while that tab is on screen.</summary>
    private IPage? ShownGroupPage => IsGroupsTabActive ? _groupContainerUI.stack.FirstOrDefault() : null;

    public void Bind()
    {
        groupHub.onDonate += OnDonate;
        groupHub.onUnreadableDonation += OnUnreadableDonation;
        groupHub.onGroupDeleted += OnGroupDeleted;
        groupHub.onGroupEdited += OnGroupEdited;
        groupHub.onGroupGameUpdated += OnGroupGameUpdated;
        groupHub.onMessageDeleted += OnMessageDeleted;
        groupHub.onNewMessage += OnNewMessage;
        groupHub.onMemberCountChanges += OnMemberCountChanges;
        groupHub.onOnlineMemberCountChanges += OnOnlineMemberCountChanges;
    }

    public void Unbind()
    {
        groupHub.onDonate -= OnDonate;
        groupHub.onUnreadableDonation -= OnUnreadableDonation;
        groupHub.onGroupDeleted -= OnGroupDeleted;
        groupHub.onGroupEdited -= OnGroupEdited;
        groupHub.onGroupGameUpdated -= OnGroupGameUpdated;
        groupHub.onMessageDeleted -= OnMessageDeleted;
        groupHub.onNewMessage -= OnNewMessage;
        groupHub.onMemberCountChanges -= OnMemberCountChanges;
        groupHub.onOnlineMemberCountChanges -= OnOnlineMemberCountChanges;
    }

    public void SetGroupContainer(GroupContainerUI groupContainerUI) => _groupContainerUI = groupContainerUI;

    private void OnNewMessage(GroupEventApiOutput groupEvent)
    {
        // The chat page has already appended what the player sent.
        if (groupService.currentGroup is not { } group
            || Read(groupEvent) is not { } added
            || group.events.Exists(known => known.id == added.id))
        {
            return;
        }

        group.events.Add(added);
        if (!IsGroupsTabActive)
        {
            HomePageUI.Current.bottomNavigation.buttons[HomeTab.Groups].unreadCounter.intValue++;
        }

        if (!TakeOwnRoleChange(added) && !FollowGroupGame(added))
        {
            _groupContainerUI.RefreshGroupEvent(added.id);
        }
    }

    private bool TakeOwnRoleChange(GroupEventServiceOutput added)
    {
        if (added.data is not ChangeRoleGroupEvent change || !IsPlayer(change.user))
        {
            return false;
        }

        groupService.currentGroupUserRole = change.newGroupRole;
        _groupContainerUI.RepopulateChatListView();
        return true;
    }

    /// <summary>Returns whether the group game page is on screen and has been told to reload.</summary>
    private bool FollowGroupGame(GroupEventServiceOutput added)
    {
        if (added.type is not (
            GroupEventType.GroupGameSearching or GroupEventType.GroupGameStopSearching or GroupEventType.GroupGameStarted))
        {
            return false;
        }

        _groupContainerUI.RepopulateChatListView();
        var isOwnSearch = added.type == GroupEventType.GroupGameSearching && IsPlayer(added.data.user);
        if (ShownGroupPage is GroupGameUI groupGameUI && !isOwnSearch)
        {
            // A search that an officer starts replaces the page's own choice of players; it says whose it is.
            if (added.type == GroupEventType.GroupGameSearching)
            {
                var starter = added.data.user;
                var name = StringUtils.StripSurrogatePairs(OutsideText.ForDisplay(starter?.displayName, OutsideText.Name));
                NotificationManager.Enqueue(
                    NotificationColor.Green, Strings.GameSearchStartedGroupEvent.With(name ?? Strings.User.With(starter?.id ?? 0)));
            }

            groupGameUI.GetGroupGameState();
            return true;
        }

        if (added.type == GroupEventType.GroupGameStarted)
        {
            NotificationManager.Enqueue(NotificationColor.Green, Strings.GroupGameStarted);
        }

        return false;
    }

    // The coins are counted even while the group is being read, since what the group's data brings has no coins.
    private void OnDonate(GroupEventApiOutput groupEvent)
    {
        if (Read(groupEvent) is not { } donated)
        {
            OnUnreadableDonation();
            return;
        }

        if (groupService.currentGroup is { } group)
        {
            if (group.events.FindIndex(known => known.id == donated.id) is >= 0 and var index)
            {
                group.events[index] = donated;
            }
            else
            {
                group.events.Add(donated);
            }

            _groupContainerUI.RefreshGroupEvent(donated.id);
        }

        if (donated.data is RequestDonationGroupEvent { donationType: GroupDonationType.Coins } request && IsPlayer(request.user))
        {
            var account = accountService.RequireData();
            account.coins = account.coins.Plus(startupService.RequireGameData().settings.donatingCoinAmount);
        }
    }

    // The coins are read from the server rather than left as they were; the group keeps what it knew.
    private void OnUnreadableDonation() => HomePageUI.Current.GetGameDataOnHubConnection(silently: true);

    private void OnMessageDeleted(long groupChatId)
    {
        if (groupService.currentGroup?.events is { } events && events.Find(known => known.id == groupChatId) is { } deleted)
        {
            events.Remove(deleted);
            _groupContainerUI.RefreshGroupEvent(groupChatId);
        }
    }

    private void OnGroupEdited(GroupEditModel model)
    {
        groupService.currentGroup?.title = model.title;
        groupService.currentGroup?.badge = model.badge;
    }

    private void OnMemberCountChanges(int count) => groupService.currentGroup?.memberCount = count;

    private void OnOnlineMemberCountChanges(int count) => groupService.currentGroup?.onlineMemberCount = count;

    private void OnGroupGameUpdated()
    {
        if (ShownGroupPage is GroupGameStatusUI { viewMode: not GroupGameStatusViewMode.History } board)
        {
            board.GetCurrentGame();
        }
    }

    private void OnGroupDeleted(string message)
    {
        _groupContainerUI.ResetPagesToDefaultState();
        Messages.Error(message, MessageBox.BTN_OK_CANCEL);
        hubCloseHandler.Remove(groupHub);
        _ = groupHub.Disconnect();
    }

    private bool IsPlayer(GroupUser? user) => user?.id == accountService.userId;

    /// <summary>None, after a warning, for an event that cannot be read.</summary>
    private GroupEventServiceOutput? Read(GroupEventApiOutput groupEvent) =>
        groupEventsService.DeserializeGroupEvents([groupEvent]).FirstOrDefault();
}
