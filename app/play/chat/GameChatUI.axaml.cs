/*
 * Shows the private chat of a match and sends texts and stickers in it. Stored and incoming
 * messages pass through Read, which decodes them into a Line or leaves them out, and the list view
 * then picks a text or sticker view for each. Sending goes through IfChatIsOn and SendMessage.
 * _chatData holds the raw messages, by which a send with a lost answer is checked, and
 * _blockedUsers decides what the menu's block item says and does. Open needs a GameStatusUI as
 * parent, since the game is read from it.
 */
using Newtonsoft.Json;
using Tavrin.Domain.Games;
using Tavrin.Services.Models.Account;
using Tavrin.Services.Models.Startup.GameData;
using MessageType = Tavrin.Services.Models.Messaging.MessageType;

namespace Tavrin.Presentation.Play;

/// <summary>The private chat with the competitor of the match on the status page.</summary>
public sealed partial class GameChatUI : Page
{
    private const int MaxMessageLength = 512;
    /// <summary>
    /// Applied when a line is appended, not when a whole chat is shown.
    /// </summary>
    private const int MaxMessageCount = 100;
    /// <summary>
    /// These two are positions in the menu, so they must follow the order in which PlaceMenu adds
    /// its items.
    /// </summary>
    private const int BlockItem = 0;
    private const int ClearItem = 1;

    private readonly ListView<Line, GameEventItemView> _listView;
    private ServiceRunner _serviceRunner = null!;
    private UnspecifiedCompetitor _unspecifiedCompetitor = null!;
    private IAccountService _accountService = null!;
    private IGameHelperService _gameHelperService = null!;
    private IMessagingService _messagingService = null!;
    private IGameHub _gameHub = null!;
    private GameDataReader _gameDataReader = null!;
    private ChatServiceOutput[] _chatData = [];
    private List<long> _blockedUsers = [];

    public GameChatUI()
    {
        InitializeComponent();
        _listView = ListView.Over<Line, GameEventItemView>(
            listViewContainer, line => line.Sticker is null ? new GameTextMessageView() : new GameStickerMessageView(), Bind);
        messageButton.OnClickWithSound(WriteMessage);
        stickerButton.OnClickWithSound(() => IfChatIsOn(PickSticker));
        popupMenuButton.OnClickWithSound(OpenMenu);
    }

    public Game game => ((GameStatusUI)parent!).game;

    private GameUser? Competitor => game.GetCompetitor(_accountService.userId);

    private long CompetitorUserId => Competitor?.id ?? _unspecifiedCompetitor.id;

    /// <summary>
    /// Built on first use and then kept, so its closing handler is attached once.
    /// </summary>
    private PopupMenu popupMenu => field ??= PlaceMenu();

    public void InjectServices(
        ServiceRunner serviceRunner,
        UnspecifiedCompetitor unspecifiedCompetitor,
        IAccountService accountService,
        IGameHelperService gameHelperService,
        IMessagingService messagingService,
        IGameHub gameHub,
        GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _serviceRunner = serviceRunner;
        _unspecifiedCompetitor = unspecifiedCompetitor;
        _accountService = accountService;
        _gameHelperService = gameHelperService;
        _messagingService = messagingService;
        _gameHub = gameHub;
    }

    /// <summary>
    /// The list of blocked users is shared with the caller, not copied: ToggleBlock changes that
    /// same list until ReReadBlocked puts a new one in its place.
    /// </summary>
    public void Open(GameStatusUI parent, ChatServiceOutput[] chatData, List<long> blockedUsers)
    {
        (_chatData, _blockedUsers) = (chatData, blockedUsers);
        Open(parent);
    }

    public override void OnOpen(bool initial)
    {
        if (!initial)
        {
            return;
        }

        var user = Competitor ?? new GameUser
        {
            id = _unspecifiedCompetitor.id,
            displayName = _unspecifiedCompetitor.displayName,
            avatarPartIds = _unspecifiedCompetitor.avatarPartIds,
        };
        competitorUserInfo.Set(user.id, user.displayName, user.avatarPartIds, normalizedExperience: 0, user.level, score: 0);

        ShowChat(_chatData);
    }

    public void OnNewMessage(long messageId, string? message)
    {
        // The line gets the current server time as its date. The message is reported as seen even
        // if Read leaves it out.
        Append(CompetitorUserId, message);
        _gameHub.PrivateMessageWereSeen(messageId);
    }

    /// <summary>Null for a message that this version cannot show; what the other side sent must not end the app.</summary>
    private Line? Read(long senderUserId, string? message, DateTime createdDate)
    {
        try
        {
            var model = _messagingService.Decode(message);
            switch (model.type)
            {
                case MessageType.Text:
                    return new Line(senderUserId, createdDate) { Text = _messagingService.GetTextFromMessage(model) };
                case MessageType.Sticker:
                    var sticker = _messagingService.GetSticker(_messagingService.GetStickerFromMessage(model));
                    return new Line(senderUserId, createdDate) { Sticker = sticker.sprite };
                default:
                    Log.Warning($"A chat message of the unknown type {model.type} was left out");
                    return null;
            }
        }
        catch (JsonException)
        {
            Log.Warning("An unreadable chat message was left out");
            return null;
        }
    }

    /// <summary>
    /// Sets the sender's style and fills whichever of the two views was made for the line; the
    /// other cast gives null and is skipped.
    /// </summary>
    private void Bind(GameEventItemView view, Line line)
    {
        view.Classes.Set("own", line.SenderUserId == _accountService.userId);
        (view as GameTextMessageView)?.Set(line.SenderUserId, line.Text, line.CreatedDate);
        (view as GameStickerMessageView)?.Set(line.SenderUserId, line.Sticker, line.CreatedDate);
    }

    private void ShowChat(ChatServiceOutput[] chat)
    {
        // Without a clear date MinValue lets every message pass; a message dated exactly at the
        // clear date stays. OfType then drops the nulls that Read returns for messages it cannot
        // show.
        var clearDate = _gameHelperService.GetChatClearDate(game.id) ?? DateTime.MinValue;
        ShowLines(chat.Where(line => line.createdDate >= clearDate)
            .Select(line => Read(line.senderUserId, line.message, line.createdDate))
            .OfType<Line>());
    }

    // After a message whose answer was lost: the chat as the server has it shows whether it went out.
    private void ReReadChat(Action then, Action giveUp) =>
        _serviceRunner.Request<ChatServiceOutput[]>(done => _accountService.GetChat(CompetitorUserId, done))
            .While(() => isOpen)
            .OnSuccess(chat =>
            {
                // Has to be stored before going on, because the check for the sent line counts in
                // _chatData.
                _chatData = chat;
                ShowChat(chat);
                then();
            })
            .OrGiveUp(giveUp)
            .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => ReReadChat(then, giveUp));

    private void ReReadBlocked(Action then, Action giveUp) =>
        _serviceRunner.Request<UserServiceModel[]>(_accountService.GetBlockedUsers)
            .While(() => isOpen)
            .OnSuccess(blocked =>
            {
                // Replaces the list before going on, so that ToggleBlock's check sees the server's
                // state.
                _blockedUsers = [.. blocked.Select(user => user.id)];
                then();
            })
            .OrGiveUp(giveUp)
            .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => ReReadBlocked(then, giveUp));

    private void ShowLines(IEnumerable<Line> lines)
    {
        _listView.SetItems(lines);
        ShowEnd();
    }

    private void Append(long senderUserId, string? message)
    {
        if (Read(senderUserId, message, ServerTime.now) is not { } line)
        {
            return;
        }

        _listView.AddItem(line);
        // Each call adds one line and removes at most one, so with 100 lines shown the next one
        // pushes out the oldest.
        if (_listView.items.Count > MaxMessageCount)
        {
            _listView.RemoveItemAt(0);
        }

        // The last view belongs to the new line, so this must follow AddItem.
        this.Animate().PopIn(_listView.views[^1]);
        ShowEnd();
    }

    private void ShowEnd()
    {
        emptyState.IsVisible = _listView.items.Count == 0;
        scrollRect.NormalizedPosition = 0;
    }

    private void WriteMessage() =>
        TextEntryDialogBox.Open(MaxMessageLength, (text, sent) => SendMessage(_messagingService.EncodeText(text), sent));

    private void PickSticker() =>
        StickerDialogBox.Pick(sticker => SendMessage(_messagingService.EncodeSticker(sticker.id), sent: static () => { }));

    // A message that could not be sent is offered again, and stays in the entry that it was typed in.
    private void SendMessage(string message, Action sent) => IfChatIsOn(() =>
    {
        // Made before the request and given a function, not a fixed list, so that the lines can be
        // counted again after ReReadChat. Two equal lines before and three afterwards mean that
        // the message went out.
        var line = new SentLine<string>(() => SameLines(message));
        _serviceRunner.Request(done => _accountService.SendMessage(CompetitorUserId, message, done))
            .OnSuccess(() =>
            {
                // Keeps the count right for later sends: without this entry, a re-read after
                // sending the same text again would find this older line as if it were new.
                _chatData = [.. _chatData, new ChatServiceOutput { senderUserId = _accountService.userId, message = message }];
                // Needed on a clear success only; after a re-read ShowChat has already shown the
                // line, so that path just calls sent.
                Append(_accountService.userId, message);
                sent();
            })
            .ReReadIfUnsure(ReReadChat, line.IsThere, sent)
            .On(ApiResultCode.SendMessageFailed, response => _serviceRunner.Prompt(response.errorMessage, RetryMode.NoRetry))
            .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => SendMessage(message, sent));
    });

    // The player's own lines that say the same, as the server listed them with those sent since. They have no ids, so only
    // their number tells them apart.
    private IEnumerable<string> SameLines(string message) =>
        _chatData.Where(line => line.senderUserId == _accountService.userId && line.message == message).Select(_ => message);

    /// <summary>
    /// Runs the action only if chat is enabled. Otherwise the action is dropped, and after enabling
    /// chat the player has to start it again.
    /// </summary>
    private void IfChatIsOn(Action action)
    {
        if (_accountService.data!.chatEnabled)
        {
            action();
        }
        else
        {
            Messages.Warning(Strings.WantToEnableChat, MessageBox.BTN_YES_NO_CANCEL)
                .On(MessageBox.BTN_YES, EnableChat);
        }
    }

    private void EnableChat() =>
        _serviceRunner.Request(done => _accountService.EnableChat(true, done))
            .ReReadIfUnsure(_gameDataReader.ReRead, () => _accountService.RequireData().chatEnabled, () => { })
            .OtherwiseRestartOrQuit(EnableChat);

    private PopupMenu PlaceMenu()
    {
        var menu = new PopupMenu { Anchor = popupMenuButton }
            .AddItem(Strings.BlockChat, "prohibit-bold")
            .AddItem("پاک کردن گفتگو", "trash-bold");
        // The handler reads selectedIndex when the menu closes, not when it is built, so it gets
        // the current choice.
        DialogBoxManager.HandleBackStackOnOpening(DialogBoxManager.Place(menu)).onClose += _ => OnMenuClosed(menu.selectedIndex);
        return menu;
    }

    private void OpenMenu()
    {
        // Set on each opening, since the block state may have changed since the last one.
        popupMenu.menuItems[BlockItem].Text = _blockedUsers.Contains(CompetitorUserId) ? Strings.UnblockChat : Strings.BlockChat;
        popupMenu.Open();
    }

    /// <summary>
    /// Any other index, as when nothing was chosen, changes nothing.
    /// </summary>
    private void OnMenuClosed(int selectedIndex)
    {
        if (selectedIndex == BlockItem)
        {
            ToggleBlock();
        }
        else if (selectedIndex == ClearItem)
        {
            // The date makes ShowChat leave out older messages from now on, while ShowLines
            // empties the view at once. _chatData stays whole, as SameLines still counts in it.
            _gameHelperService.SetChatClearDate(game.id, ServerTime.now);
            ShowLines([]);
        }
    }

    private void ToggleBlock()
    {
        var userId = CompetitorUserId;
        // Fixed before the request, because success changes the list that it is read from. The
        // unsure check then serves both ways: after blocking the id must be in the list, after
        // unblocking it must be missing.
        var blocking = !_blockedUsers.Contains(userId);
        var request = blocking
            ? _serviceRunner.Request(done => _accountService.Block(userId, done)).OnSuccess(() => _blockedUsers.Add(userId))
            : _serviceRunner.Request(done => _accountService.Unblock(userId, done)).OnSuccess(() => _blockedUsers.Remove(userId));
        request.ReReadIfUnsure(ReReadBlocked, () => _blockedUsers.Contains(userId) == blocking, () => { })
            .OtherwiseRestartOrQuit(ToggleBlock);
    }

    /// <summary>A decoded message: a text, or the picture of a sticker.</summary>
    private sealed record Line(long SenderUserId, DateTime CreatedDate)
    {
        public string? Text { get; init; }

        public string? Sticker { get; init; }
    }
}
