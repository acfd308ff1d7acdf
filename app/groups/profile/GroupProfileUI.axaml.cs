/*
 * Shows one group and carries out joining, asking to join, leaving, editing and member management
 * through the service runner. Open stores the group and draws the page from it; later edits and
 * role changes are written into that same object and drawn again. viewMode compares the shown
 * group with the player's current one, and so decides which buttons appear and what a click on a
 * member does. Joining, leaving or finding the group gone closes the page and then raises an
 * event. InjectServices must come before Open, since drawing reads the group service.
 */
using Tavrin.Core.Attributes;
using Tavrin.Core.Utils;
using Tavrin.Services.Models.Groups;

namespace Tavrin.Presentation.Groups;

/// <summary>A group's details and members, with the ways into it or, for the player's own, the ways to run and leave it.</summary>
public sealed partial class GroupProfileUI : Page
{
    private ServiceRunner _serviceRunner = null!;
    private IAccountService _accountService = null!;
    private IGroupService _groupService = null!;
    /// <summary>
    /// Replaced whole by Show and changed in place by ShowEdits. Its member list is the very list
    /// that the scroll controller holds, so a removal there is a removal here.
    /// </summary>
    private GroupDetailsServiceOutput _group = new();

    public GroupProfileUI()
    {
        InitializeComponent();
        scrollController.onClick = OnMemberClick;
        joinButton.OnClickWithSound(JoinGroup);
        requestJoinButton.OnClickWithSound(OpenRequestJoiningDialogBox);
        leaveButton.OnClickWithSound(LeaveGroup);
        editButton.OnClickWithSound(OpenEditor);
    }

    public event Action? onGroupEdited;

    /// <summary>Raised with the id of a group that turned out not to exist any more.</summary>
    public event Action<long>? onGroupIsMissing;

    public event Action? onJoinedGroup;

    public event Action? onLeftGroup;

    /// <summary>Whether a member's role, or the player's rights, changed since the page was opened.</summary>
    public bool rolesChanged { get; private set; }

    /// <summary>
    /// Worked out on each read, so it follows the current group, but the buttons follow only at the
    /// next Refresh. With group 7 on the page, no current group gives ViewAndJoin, current group 7
    /// gives Edit and current group 9 gives ViewOnly.
    /// </summary>
    public GroupProfileViewMode viewMode => _groupService.currentGroup switch
    {
        null => GroupProfileViewMode.ViewAndJoin,
        var own when own.id == _group.id => GroupProfileViewMode.Edit,
        _ => GroupProfileViewMode.ViewOnly,
    };

    /// <summary>
    /// The editor is fetched on first use and kept, so CreateEditor adds its handlers once and an
    /// edit is not handled twice.
    /// </summary>
    private GroupEditorUI groupEditorUI => field ??= CreateEditor();

    public void InjectServices(ServiceRunner serviceRunner, IAccountService accountService, IGroupService groupService)
    {
        _serviceRunner = serviceRunner;
        _accountService = accountService;
        _groupService = groupService;
    }

    public void Open(IPage parent, GroupDetailsServiceOutput group)
    {
        Show(group);
        Open(parent);
        // Cleared on each opening, so the flag tells only of changes made since then.
        rolesChanged = false;
    }

    public void PopulateMemberListView(List<GroupDetailsMemberServiceOutput> members) => scrollController.Reload(members);

    private void Show(GroupDetailsServiceOutput group)
    {
        _group = group;
        Refresh();
        PopulateMemberListView(group.members);
    }

    private void Refresh()
    {
        groupInfoView.Set(_group.title, _group.badge, _group.totalScore, _group.memberCount, GroupInfoView.UnknownOnlineCount);
        joiningStateText.Text = _group.joiningState.GetDisplayName();
        // A group without a minimum or a province gives null here, which clears what the group
        // shown before had left.
        minLevelToJoinText.Text = _group.minLevelToJoin?.ToText();
        minScoreToJoinText.Text = _group.minScoreToJoin?.ToText();
        provinceText.Text = _group.province?.GetDisplayName();
        uniqueIdText.Text = _group.uniqueId;
        winsText.Text = _group.wins.ToText();
        descriptionText.Text = StringUtils.StripSurrogatePairs(OutsideText.ForDisplay(_group.description, OutsideText.Message));
        // Tested on the cleaned text, so a description that has nothing left after cleaning hides
        // its view too.
        descriptionView.IsVisible = !string.IsNullOrWhiteSpace(descriptionText.Text);

        var canJoin = viewMode == GroupProfileViewMode.ViewAndJoin;
        joinButton.IsVisible = canJoin && _group.joiningState == GroupJoiningState.Open;
        requestJoinButton.IsVisible = canJoin && _group.joiningState == GroupJoiningState.RequestOnly;
        leaveButton.IsVisible = viewMode == GroupProfileViewMode.Edit;
        editButton.IsVisible = leaveButton.IsVisible && _groupService.currentGroupUserRole != GroupRole.Member;
        // The edit button needs no test of its own, because it is visible only along with the
        // leave button. The bar goes for a player in another group, and also for one without a
        // group when the joining state is neither Open nor RequestOnly.
        actionBar.IsVisible = joinButton.IsVisible || requestJoinButton.IsVisible || leaveButton.IsVisible;
    }

    private void OnMemberClick(GroupDetailsMemberServiceOutput member)
    {
        if (viewMode == GroupProfileViewMode.Edit)
        {
            Sounds.Click();
            OpenGroupMemberDialogBox(member);
        }
        else
        {
            UserCard.Open(member.id, member.displayName, member.avatarPartIds, member.level, member.score);
        }
    }

    private void OpenGroupMemberDialogBox(GroupDetailsMemberServiceOutput member)
    {
        var dialog = DialogBoxManager.GetLowered<GroupMemberDialogBox>(Strings.GroupMemberDialogBox);
        dialog.Open(
            "", member.id, member.displayName, member.avatarPartIds, member.level, member.score, member.avatarPartIds, member.role);
        dialog.onPromoteDone += ShowNewRole;
        dialog.onDemoteDone += ShowNewRole;
        dialog.onKickDone += RemoveMember;
        dialog.onUserNotFoundInGroup += RemoveMember;
        dialog.onPermissionNotAllowed += () =>
        {
            // A refusal shows that the rights known here may be out of date, so the dialog closes
            // and the group is read again.
            dialog.Close();
            OnRightsChanged();
        };

        void ShowNewRole()
        {
            // The list draws from this same member object, so writing the role into it and
            // refreshing the rows is enough, with no reload of the list.
            member.role = dialog.targetUserRole;

            // A leader who hands the lead over becomes a deputy.
            if (_groupService.currentGroupUserRole is { } ownRole)
            {
                // The player's own entry takes the role that the service holds at this moment. If
                // a leader has just made another member the leader and the service now says
                // deputy, both rows change together. A player who is not in the list is passed
                // over.
                _group.members.Find(other => other.id == _accountService.userId)?.role = ownRole;
            }

            scrollController.UpdateItem(member.id);
            dialog.Close();
            rolesChanged = true;
        }

        // Serves both a kick and a member found to be gone already, since the row has to go in
        // either case. RemoveItem takes the member out of _group.members as well, because the
        // controller keeps that list itself.
        void RemoveMember()
        {
            scrollController.RemoveItem(member.id);
            Refresh();
            dialog.Close();
        }
    }

    private void JoinGroup() =>
        WithJoinRefusals(_serviceRunner.Request<GroupDataServiceOutput>(done => _groupService.Join(_group.id, done)))
            .OnSuccess(() => CloseAndRaise(onJoinedGroup))

            // In a group already, by this request's late answer or an earlier request that was accepted: the group is read,
            // and the pages open again on it as the server has it. Read back without one, the join is offered again here.
            .ReReadIfUnsure(
                GroupContainerUI.ReReadGroup, () => _groupService.currentGroup is not null, static () => { }, ApiResultCode.YouAreInAnotherGroup)
            .OtherwiseRestartOrQuit(JoinGroup);

    private void OpenRequestJoiningDialogBox()
    {
        var dialog = DialogBoxManager.GetLowered<RequestJoiningDialogBox>(Strings.RequestJoiningDialogBox);
        // The message is read when the send button is clicked, not when the dialog opens. The
        // dialog raises this event before it closes.
        dialog.Open().onSendButtonClick += () => RequestJoinGroup(dialog.requestMessage);
    }

    /// <summary>
    /// The message is captured, so a repeat sends the same text without opening the dialog again.
    /// </summary>
    private void RequestJoinGroup(string? message) =>
        WithJoinRefusals(_serviceRunner.Request(done => _groupService.RequestJoining(_group.id, message, done)))
            .OnSuccess(() => Messages.Show("", Strings.OperationSucceeded, MessageBox.BTN_OK_CANCEL, MessageType.Info))
            // Likewise: a request that went in shows as the group once it is accepted, and nothing else tells of it.
            .ReReadIfUnsure(
                (_, goOn) =>
                {
                    GroupContainerUI.ReReadGroup();
                    // Called straight after the re-read is started, with no test of the current
                    // group as in JoinGroup, because a request that is still pending leaves the
                    // player without one.
                    goOn();
                },
                ApiResultCode.RequestIsPending,
                ApiResultCode.YouAreInAnotherGroup)
            .OtherwiseRestartOrQuit(() => RequestJoinGroup(message));

    /// <summary>
    /// The refusals that both ways of joining share. A full group, too low a level or score and a
    /// changed joining state lead to a reload, so that the limits and buttons match the server
    /// again, while a group that is not found closes the page. It is generic so that each caller
    /// keeps its own response type for the steps that follow.
    /// </summary>
    private PageRequest<TResponse> WithJoinRefusals<TResponse>(PageRequest<TResponse> request)
        where TResponse : ServiceResponse => request
        .On(ApiResultCode.Full, Strings.GroupIsFull, UpdateGroupDetails)
        .On(ApiResultCode.InsufficientLevel, Strings.InsufficientLevelToJoinGroup, UpdateGroupDetails)
        .On(ApiResultCode.InsufficientScore, Strings.InsufficientScoreToJoinGroup, UpdateGroupDetails)
        .On(ApiResultCode.InvalidGroupJoiningStatus, Strings.InvalidGroupJoiningState, UpdateGroupDetails)
        .On(ApiResultCode.NotFound, Strings.GroupNotFound, CloseAsMissing);

    private void LeaveGroup()
    {
        // Checked before the question, so a leader with others in the group is not asked to
        // confirm what would be refused. A leader with a member count of 2 stops here, while one
        // who is alone, with a count of 1, may leave. The server's own LeaderCantLeave is still
        // handled below, for when the members known here are out of date.
        if (_groupService is { currentGroupUserRole: GroupRole.Leader, currentGroup.members.Count: > 1 })
        {
            _serviceRunner.Prompt(Strings.LeaderCantLeave, RetryMode.NoRetry);
            return;
        }

        Messages.Warning(Strings.AreYouSure, MessageBox.BTN_YES_NO_CANCEL).On(MessageBox.BTN_YES, () =>
            _serviceRunner.Request(_groupService.Leave)
                .OnSuccess(() => CloseAndRaise(onLeftGroup))

                // The pages open again on the group, if the player is still in it, or on the search.
                .ReReadIfUnsure(GroupContainerUI.ReReadGroup, () => _groupService.currentGroup is null, static () => { })
                .On(ApiResultCode.LeaderCantLeave, Strings.LeaderCantLeave)
                .OtherwiseRestartOrQuit(LeaveGroup));
    }

    private GroupEditorUI CreateEditor()
    {
        var editor = Sibling<GroupEditorUI>();
        editor.onEditedGroup += ShowEdits;
        editor.onPermissionNotAllowed += OnRightsChanged;
        return editor;
    }

    private void OpenEditor() => groupEditorUI.Open(
        this, _group.title, _group.description, _group.badge, _group.joiningState, _group.province,
        _group.minLevelToJoin, _group.minScoreToJoin);

    /// <summary>
    /// Takes the new values from the editor instead of asking the server again. They must be in
    /// _group before Refresh, which draws from it, and onGroupEdited comes last so that its
    /// handlers find the page up to date. The member list is left as it is.
    /// </summary>
    private void ShowEdits()
    {
        _group.title = groupEditorUI.title;
        _group.description = groupEditorUI.description;
        _group.badge = groupEditorUI.badgeId;
        _group.joiningState = groupEditorUI.joinState;
        _group.province = groupEditorUI.province;
        _group.minLevelToJoin = groupEditorUI.minLevel;
        _group.minScoreToJoin = groupEditorUI.minScore;
        Refresh();
        onGroupEdited?.Invoke();
    }

    private void OnRightsChanged()
    {
        UpdateGroupDetails();
        // Set without waiting for the reload, so it holds even if that request fails.
        rolesChanged = true;
    }

    /// <summary>
    /// Success goes through Show, which replaces _group and its member list together. A group that
    /// is gone by now closes the page, and other failures offer this same request again.
    /// </summary>
    private void UpdateGroupDetails() =>
        _serviceRunner.Request<GroupDetailsServiceOutput>(done => _groupService.GetDetails(_group.id, done))
            .OnSuccess(Show)
            .On(ApiResultCode.NotFound, CloseAsMissing)
            .OtherwisePrompt(RetryMode.RetryOrCancel, UpdateGroupDetails);

    /// <summary>
    /// The id is read after the page has closed, which works because closing does not replace
    /// _group here.
    /// </summary>
    private void CloseAsMissing() => CloseAndRaise(() => onGroupIsMissing?.Invoke(_group.id));

    /// <summary>
    /// Closes first, so a handler that opens another page finds this one out of the way. A null
    /// outcome, meaning an event without subscribers, still closes the page.
    /// </summary>
    private void CloseAndRaise(Action? outcome)
    {
        Close();
        outcome?.Invoke();
    }
}
