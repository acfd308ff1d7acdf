/*
 * Offers the actions the player's role allows on another member and carries them out. Open stores
 * the target, picks the buttons and shows the box. A button raises its click event first and then
 * acts, after a confirmation where a kick or a handover of the lead is at stake. Role changes and
 * kicks run through Act, which closes the box and raises an event for the opener on success or on
 * a known refusal. InjectServices must come before Open, because the choice of buttons reads the
 * player's role.
 */
using Tavrin.Core.Attributes;
using Tavrin.Services.Models.Groups;
using Tavrin.Services.Models.Users;

namespace Tavrin.Presentation.Groups;

/// <summary>What the player may do to a fellow member. It makes the requests; its opener shows the outcome and closes it.</summary>
public sealed partial class GroupMemberDialogBox : ChoiceDialogBox
{
    /// <summary>
    /// Each button has a bit of its own, so sets of buttons are combined with | and reduced with
    /// &amp; ~. A new button needs the next power of two, 32, and has to be added to
    /// BTN_ALL_BUTTONS, now 1 + 2 + 4 + 8 + 16 = 31.
    /// </summary>
    public const int BTN_PROFILE = 1;
    public const int BTN_PROMOTE = 2;
    public const int BTN_DEMOTE = 4;
    public const int BTN_KICK = 8;
    public const int BTN_CANCEL = 16;
    public const int BTN_ALL_BUTTONS = 31;

    private ServiceRunner _serviceRunner = null!;
    private IGroupService _groupService = null!;
    private IUsersService _usersService = null!;

    public GroupMemberDialogBox()
    {
        InitializeComponent();
        AddChoice(profileButton, BTN_PROFILE, () =>
        {
            onProfileButtonClick?.Invoke();
            ShowUserProfile();
        });
        AddChoice(promoteButton, BTN_PROMOTE, OnPromoteClick);
        AddChoice(demoteButton, BTN_DEMOTE, () =>
        {
            onDemoteButtonClick?.Invoke();
            Demote();
        });
        AddChoice(kickButton, BTN_KICK, () =>
        {
            onKickButtonClick?.Invoke();
            PromptConfirmation(Kick);
        });
        AddCancel(cancelButton, BTN_CANCEL);
    }

    public event Action? onProfileButtonClick;

    public event Action? onPromoteButtonClick;

    public event Action? onDemoteButtonClick;

    public event Action? onKickButtonClick;

    public event Action? onPromoteDone;

    public event Action? onDemoteDone;

    public event Action? onKickDone;

    public event Action? onUserNotFoundInGroup;

    public event Action? onPermissionNotAllowed;

    public long targetUserId { get; private set; }

    public string? targetUserDisplayName { get; private set; }

    public string? targetUserAvatar { get; private set; }

    public int targetUserLevel { get; private set; }

    public int targetUserScore { get; private set; }

    public GroupRole targetUserRole { get; private set; }

    /// <summary>
    /// True for a leader looking at a co-leader. The next step up for that target is the lead
    /// itself, so the button is worded differently and asks for confirmation.
    /// </summary>
    private bool WouldHandOverLead => (_groupService.currentGroupUserRole, targetUserRole) is (GroupRole.Leader, GroupRole.CoLeader);

    public void InjectServices(ServiceRunner serviceRunner, IGroupService groupService, IUsersService usersService)
    {
        _serviceRunner = serviceRunner;
        _groupService = groupService;
        _usersService = usersService;
    }

    public GroupMemberDialogBox Open(
        string title, long userId, string? displayName, string? avatarPartIds, int level, int score, string? avatar, GroupRole groupRole)
    {
        this.title = title;
        (targetUserId, targetUserDisplayName, targetUserAvatar) = (userId, displayName, avatar);
        (targetUserLevel, targetUserScore, targetUserRole) = (level, score, groupRole);
        userInfoView.Set(userId, displayName, avatarPartIds, 0, level, score);
        // Reads targetUserRole, so it has to follow the assignments above.
        UpdateButtons();
        Open();
        return this;
    }

    /// <summary>
    /// Moves the target up one step: a member becomes co-leader and a co-leader becomes leader,
    /// while a leader is left alone. No confirmation is asked here; OnPromoteClick does that, so
    /// other callers have to ask for themselves.
    /// </summary>
    public void Promote()
    {
        if (targetUserRole != GroupRole.Leader)
        {
            ChangeRole(targetUserRole == GroupRole.Member ? GroupRole.CoLeader : GroupRole.Leader, () => onPromoteDone?.Invoke());
        }
    }

    public void Demote()
    {
        if (targetUserRole == GroupRole.CoLeader)
        {
            ChangeRole(GroupRole.Member, () => onDemoteDone?.Invoke());
        }
    }

    public void Kick()
    {
        if (targetUserRole != GroupRole.Leader)
        {
            // A kick has worked when the group read again no longer holds the member, hence the
            // test for null.
            Act(done => _groupService.Kick(targetUserId, done), () => onKickDone?.Invoke(), member => member is null);
        }
    }

    public void ShowUserProfile() => GetUserProfile(targetUserId, static stats => ProfileDialogBox.Show(stats));

    private static void PromptConfirmation(Action onDone) =>
        Messages.Warning(Strings.AreYouSure, MessageBox.BTN_YES_NO_CANCEL).On(MessageBox.BTN_YES, onDone);

    private void UpdateButtons()
    {
        // The pair is the player's role, then the target's. A leader facing a member gets 31 & ~4
        // = 27, everything but demotion, as there is no lower role. A co-leader facing a member
        // gets 1 + 8 + 16 = 25. Any other pair, such as two co-leaders, leaves profile and cancel,
        // 17.
        buttonFlags = (_groupService.currentGroupUserRole, targetUserRole) switch
        {
            (GroupRole.Leader, GroupRole.Member) => BTN_ALL_BUTTONS & ~BTN_DEMOTE,
            (GroupRole.Leader, GroupRole.CoLeader) => BTN_ALL_BUTTONS,
            (GroupRole.CoLeader, GroupRole.Member) => BTN_PROFILE | BTN_KICK | BTN_CANCEL,
            _ => BTN_PROFILE | BTN_CANCEL,
        };
        promoteButton.Text = WouldHandOverLead
            ? Strings.TransferLeadership
            : Strings.Promote.With(GroupRole.CoLeader.GetDisplayName());
        demoteButton.Text = Strings.Demote.With(GroupRole.Member.GetDisplayName());
    }

    private void OnPromoteClick()
    {
        onPromoteButtonClick?.Invoke();
        if (WouldHandOverLead)
        {
            PromptConfirmation(Promote);
        }
        else
        {
            Promote();
        }
    }

    /// <summary>
    /// The stored role is changed before onDone runs, so listeners that read targetUserRole see the
    /// new one. If the outcome was unsure, the member read back must hold exactly the requested
    /// role; a member who is gone does not count as changed.
    /// </summary>
    private void ChangeRole(GroupRole role, Action onDone) => Act(
        done => _groupService.ChangeGroupRole(role, targetUserId, done),
        () =>
        {
            targetUserRole = role;
            onDone();
        },
        member => member?.role == role);

    // The pages open again on the group's members and roles as the server has them, and offer what they allow; the member
    // read back tells whether the change was made.
    private void Act(
        Func<Action<ServiceResponse>, IEnumerator> operation, Action onDone, Func<GroupDetailsMemberServiceOutput?, bool> isMade)
    {
        // Copied because the box can be opened for someone else before the group has been read
        // again, and the check must still concern the member this request was about.
        var target = targetUserId;
        // The two known refusals go to the opener as events. With an unsure outcome the box closes
        // and the group is read again; the change counts as made if there is still a current group
        // and isMade accepts the member found in it. Any remaining failure is given a way to run
        // Act again with the same arguments.
        _serviceRunner.Request(operation)
            .OnHandled(() => Close())
            .OnSuccess(onDone)
            .ReReadIfUnsure(
                (then, giveUp) =>
                {
                    Close();
                    GroupContainerUI.ReReadGroup(then, giveUp);
                },
                () => _groupService.currentGroup is { } group && isMade(group.GetMember(target)),
                static () => { })
            .On(ApiResultCode.UserNotFoundInGroup, () => onUserNotFoundInGroup?.Invoke())
            .On(ApiResultCode.PermissionNotAllowed, () => onPermissionNotAllowed?.Invoke())
            .OtherwiseRestartOrQuit(() => Act(operation, onDone, isMade));
    }

    /// <summary>
    /// The id is a parameter and not read from targetUserId, so a retry asks for the same user even
    /// if the box has since been opened for another.
    /// </summary>
    private void GetUserProfile(long userId, Action<UserStatsServiceOutput> onDone) =>
        _serviceRunner.Request<UserStatsServiceOutput>(done => _usersService.GetUserStats(userId, done))
            .OnHandled(() => Close())
            .OnSuccess(onDone)
            .OtherwisePrompt(RetryMode.RetryOrCancel, () => GetUserProfile(userId, onDone));
}
