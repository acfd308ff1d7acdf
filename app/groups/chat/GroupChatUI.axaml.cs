/*
 * Draws the current group's events through the scroller and sends the player's messages, stickers
 * and coin requests. InjectServices must come before OnCreate, which starts the account watcher
 * made there. A successful send goes through Echo, which adds the line to the group's own event
 * list and redraws; an answer that leaves the outcome unsure has the group read again and the
 * player's own lines searched. Redraws wanted while the groups tab is not showing are put off
 * through pendingRefreshChatListView until OnBringToTop. The donation timer and the scroll button
 * are updated on each frame in which the chat is shown.
 */
using Tavrin.Core.Utils;
using Tavrin.Services.Models.Groups;
using Tavrin.Services.Models.Groups.Events;
using Tavrin.Services.Models.Messaging;

namespace Tavrin.Presentation.Groups;

/// <summary>The group's chat: its events, and the buttons that send a message or a sticker or ask for coins.</summary>
public sealed partial class GroupChatUI : Component
{
    private const int MessageLengthLimit = 512;

    private ServiceRunner _serviceRunner = null!;
    private IGroupService _groupService = null!;
    private IAccountService _accountService = null!;
    private IStartupService _startupService = null!;
    private IMessagingService _messagingService = null!;
    private AccountWatcher _accountWatcher = null!;
    /// <summary>
    /// The account details that the list was last drawn with; OnAccountChanged redraws only when
    /// they differ from the present ones.
    /// </summary>
    private (object? Account, string? Name, string? Avatar, int? Level) _drawnAuthor;
    /// <summary>
    /// The whole second last written to the countdown, kept so that the text is not set anew on
    /// every frame.
    /// </summary>
    private long? _shownSeconds;

    public GroupChatUI()
    {
        InitializeComponent();
        requestCoinButton.OnClickWithSound(() => RequestDonation(GroupDonationType.Coins));
        messageButton.OnClickWithSound(OpenMessageKeyboard);
        stickerButton.OnClickWithSound(OpenStickerDialog);
        scrollDownButton.OnClickWithSound(scroller.JumpToButtom);
        scroller.onDismiss += RefreshGroupEvent;
        // A refusal suggests that the roles known here are out of date, so the group's details are
        // fetched again.
        scroller.onPermissionNotAllowed += _ => groupUI?.UpdateGroupDetails();
    }

    public GroupUI? groupUI { get; set; }

    /// <summary>Whether the list must be rebuilt when the groups tab is next shown.</summary>
    public bool pendingRefreshChatListView { get; private set; }

    private (object?, string?, string?, int?) Author =>
        (_accountService.data, _accountService.data?.displayName, _accountService.data?.avatarPartIds, _accountService.data?.level);

    /// <summary>
    /// Stands in as plain member while the player's role is not known.
    /// </summary>
    private GroupRole OwnRole => _groupService.currentGroupUserRole ?? GroupRole.Member;

    public void InjectServices(
        ServiceRunner serviceRunner, IGroupService groupService, IAccountService accountService, IStartupService startupService,
        IMessagingService messagingService)
    {
        _serviceRunner = serviceRunner;
        _groupService = groupService;
        _accountService = accountService;
        _startupService = startupService;
        _messagingService = messagingService;
        _accountWatcher = new AccountWatcher(accountService, OnAccountChanged);
    }

    public void OnActivate() => PopulateChatListView();

    public void PopulateChatListView()
    {
        // Noted before the reload, so that a later account report with the same details does not
        // redraw the list and move it to its end.
        _drawnAuthor = Author;
        scroller.Reload(_groupService.currentGroup?.events, keepScrollPosition: false);
    }

    public void RepopulateChatListView() => PopulateChatListView();

    public void RefreshChatListView() => PopulateChatListView();

    /// <summary>
    /// Reloads the whole list whichever id is given, but keeps the reader's place, since a change
    /// to one line should not move them. Without a group nothing is redrawn.
    /// </summary>
    public void RefreshGroupEvent(long groupEventId)
    {
        if (_groupService.currentGroup is { } group)
        {
            scroller.Reload(group.events, keepScrollPosition: true);
        }
    }

    public void OnBringToTop()
    {
        if (pendingRefreshChatListView)
        {
            PopulateChatListView();
        }

        pendingRefreshChatListView = false;
    }

    public void RefreshChatListViewIfIsActive()
    {
        // Rebuilds only when the groups tab is the active root page and there is a group;
        // otherwise the flag leaves the work to OnBringToTop.
        if (HomePageUI.instance?.GetActiveRootPage() is GroupContainerUI && _groupService.currentGroup is not null)
        {
            PopulateChatListView();
        }
        else
        {
            pendingRefreshChatListView = true;
        }
    }

    public void OpenMessageKeyboard() =>
        TextEntryDialogBox.Open(MessageLengthLimit, (text, sent) => SendMessage(_messagingService.CreateTextModel(text), sent));

    /// <summary>
    /// A picked sticker has no text entry waiting for the outcome, so its sent callback does
    /// nothing.
    /// </summary>
    public void OpenStickerDialog() =>
        StickerDialogBox.Pick(sticker => SendMessage(_messagingService.CreateStickerModel(sticker.id), sent: static () => { }));

    /// <summary>
    /// Sends a line, and calls <paramref name="sent"/> once it has gone out. One that could not be sent is offered again, and
    /// the page and the entry that it was typed in stay as they were.
    /// </summary>
    public void SendMessage(MessageModel message, Action sent)
    {
        // Set up before the request goes out. Its IsThere decides, after the group is read again,
        // whether the message arrived although the answer was unsure.
        var line = new SentLine<long>(() => SameLines(message));
        _serviceRunner.Request<SendMessageServiceOutput>(done => _groupService.SendMessage(message, done))
            .OnSuccess(line =>
            {
                // Here line is the server's answer, not the SentLine outside. The author is put
                // together from local account data so that the message shows at once, with level 0
                // if no account is loaded.
                Echo(line.id, GroupEventType.Message, new MessageGroupEvent
                {
                    message = message,
                    user = new MessageGroupUser
                    {
                        id = _accountService.userId,
                        displayName = _accountService.data?.displayName,
                        avatarPartIds = _accountService.data?.avatarPartIds,
                        level = _accountService.data?.level ?? 0,
                        role = OwnRole,
                    },
                });
                sent();
            })
            .ReReadIfUnsure(GroupContainerUI.ReReadGroup, line.IsThere, sent)
            .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => SendMessage(message, sent));
    }

    public void RequestDonation(GroupDonationType donationType)
    {
        var request = new SentLine<long>(Requests);
        // Remembers that the server answered with a request already pending. The check after the
        // re-read then counts the donation request as made, even if IsThere finds no line for it.
        var isPending = false;
        _serviceRunner.Request<RequestDonationServiceOutput>(done => _groupService.RequestDonation(donationType, done))
            .OnAnswer(response => isPending = response.resultCode == ApiResultCode.RequestIsPending)
            .OnSuccess(request => Echo(request.id, GroupEventType.RequestDonation, new RequestDonationGroupEvent
            {
                donationType = donationType,
                user = new() { id = _accountService.userId, displayName = _accountService.data?.displayName, role = OwnRole },
            }))
            .ReReadIfUnsure(
                GroupContainerUI.ReReadGroup, () => isPending || request.IsThere(), () => { }, ApiResultCode.RequestIsPending)
            .OtherwiseRestartOrQuit(() => RequestDonation(donationType));

        IEnumerable<long> Requests() => OwnLines(static line => line.type == GroupEventType.RequestDonation);
    }

    protected override void OnCreate() => _accountWatcher.Start();

    protected override void OnDestroy() => _accountWatcher.Stop();

    protected override void OnFrame()
    {
        if (this.IsShown())
        {
            scrollDownButton.IsVisible = !scroller.IsReachedLastView();
            UpdateRequestDonationTimer();
        }
    }

    // The watcher also reports coins and score, and those must not throw the reader to the chat's end.
    private void OnAccountChanged()
    {
        // Compares the tuples item by item: a new name, avatar or level redraws the chat, while a
        // change in coins alone leaves the reader where they are.
        if (Author != _drawnAuthor)
        {
            RefreshChatListViewIfIsActive();
        }
    }

    /// <summary>Shows what the player just sent, unless the hub brought it first.</summary>
    private void Echo(long id, GroupEventType type, GroupEvent data)
    {
        // Without a loaded group there is no list to add to, and nothing is redrawn.
        if (_groupService.currentGroup?.events is not { } events)
        {
            return;
        }

        // If the hub has already delivered id 42, the answer with id 42 must not add a second row.
        // The redraw below happens either way and takes the list to its end.
        if (!events.Exists(line => line.id == id))
        {
            events.Add(new GroupEventServiceOutput { id = id, createdDate = ServerTime.now, type = type, data = data });
        }

        PopulateChatListView();
    }

    // The ids of the player's own lines that say the same.
    private IEnumerable<long> SameLines(MessageModel message) => OwnLines(line =>
        line.data is MessageGroupEvent said && said.message.type == message.type && said.message.value == message.value);

    /// <summary>
    /// Gives no ids when no group is loaded, and passes over lines that name no user.
    /// </summary>
    private IEnumerable<long> OwnLines(Func<GroupEventServiceOutput, bool> isSame) =>
        (_groupService.currentGroup?.events ?? [])
            .Where(line => line.data.user?.id == _accountService.userId && isSame(line))
            .Select(static line => line.id);

    private void UpdateRequestDonationTimer()
    {
        // Until the account is loaded the button and the timer stay as they are.
        if (_accountService.data is not { } account)
        {
            return;
        }

        var cooldown = TimeSpan.FromMinutes(_startupService.RequireGameData().settings.requestDonationCooldownMinutes);
        // Null when the player has no earlier request on record, which enables the button and
        // hides the timer. With a cooldown of 480 minutes and a request made 100 minutes ago, 380
        // minutes are left and the button is disabled.
        var remaining = (account.lastRequestDonationDate + cooldown - ServerTime.now)?.Within(cooldown);
        requestCoinButton.IsEnabled = remaining is null || remaining < TimeSpan.Zero;
        requestTimerContainer.IsVisible = remaining > TimeSpan.Zero;
        // With 90.9 and then 90.1 seconds left the whole second is 90 both times, so the text is
        // written once.
        if (remaining is { Ticks: >= 0 } left && (long)left.TotalSeconds != _shownSeconds)
        {
            _shownSeconds = (long)left.TotalSeconds;
            requestTimerText.Text = left.ToCountdownText();
        }
    }
}
