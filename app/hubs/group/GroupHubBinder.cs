using Tavrin.Core.Utils;
using Tavrin.Presentation.WebSocket.Models;
using Tavrin.Services.Models.Groups;
using Tavrin.Services.Models.Groups.Events;
using Tavrin.WebApi.Models.Groups;

namespace Tavrin.Presentation.WebSocket;

/// <summary>Merges the group hub's messages into the current group, and has the groups tab redraw or reload.</summary>
public sealed class GroupHubBinder(
    IGroupHub groupHub,
    IGroupService groupService,
    IGroupEventsService groupEventsService,
    IAccountService accountService,
    IStartupService startupService,
    GameDataReader gameDataReader)
{
    // The donors already counted on each of the player's requests, so that a message sent twice, or one that names fewer
    // donors than are known, gives no coins again.
    private readonly Dictionary<long, int> _donorsCounted = [];

    // The requests on which the player's own donation, made by the server after the game gave up on it, has been read back.
    private readonly HashSet<long> _ownDonationsReadBack = [];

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
        if (Read(groupEvent) is not { } added)
        {
            return;
        }

        groupService.Heard(read =>
        {
            if (!read.events.Exists(known => known.id == added.id))
            {
                read.events.Add(added);
            }
        });

        // The chat page has already appended what the player sent.
        if (groupService.currentGroup is not { } group || group.events.Exists(known => known.id == added.id))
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

        var group = groupService.currentGroup;
        var index = group?.events.FindIndex(earlier => earlier.id == donated.id) ?? -1;
        var known = index >= 0 ? group!.events[index].data as RequestDonationGroupEvent : null;
        if (group is not null)
        {
            if (index >= 0)
            {
                group.events[index] = donated;
            }
            else
            {
                group.events.Add(donated);
            }

            _groupContainerUI.RefreshGroupEvent(donated.id);
        }

        groupService.Heard(read => TakeDonation(read, donated));

        if (donated.data is RequestDonationGroupEvent { donationType: GroupDonationType.Coins } request && IsPlayer(request.user))
        {
            CountDonations(donated.id, request, known);
        }
        else if (donated.data is RequestDonationGroupEvent other && IsOwnDonationUncounted(donated.id, other))
        {
            // The server made a donation of the player's whose answer the game gave up on: what it took is read back.
            gameDataReader.ReadQuietly();
        }
    }

    // Donors are only ever added to a request, so the reading's line stands unless the message names more.
    private static void TakeDonation(GroupDataServiceOutput group, GroupEventServiceOutput donated)
    {
        var index = group.events.FindIndex(earlier => earlier.id == donated.id);
        if (index < 0)
        {
            group.events.Add(donated);
        }
        else if (DonorsOf(donated) > DonorsOf(group.events[index]))
        {
            group.events[index] = donated;
        }

        static int DonorsOf(GroupEventServiceOutput line) => (line.data as RequestDonationGroupEvent)?.donors?.Length ?? 0;
    }

    private bool IsOwnDonationUncounted(long id, RequestDonationGroupEvent request) =>
        request.donors?.Any(donor => IsPlayer(donor.user)) == true && !groupService.IsOwnDonationCounted(id)
        && _ownDonationsReadBack.Add(id);

    // A message on a request already counted gives the coins of the donors that it names beyond those, so that one sent twice
    // gives nothing again. The first on a request tells of one donation, unless it names no donor, or none beyond those that
    // the group's data showed: then it may come twice, or late, and the coins are read from the server.
    private void CountDonations(long id, RequestDonationGroupEvent request, RequestDonationGroupEvent? known)
    {
        var named = request.donors?.Length ?? 0;
        var isCounted = _donorsCounted.TryGetValue(id, out var counted);
        _donorsCounted[id] = Math.Max(counted, named);
        if (!isCounted && (named == 0 || named <= (known?.donors?.Length ?? 0)))
        {
            OnUnreadableDonation();
            return;
        }

        var account = accountService.RequireData();
        var amount = (long)startupService.RequireGameData().settings.donatingCoinAmount;
        account.coins = account.coins.Plus(amount * (isCounted ? Math.Max(named - counted, 0) : 1));
    }

    // The coins are read from the server rather than left as they were; the group keeps what it knew.
    private void OnUnreadableDonation() => gameDataReader.ReadQuietly();

    private void OnMessageDeleted(long groupChatId)
    {
        groupService.Heard(read => read.events.RemoveAll(known => known.id == groupChatId));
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

    // Checked with the server as a kick is: a group that the server still counts the player in is shown again and its hub
    // connects again, or what it brings later, such as coins given, would never come. Only a group that is gone is said to be.
    private void OnGroupDeleted(string message) =>
        _groupContainerUI.LeaveGroupAsTheServerHasIt(ifGone: () => Messages.Error(message, MessageBox.BTN_OK_CANCEL));

    private bool IsPlayer(GroupUser? user) => user?.id == accountService.userId;

    /// <summary>None, after a warning, for an event that cannot be read.</summary>
    private GroupEventServiceOutput? Read(GroupEventApiOutput groupEvent) =>
        groupEventsService.DeserializeGroupEvents([groupEvent]).FirstOrDefault();
}
