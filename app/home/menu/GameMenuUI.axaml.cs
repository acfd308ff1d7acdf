/*
 * Shows the player's matches and panel, and turns clicks on them into pages, dialogs or server
 * requests. The page registers itself as listener with the scroll controller, so clicks in the
 * list arrive through the three event interfaces. Matches come from the cache of the game helper
 * service and prices from the game data, both looked up anew on each use. Requests that change
 * something on the server share one pattern: if the outcome is unsure, the game data is read again
 * and a check on it decides whether the request took effect. Opening another page hides this one,
 * and OnOpen shows it again.
 */
using Tavrin.Core.Utils;
using Tavrin.Domain.Games;
using Tavrin.Presentation.Home.GameMenu;
using Tavrin.Services.Models.Inbox;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Presentation.Home;

/// <summary>The home screen: the player's panel and matches, and the way to every other page of the home tab.</summary>
public sealed partial class GameMenuUI : Page, IMainPanelViewEvents, IGameViewEvents, IHeaderViewEvents
{
    private ServiceRunner _serviceRunner = null!;
    private IAccountService _accountService = null!;
    private IStartupService _startupService = null!;
    private IInboxService _inboxService = null!;
    private IGameHelperService _gameHelperService = null!;
    private IGameService _gameService = null!;
    private InvitationSharer _invitationSharer = null!;
    private GameDataReader _gameDataReader = null!;

    public GameMenuUI()
    {
        InitializeComponent();
        gameMenuScrollDataProvider.scroller = scrollController;
    }

    public GameStatusUI gameStatusUI => Sibling<GameStatusUI>();

    /// <summary>
    /// Null when the status page was not found or is not open, so callers can test for it and use
    /// it in one pattern.
    /// </summary>
    private GameStatusUI? OpenStatusPage => PageHost.Of(this).Find<GameStatusUI>() is { isOpen: true } status ? status : null;

    private SettingsServiceModel Settings => _startupService.RequireGameData().settings;

    /// <summary>
    /// An absent cache counts as no matches, so searches simply find nothing.
    /// </summary>
    private Game[] Games => _gameHelperService.games ?? [];

    public void InjectServices(
        ServiceRunner serviceRunner,
        IAccountService accountService,
        IStartupService startupService,
        IInboxService inboxService,
        IGameHelperService gameHelperService,
        IGameService gameService,
        InvitationSharer invitationSharer,
        GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _serviceRunner = serviceRunner;
        _accountService = accountService;
        _startupService = startupService;
        _inboxService = inboxService;
        _gameHelperService = gameHelperService;
        _gameService = gameService;
        _invitationSharer = invitationSharer;
    }

    public override void OnOpen(bool initial)
    {
        // Undoes the Hide that ran before another page was opened over this one.
        IsVisible = true;
        if (initial)
        {
            // The first opening also attaches the listeners and account events. Coming back only
            // needs the rows rebuilt, and the scroll position is kept in both cases.
            RebindUI();
        }
        else
        {
            gameMenuScrollDataProvider.Rebuild(resetScrollPosition: false);
        }
    }

    /// <summary>Deactivates the page, which stays open on its stack.</summary>
    public void Hide() => IsVisible = false;

    /// <summary>Shows the match cache as it is now, here and on the status page.</summary>
    public void RebindUI()
    {
        // The listeners are set before the rebuild. Repeated calls are normal here, as the home
        // page calls this after each reading of the game data.
        scrollController.mainPanelViewEventListener = this;
        scrollController.gameViewEventListener = this;
        scrollController.headerViewEventListener = this;
        gameMenuScrollDataProvider.Rebuild(resetScrollPosition: false);
        gameMenuScrollDataProvider.BindAccountServiceDataEvents();

        // A status page that is closed or not the head is left as it is; only the list has been
        // rebuilt by then.
        if (OpenStatusPage is not { isHead: true } status)
        {
            return;
        }

        if (FindGame(status.game.id) is { } fresh)
        {
            // Hands the page the match object that the cache holds now, so that it does not go on
            // showing an older one.
            status.game = fresh;
        }
        else
        {
            // The match is no longer in the cache, so the page keeps the object it has and only
            // redraws it.
            status.Refresh();
            Log.Warning("Can't find game!");
        }
    }

    /// <summary>Shows a private message if its chat is open, and otherwise counts it as unread.</summary>
    public void OnNewChatMessage(long userId, long messageId, string message)
    {
        // The same opponent can be met in several matches, and a message names only its sender, so
        // all matches with that player are gathered.
        var matches = Array.FindAll(Games, game => game.GetCompetitor(_accountService.userId)?.id == userId);
        if (OpenStatusPage is { } status)
        {
            if (status.game.GetCompetitor(_accountService.userId)?.id == userId && status.chatUI.isOpen)
            {
                // The player sees the message at once, so no match counts it as unread.
                status.chatUI.OnNewMessage(messageId, message);
                return;
            }

            // With a match against the sender on the status page, only that match counts the
            // message. If the sender is met in matches 4 and 9 and 9 is shown, 9 goes up by one
            // and 4 stays.
            if (Array.Find(matches, match => match.id == status.game.id) is { } shown)
            {
                shown.IncrementNewChatMessageCount();
                status.chatNewMessagesCounter.intValue = shown.newChatMessageCount;
                return;
            }
        }

        // No match with the sender is on the status page, so each of them counts the message: in
        // the case of 4 and 9, both go up by one.
        foreach (var match in matches)
        {
            match.IncrementNewChatMessageCount();
            gameMenuScrollDataProvider.Refresh();
        }
    }

    public void GetNews() => _serviceRunner.Request<NewsServiceOutput[]>(_inboxService.GetNews)
        .OnSuccess(ShowNews)
        .OtherwisePrompt(RetryMode.NoRetry);

    /// <summary>The rating dialog, not open yet.</summary>
    public ReviewDialogBox CreateReviewDialogBox() => DialogBoxManager.GetLowered<ReviewDialogBox>(Strings.ReviewDialogBox);

    void IMainPanelViewEvents.OnAvatarViewClick() => OpenPage<AvatarShopUI>();

    void IMainPanelViewEvents.OnDisplayNameClick() => OpenPage<ChangeDisplayNameUI>();

    void IMainPanelViewEvents.OnFriendsAndRequestersButtonClick() => OpenPage<FriendsAndRequestersUI>();

    void IMainPanelViewEvents.OnInvitersButtonClick() => OpenPage<InvitersUI>();

    void IMainPanelViewEvents.OnLeaugeButtonClick() => OpenPage<LeagueUI>();

    void IMainPanelViewEvents.OnRanksButtonClick() => OpenPage<RankingUI>();

    public void OnRecordGameClick() => OpenPage<RecordGameUI>();

    void IMainPanelViewEvents.OnTopQustionDesignersButtonClick() => OpenPage<TopQuestionDesignersUI>();

    void IMainPanelViewEvents.OnVideoButtonClick() => OpenPage<VideoUI>();

    void IMainPanelViewEvents.OnNewGameButtonClick()
    {
        // The tour shows the kinds of match before the first ones begin.
        if (TutorialDirector.instance is { isLeadingToMatchTypes: true })
        {
            OpenPage<SelectGameTypeUI>();
            return;
        }

        CreateRankedMatch();
        Sounds.Click();
    }

    void IMainPanelViewEvents.OnNewsButtonClick() => LoadInbox();

    void IMainPanelViewEvents.OnShareButtonClick() => _invitationSharer.Share(this);

    void IMainPanelViewEvents.OnUnlimitedGameButtonClick()
    {
        if (_startupService.RequireGameData().accountDetails.unlitmitedTurnBasedGameUntilDate is null)
        {
            Sounds.Click();
            var offer = Strings.ActiveUnlimitedGameMessage.With(Settings.turnBasedGameCoins, Settings.turnBasedGameHours);
            DialogBoxManager.Get<MessageBox>()
                .Open(Strings.ActiveUnlimitedGameTitle, offer, MessageBox.BTN_YES_NO_CANCEL, customIcon: "hourglass-not-done")
                .On(MessageBox.BTN_YES, () => IfAffordable(Settings.turnBasedGameCoins, ActivateUnlimitedGame));
        }
    }

    void IGameViewEvents.OnClick(GameModel gameModel)
    {
        // The row carries only an id, so the match is looked up again. If it has left the cache
        // since the row was drawn, the list is rebuilt in place of opening it.
        if (FindGame(gameModel.gameId) is { } game)
        {
            OpenMatch(game);
            Sounds.Click();
        }
        else
        {
            gameMenuScrollDataProvider.Rebuild(resetScrollPosition: false);
        }
    }

    void IHeaderViewEvents.OnClearButtonClick(HeaderModel headerModel) => DeleteFinishedGames();

    protected override void OnClose()
    {
        Log.Info("Closing");
        base.OnClose();
    }

    private static void ShowNews(NewsServiceOutput[] news) =>
        DialogBoxManager.GetLowered<NewsDialogBox>(Strings.NewsDialogBox).Open(news);

    private Game? FindGame(long id) => Array.Find(Games, game => game.id == id);

    private void OpenPage<T>()
        where T : Page, new()
    {
        Hide();
        Sibling<T>().Open(this);
        Sounds.Click();
    }

    /// <summary>
    /// Serves both a click on a row and the requests that create a match, which pass it the new
    /// one.
    /// </summary>
    private void OpenMatch(Game game)
    {
        Hide();
        gameStatusUI.Open(this);
        gameStatusUI.game = game;
    }

    /// <summary>
    /// The retry is the method itself, so a second attempt carries the same handlers as the first.
    /// </summary>
    private void LoadInbox() => _serviceRunner.Request<InboxServiceOutput[]>(_inboxService.GetAll)
        .OnSuccess(OpenInbox)
        .OtherwisePrompt(RetryMode.RetryOrCancel, retry: LoadInbox);

    private void OpenInbox(InboxServiceOutput[] messages)
    {
        Hide();
        Sibling<InboxUI>().Open(this, messages);
        Sounds.Play(Strings.AudioNews);
    }

    // A reading of the game data adds and updates matches but drops none, so what it lists tells whether they were cleared. The
    // server clears every match that has ended, some perhaps unheard of here: one that the game data, read after the clearing, no
    // longer lists has ended and been cleared with them. A listed match that the cache refused says nothing of its state, and
    // so nothing of the clearing.
    private void DeleteFinishedGames() => _serviceRunner.Request(_gameService.DeleteFinishedGames)
        .OnSuccess(() =>
        {
            // Matches known here to have ended go at once. The reading that follows then finds
            // those whose end had not been heard of.
            gameMenuScrollDataProvider.ClearAllFinishedGames();
            _gameDataReader.ReRead(ClearUnlistedGames);
        })
        .ReReadIfUnsure(
            _gameDataReader.ReRead,
            () => _startupService.RequireGameData().games
                .All(game => game.state == GameState.Playing && _gameHelperService.CanTake(game)),
            () =>
            {
                // The reading that confirmed the clearing is already in, so the unlisted matches
                // can go without another one.
                gameMenuScrollDataProvider.ClearAllFinishedGames();
                ClearUnlistedGames();
            })
        .OtherwisePrompt(RetryMode.RetryOrCancel, retry: DeleteFinishedGames);

    /// <summary>
    /// Call this only after a reading made since the clearing: an older one would still list the
    /// cleared matches, and they would stay.
    /// </summary>
    private void ClearUnlistedGames() =>
        gameMenuScrollDataProvider.ClearUnlistedGames(_startupService.RequireGameData().games.Select(static game => game.id).ToHashSet());

    private void CreateRankedMatch()
    {
        // Has to be taken before the request. Taken later, it could already hold the new match,
        // and NewMatch would find nothing. With 4 and 7 known and 4, 7 and 9 after the reading, 9
        // is the new one if it is ranked and being played.
        var known = KnownMatches();
        _serviceRunner.Request<Game>(_gameHelperService.CreateRankedMatch)
            .OnSuccess(OpenMatch)
            .ReReadIfUnsure(_gameDataReader.ReRead, () => NewMatch(known) is not null, () => OpenMatch(NewMatch(known)!))
            .On(ApiResultCode.Full, OfferMoreMatches)
            .OtherwiseRestartOrQuit(CreateRankedMatch);
    }

    private void CreateRankedMatchByCoin()
    {
        // Taken anew on each attempt, since the retry runs the whole method. Unlike the free
        // request, this one has no handler of its own for a full list.
        var known = KnownMatches();
        _serviceRunner.Request<Game>(_gameHelperService.CreateRankedMatchByCoin)
            .OnSuccess(OpenMatch)
            .ReReadIfUnsure(_gameDataReader.ReRead, () => NewMatch(known) is not null, () => OpenMatch(NewMatch(known)!))
            .OtherwiseRestartOrQuit(CreateRankedMatchByCoin);
    }

    /// <summary>
    /// A copy of the ids, so matches added to the cache later do not slip into it.
    /// </summary>
    private HashSet<long> KnownMatches() => [.. Games.Select(static game => game.id)];

    // A ranked match that the game data brought, and that was not there before the request.
    private Game? NewMatch(HashSet<long> known) =>
        Games.FirstOrDefault(game => game is { type: GameType.RankedMatch, state: GameState.Playing } && !known.Contains(game.id));

    private void OfferMoreMatches()
    {
        // Both texts are joined before the values go in, so one set of three values serves the
        // whole message.
        var message = $"{Strings.RankedMatchFull}\n{Strings.ActiveUnlimitedAndSingleGameMessage}"
            .With(Settings.turnBasedGameCoins, Settings.turnBasedGameHours, Settings.additionalGameCoin);
        var dialog = DialogBoxManager.Get<FullGameDialogBox>(Strings.FullGameDialogBox);
        // The choice is read once the dialog has closed. Closing it with neither of the two buying
        // buttons buys nothing.
        dialog.Open(Strings.ActiveUnlimitedGameTitle, message, FullGameDialogBox.BTN_ALL_BUTTONS).onClose += _ =>
        {
            if (dialog.selectedButton == FullGameDialogBox.BTN_UNLIMITED_GAME)
            {
                IfAffordable(Settings.turnBasedGameCoins, ActivateUnlimitedGame);
            }
            else if (dialog.selectedButton == FullGameDialogBox.BTN_SINGLE_GAME)
            {
                IfAffordable(Settings.additionalGameCoin, CreateRankedMatchByCoin);
            }
        };
    }

    private void IfAffordable(int price, Action buy)
    {
        // Compares with the balance known here and takes nothing from it. An exact match is
        // enough: 100 coins pay a price of 100, while 99 lead to the error.
        if (_accountService.RequireData().coins >= price)
        {
            buy();
        }
        else
        {
            Messages.Error(Strings.InsufficientCoins);
        }
    }

    // The coins are left alone: the server pushes the new balance.
    private void ActivateUnlimitedGame() => _serviceRunner.Request(_gameService.ActiveUnlimitedGame)
        .OnSuccess(() =>
        {
            // The success handler gets no end date, so one is worked out from the server's time,
            // not the device's clock. In the check for an unsure outcome below, a missing date
            // compares as false and so counts as not activated.
            _startupService.RequireGameData().accountDetails.unlitmitedTurnBasedGameUntilDate =
                ServerTime.now.AddHoursWithin(Settings.turnBasedGameHours);
            gameMenuScrollDataProvider.Refresh();
        })
        .ReReadIfUnsure(
            _gameDataReader.ReRead,
            () => _startupService.RequireGameData().accountDetails.unlitmitedTurnBasedGameUntilDate > ServerTime.now,
            gameMenuScrollDataProvider.Refresh)
        .OtherwiseRestartOrCancel(ActivateUnlimitedGame);
}
