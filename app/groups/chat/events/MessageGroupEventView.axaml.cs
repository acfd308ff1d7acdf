/*
 * Draws what text and sticker messages have in common, the author, role, bubble side and buttons,
 * and leaves the content to SetMessage in the derived view. Set must run before any button is
 * used, since the click handlers read the current event. Delete and report ask for confirmation
 * first, then make their request for the id taken at that moment, and a retry uses the same id.
 */
using Avalonia.Automation;
using Tavrin.Core.Attributes;
using Tavrin.Services.Models.Groups;
using Tavrin.Services.Models.Groups.Events;
using Tavrin.Services.Models.Messaging;

namespace Tavrin.Presentation.Groups;

/// <summary>A member's message in its bubble, with the buttons that delete and report it.</summary>
public abstract partial class MessageGroupEventView : GroupEventView
{
    public MessageGroupEventView()
    {
        InitializeComponent();
        avatarButton.Clicked += OpenUserDialogBox;
        bodyButton.Clicked += OpenUserDialogBox;
        deleteButton.OnClickWithSound(() => Confirm(Strings.DeleteMessageConfirmation, Delete));
        reportButton.OnClickWithSound(() => Confirm(Strings.ReportMessageConfirmation, Report));
    }

    protected IMessagingService MessagingService { get; private set; } = null!;

    protected override TextBlock DateText => dateText;

    public void InjectServices(IMessagingService messagingService) => MessagingService = messagingService;

    public override void Set(GroupEventServiceOutput groupEvent)
    {
        base.Set(groupEvent);
        // The cast requires that only message events are bound to this view.
        var data = (MessageGroupEvent)groupEvent.data;
        var (author, member) = (data.user, GetUser(data.user.id));
        var isCurrentUser = IsCurrentUser(author.id);
        // The member list has the present role; the one stored in the event serves for an author
        // who is no longer in the group.
        var role = member?.role ?? author.role;
        // Takes the freshest source there is: the player's own account, then the member list, then
        // the event. The player's own message falls through to the member list while no account is
        // loaded.
        var (name, avatar, level) = (isCurrentUser ? AccountService.data : null, member) switch
        {
            ({ } account, _) => (account.displayName, account.avatarPartIds, account.level),
            (_, { } known) => (known.displayName, known.avatarPartIds, known.level),
            _ => (author.displayName, author.avatarPartIds, author.level),
        };

        userInfoView.Set(author.id, name, avatar, 0, level, 0);
        displayNameView.Set(author.id, name);
        AutomationProperties.SetName(bodyButton, displayNameView.text);
        groupRoleText.Text = role.GetDisplayName();
        line.Classes.Set("mine", isCurrentUser);
        // Others' messages can be deleted only when the player's role has a lower value than the
        // author's; equal roles hide the button, and so does an unknown own role, because
        // comparing null gives false.
        deleteButton.IsVisible = isCurrentUser || GroupService.currentGroupUserRole < role;
        reportButton.IsVisible = !isCurrentUser;
        SetMessage(data.message);
    }

    protected abstract void SetMessage(MessageModel message);

    // The id is taken now: the view may show another event by the time the player has answered.
    private void Confirm(string question, Action<long> action)
    {
        var id = groupEvent.id;
        Messages.Warning(question, MessageBox.BTN_YES_NO_CANCEL).On(MessageBox.BTN_YES, () => action(id));
    }

    private void Delete(long id) => RequestRemoval(id, done => GroupService.DeleteMessage(id, done)).OtherwiseRestartOrQuit(() => Delete(id));

    private void Report(long id) =>
        ServiceRunner.Request(done => GroupService.ReportMessage(id, done))
            // Whether a report went in is not shown; the chat, read again, offers it once more.
            .ReReadIfUnsure((_, goOn) =>
            {
                GroupContainerUI.ReReadGroup();
                goOn();
            })
            .On(ApiResultCode.NotFound, Dismiss)
            .On(ApiResultCode.ChatAlreadyReported, Strings.ChatAlreadyReported)
            .OtherwiseRestartOrQuit(() => Report(id));
}
