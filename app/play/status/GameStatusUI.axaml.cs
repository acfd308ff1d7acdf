/*
 * Shows one match and leads the player through it: category choice, get-ready page, question,
 * reward and chat all open from here. Setting game redraws everything through Refresh, which also
 * brings up the reward of a finished match that has not been shown. While a category or get-ready
 * page is open, this page turns transparent and gives up the header's help button; Show takes both
 * back. Server calls go through the service runner, which prompts when one fails. InjectServices
 * must run before game is set.
 */
using Tavrin.Core.Attributes;
using Tavrin.Domain.Games;
using Tavrin.Domain.Games.Questions;
using Tavrin.Presentation.Home.GameMenu;
using Tavrin.Services.Models.Account;
using Tavrin.Services.Models.Startup.GameData;
using Tavrin.Services.Models.Users;

namespace Tavrin.Presentation.Play;

/// <summary>The page of one match, and the parent of every page that the match opens.</summary>
public sealed partial class GameStatusUI : Page, IQuestionOwner
{
    private const double RoomForChatButton = 140;
    private const double SecondsBeforeReturn = 0.25;

    private ServiceRunner _serviceRunner = null!;
    private IAccountService _accountService = null!;
    private IGameHelperService _gameHelperService = null!;
    private IStartupService _startupService = null!;
    private IUsersService _userService = null!;

    public GameStatusUI()
    {
        InitializeComponent();
        // The round list calls back into this page, so it needs the reference before any match is
        // set.
        roundListUI.gameStatusUI = this;
        competitorUserInfoView.onAvatarViewClick += OnCompetitorClick;
        chatButton.OnClickWithSound(GetChat);
    }

    public event Action? onRefresh;

    public event Action<QuestionViewMode>? onQuestionUIClosed;

    /// <summary>The match shown, which is the match cache's own object. Whoever opens the page sets it next.</summary>
    public Game game
    {
        get;
        set
        {
            field = value;
            gameTypeText.Text = value.type.GetDisplayName();
            Refresh();
        }
    } = null!;

    /// <summary>
    /// Built on first use and kept, so the close handler is attached once. It brings back the title
    /// that OpenChat hides.
    /// </summary>
    public GameChatUI chatUI => field ??= Child<GameChatUI>(onClose: () => gameTypeText.IsVisible = true);

    /// <summary>
    /// Closing this page or the category page makes the round list leave the turn.
    /// </summary>
    public GetReadyUI getReadyUI => field ??= Child<GetReadyUI>(roundListUI.LeaveTurn);

    public QuestionUI questionUI => Sibling<QuestionUI>();

    public GameRewardUI rewardUI => Sibling<GameRewardUI>();

    public SelectGameCategoryUI selectGameCategoryUI => field ??= Child<SelectGameCategoryUI>(roundListUI.LeaveTurn);

    bool IQuestionOwner.IsInGroup => false;

    long IQuestionOwner.GameId => game.id;

    /// <summary>
    /// Is -1 while the match has no turn.
    /// </summary>
    int IQuestionOwner.StepIndex => roundListUI.LatestTurn?.stepIndex ?? -1;

    IReadOnlyList<bool> IQuestionOwner.TurnResults => RoundListUI.ResultsOf(roundListUI.LatestTurn);

    private static HomePageUI homePageUI => HomePageUI.Current;

    private GameUser? Competitor => game.GetCompetitor(_accountService.userId);

    public void InjectServices(
        ServiceRunner serviceRunner,
        IAccountService accountService,
        IGameHelperService gameHelperService,
        IStartupService startupService,
        IUsersService userService)
    {
        _serviceRunner = serviceRunner;
        _accountService = accountService;
        _gameHelperService = gameHelperService;
        _startupService = startupService;
        _userService = userService;
    }

    public override void OnOpen(bool initial)
    {
        Show();
        // On a return, only the top page catches up; a covered one does so when it comes to the
        // top.
        if (!initial && isHead)
        {
            CatchUp();
        }
    }

    public void Refresh()
    {
        roundListUI.SetGame(game);
        // A finished match shows its reward once: opening the reward screen sets showedReward, so
        // later refreshes pass by.
        if (game is { state: not GameState.Playing, showedReward: false })
        {
            ShowRewardUI(progressiveMode: false);
        }

        chatNewMessagesCounter.intValue = game.newChatMessageCount;
        onRefresh?.Invoke();
    }

    public void Show()
    {
        this.SetTransparent(false);
        // Show can run several times without a Hide between. Removing first keeps a single
        // subscription, and removing a handler that is not there does nothing.
        homePageUI.header.onHelpButtonClick -= OnHelpButtonClick;
        homePageUI.header.onHelpButtonClick += OnHelpButtonClick;
    }

    public void Hide()
    {
        this.SetTransparent(true);
        homePageUI.header.onHelpButtonClick -= OnHelpButtonClick;
    }

    public void SetHeaderVisibility(bool visible) => homePageUI.SetHeaderVisibility1(visible);

    public void UpdateAvatars()
    {
        ShowPlayer(currentUserInfoView, game.GetCurrentUser(_accountService.userId));
        // A match may not have found its opponent yet; the place is then drawn as unspecified and
        // the chat button is hidden.
        if (Competitor is { } competitor)
        {
            ShowPlayer(competitorUserInfoView, competitor);
        }
        else
        {
            competitorUserInfoView.SetAsUnspecifiedCompetitor();
        }

        chatSlot.IsVisible = Competitor is not null;
        // The status button gives way on the right only while the chat button is there: 140 with
        // an opponent, 0 without.
        roundListUI.statusButton.Margin = new Thickness(0, 0, chatSlot.IsVisible ? RoomForChatButton : 0, 0);
    }

    public void ShowGetReadyUI(Category category, bool[] previousResults, Action<bool> onHide)
    {
        Hide();
        getReadyUI.Show(this, category, previousResults, onHide);
    }

    public void ShowQuestionUI(
        Question question,
        Answer answer,
        Category? category,
        QuestionViewMode viewMode,
        Action? onSaveAnswer,
        Action<QuestionViewMode, bool>? onHide)
    {
        questionUI.Open(this, onSaveAnswer, OnClosed, question, answer, category, viewMode);

        void OnClosed(bool forciblyClosed)
        {
            // The opener's own callback goes first, so it has dealt with the answer before the
            // page's general listeners hear of the closing.
            onHide?.Invoke(viewMode, forciblyClosed);
            onQuestionUIClosed?.Invoke(viewMode);
        }
    }

    public void ShowSelectGameCategoryUI(GameRound round, Action<Category> onDone)
    {
        Hide();
        selectGameCategoryUI.Open(this, game, round);
        selectGameCategoryUI.onCategorySelected = category =>
        {
            // A pick made while the page is animating or renewing its categories is dropped: the
            // page stays open and onDone is not called.
            if (selectGameCategoryUI is { IsAnimating: false, IsRenewing: false })
            {
                selectGameCategoryUI.Close();

                // A quick server leads on to the get-ready page before this one would have flashed up.
                this.Animate().Pause(SecondsBeforeReturn).FadeIn(frame);
                onDone(category);
            }
        };
    }

    public void ShowRewardUI(bool progressiveMode)
    {
        // Friendly matches have no reward screen.
        if (game.type != GameType.FriendlyMatch)
        {
            // Must be set before Open, which invokes it.
            rewardUI.onShow = MarkRewardAsShown;
            rewardUI.Open(this, game, progressiveMode);
        }
    }

    public void OnTimeIsUp()
    {
        // A retry comes back to this method, so the message appears again along with the new
        // request.
        ReloadGame(retry: OnTimeIsUp);
        Messages.Error(Strings.TimeIsOver, MessageBox.BTN_OK_CANCEL);
    }

    /// <summary>Reads the match again after it has ended behind the player's back.</summary>
    public void ReloadGame(Action? retry = null) =>
        _serviceRunner.Request<Game>(done => _gameHelperService.GetGame(game.id, done))
            .OnSuccess(homePageUI.homeUI.gameMenuUI.RebindUI)
            .OtherwisePromptOrBack(retry ?? (() => ReloadGame()), back: Close);

    /// <summary>
    /// Opening the chat takes two requests in a row, first the messages and then the blocked users,
    /// and a failure of either leaves it closed. It needs an opponent; the button is hidden when
    /// there is none.
    /// </summary>
    public void GetChat() =>
        _serviceRunner.Request<ChatServiceOutput[]>(done => _accountService.GetChat(Competitor!.id, done))
            .OnSuccess(GetBlockedUsers)
            .OtherwisePrompt(RetryMode.NoRetry);

    public void GetBlockedUsers(ChatServiceOutput[] chat) =>
        _serviceRunner.Request<UserServiceModel[]>(_accountService.GetBlockedUsers)
            .OnSuccess(blocked => OpenChat(chat, [.. blocked.Select(user => user.id)]))
            .OtherwisePrompt(RetryMode.NoRetry);

    protected override void OnClose()
    {
        Hide();
        base.OnClose();
    }

    /// <summary>Draws a move that came while another page lay on top. A reload may have given the match a new object too.</summary>
    private void CatchUp()
    {
        // A reload may have replaced the cached object, so the match is looked up by id. The page
        // keeps its own object if the cache is missing or no longer holds the match.
        var latest = _gameHelperService.games?.FirstOrDefault(cached => cached.id == game.id) ?? game;
        // Setting game redraws the whole page, so that is done only if the round list lags behind.
        if (roundListUI.IsBehind(latest))
        {
            game = latest;
        }
    }

    private void ShowPlayer(GameStatusAvatarView view, GameUser user)
    {
        // Must come before Set, which overwrites the old text. If the view shows 3 and the player
        // now has 4, the number pulses.
        if (view.points != user.points.ToText())
        {
            this.Animate().Pulse(view.pointsText, peak: 1.3);
        }

        view.Set(user.id, user.displayName, user.avatarPartIds, user.level, user.points);
    }

    private T Child<T>(Action onClose)
        where T : Page, new()
    {
        var page = Sibling<T>();
        // Adds a handler on each call, which is why the properties using this method keep the page
        // they get.
        page.onClose += onClose;
        return page;
    }

    private void MarkRewardAsShown()
    {
        game.showedReward = true;
        // Saved at once, so that the cached match also remembers that its reward was shown.
        _gameHelperService.Save(game);
    }

    private void OpenChat(ChatServiceOutput[] chat, List<long> blockedUsers)
    {
        gameTypeText.IsVisible = false;
        // The counter on the button is otherwise filled only by Refresh, so the match and the
        // button are both reset here.
        game.SetNewChatMessageCount(0);
        chatNewMessagesCounter.intValue = 0;
        chatUI.Open(this, chat, blockedUsers);
    }

    private void OnCompetitorClick()
    {
        if (Competitor is { } competitor)
        {
            Sounds.Click();
            ShowProfile(competitor.id);
        }
    }

    /// <summary>
    /// The retry repeats the call with the same user id, even if the match has changed meanwhile.
    /// </summary>
    private void ShowProfile(long userId) =>
        _serviceRunner.Request<UserStatsServiceOutput>(done => _userService.GetUserStats(userId, done))
            .OnSuccess(stats => ProfileDialogBox.Show(stats))
            .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => ShowProfile(userId));

    private void OnHelpButtonClick()
    {
        Sounds.Click();
        // The game data must have been loaded by the time help is opened.
        var settings = _startupService.gameData!.settings;
        // The time penalty is negated for the text, so a setting of -20 reads as 20. TotalHours
        // gives the whole turn in hours: a day and a half is 36, where Hours would give 12.
        homePageUI.header.OpenHelpBalloonBox(Strings.ScoreGameRulesTitle, Strings.ScoreGameRules.With(
            settings.winEachTrueAnswerCoinsReward,
            settings.drawEachTrueAnswerCoinsReward,
            settings.loseEachTrueAnswerCoinsReward,
            -settings.reducingCoinsOnTimeFinished,
            CurrentUserTurnGameView.TurnDuration.TotalHours));
    }
}
