using Tavrin.Core.Utils;
using Tavrin.Services.Models.Groups;
using Tavrin.Services.Models.Groups.Events;

namespace Tavrin.Presentation.Groups;

/// <summary>One line of the group chat. Views are recycled, so <see cref="Set"/> draws everything anew.</summary>
public abstract class GroupEventView : Component
{
    public Action? onDismiss { get; set; }

    public Action? onPermissionNotAllowed { get; set; }

    public GroupEventServiceOutput groupEvent { get; private set; } = null!;

    protected ServiceRunner ServiceRunner { get; private set; } = null!;

    protected IAccountService AccountService { get; private set; } = null!;

    protected IGroupService GroupService { get; private set; } = null!;

    protected abstract TextBlock DateText { get; }

    public void InjectServices(ServiceRunner serviceRunner, IAccountService accountService, IGroupService groupService)
    {
        ServiceRunner = serviceRunner;
        AccountService = accountService;
        GroupService = groupService;
    }

    public virtual void Set(GroupEventServiceOutput groupEvent)
    {
        this.groupEvent = groupEvent;
        SetCreatedDate();
    }

    /// <summary>Redraws what changes with time.</summary>
    public virtual void RefreshCellView() => SetCreatedDate();

    protected bool IsCurrentUser(long userId) => userId == AccountService.userId;

    protected GroupDetailsMemberServiceOutput? GetUser(long id) => GroupService.currentGroup?.GetMember(id);

    /// <summary>The freshest name known for someone whom an event names.</summary>
    protected string ResolveDisplayName(GroupUser? user)
    {
        var id = user?.id ?? 0;
        var name = IsCurrentUser(id) ? AccountService.data?.displayName
            : GetUser(id) is { } member ? member.displayName
            : user?.displayName;
        return StringUtils.StripSurrogatePairs(OutsideText.ForDisplay(name, OutsideText.Name)) is { Length: > 0 } shown
            ? shown
            : Strings.User.With(id);
    }

    /// <summary>Opens the card of the event's user, unless that is the player.</summary>
    protected void OpenUserDialogBox()
    {
        if (groupEvent.data.user is { } user && !IsCurrentUser(user.id))
        {
            UserCard.Open(user.id);
        }
    }

    /// <summary>Makes a request that removes the event, for which the player may turn out to lack the right.</summary>
    protected PageRequest<ServiceResponse> RequestRemoval(long id, Func<Action<ServiceResponse>, IEnumerator> operation) =>
        ServiceRunner.Request(operation)
            .OnSuccess(Dismiss)
            // The chat, read again, shows whether the event is gone, and offers the removal again if it is not.
            .ReReadIfUnsure(
                GroupContainerUI.ReReadGroup, () => GroupService.currentGroup?.events.Exists(line => line.id == id) != true, static () => { })
            .On(ApiResultCode.NotFound, Dismiss)
            .On(ApiResultCode.PermissionNotAllowed, () =>
            {
                ServiceRunner.Prompt(Strings.PermissionNotAllowed, RetryMode.NoRetry);
                onPermissionNotAllowed?.Invoke();
            });

    protected void Dismiss() => onDismiss?.Invoke();

    private void SetCreatedDate() => DateText.Text = DateTimeUtils.ToPersianElapsedTimeString(groupEvent.createdDate, ServerTime.now);
}
