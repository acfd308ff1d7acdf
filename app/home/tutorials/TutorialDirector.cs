/*
 * Runs the guided tour as a chain in which the id of the latest tutorial marks the player's place.
 * Play chooses the segment and seeds that place; afterwards page openings, page closings,
 * completed tutorials and the match pages' own events look at LatestId and, where it fits, start
 * the next step through PointAt and Run. The latest tutorial is kept after it completes, because
 * the next event still has to know where the tour stands. OnFrame watches over the chain and ends
 * the tour once CanGoOn has said no for too long. Services must be injected before Play is called.
 */
using Tavrin.Core.Extentions;
using Tavrin.Core.Tutorials;

namespace Tavrin.Presentation.Home;

/// <summary>
/// Walks a player through the home scene. Each page that opens or closes and each tutorial that completes is weighed against
/// the tutorial started last, to see which comes next. A tour that cannot go on ends, so that it never traps the player.
/// </summary>
public sealed class TutorialDirector(HomePageUI homePage, TutorialManager manager) : Component
{
    /// <summary>
    /// Each id is the constant's own name, so renaming a constant also changes the id that the
    /// manager is asked for.
    /// </summary>
    public const string GameMenuUI_NewGame_Tutorial = nameof(GameMenuUI_NewGame_Tutorial);
    public const string SelectGameTypeUI_RankedMatch_Tutorial = nameof(SelectGameTypeUI_RankedMatch_Tutorial);
    public const string GameStatusUI_Play_Tutorial = nameof(GameStatusUI_Play_Tutorial);
    public const string SelectGameCategoryUI_Tutorials = nameof(SelectGameCategoryUI_Tutorials);
    public const string GameStatusUI_ViewAnswers_Tutorial = nameof(GameStatusUI_ViewAnswers_Tutorial);
    public const string GameStatusUI_BackToGameMenuUI_Tutorial = nameof(GameStatusUI_BackToGameMenuUI_Tutorial);
    public const string GameMenuUI_SecondNewGame_Tutorial = nameof(GameMenuUI_SecondNewGame_Tutorial);
    public const string SelectGameTypeUI_SecondRankedMatch_Tutorial = nameof(SelectGameTypeUI_SecondRankedMatch_Tutorial);
    public const string GameMenuUI_General_Tutorial = nameof(GameMenuUI_General_Tutorial);
    public const string GameMenuUI_Avatar_Tutorial = nameof(GameMenuUI_Avatar_Tutorial);
    public const string GameMenuUI_NavigateToShop_Tutorial = nameof(GameMenuUI_NavigateToShop_Tutorial);
    public const string ShopUI_Purchase_Tutorial = nameof(ShopUI_Purchase_Tutorial);
    public const string ShopUI_NavigateToGameMenuUI_Tutorial = nameof(ShopUI_NavigateToGameMenuUI_Tutorial);
    public const string GameMenuUI_FAQ_Tutorial = nameof(GameMenuUI_FAQ_Tutorial);

    /// <summary>How long the tour may stand still with no way forward; pages and bars need a moment to arrive.</summary>
    private const double PatienceSeconds = 1.5;

    /// <summary>
    /// While this is true, Play returns at once on a device that reports itself as the editor, and
    /// the segment stays as it was.
    /// </summary>
    private readonly bool _isDisabledInEditor = true;
    private ITutorialService _tutorialService = null!;
    private IDevice _device = null!;
    /// <summary>
    /// The step started last, whether it still runs or not. In segment two it is first seeded with
    /// a step that was not run in this session.
    /// </summary>
    private Tutorial? _latestTutorial;
    /// <summary>
    /// The buttons that the running step waits for. CanGoOn checks these, so they must be replaced
    /// whenever the step's targets are.
    /// </summary>
    private IReadOnlyList<GameButton> _awaitedButtons = [];
    /// <summary>
    /// The shop whose onViewsCreated is already subscribed to; being set is what stops a second
    /// subscription when the shop opens again.
    /// </summary>
    private ShopUI? _shopUI;
    /// <summary>
    /// Time without a way forward, added up frame by frame. A single frame in which the tour can go
    /// on sets it back to zero.
    /// </summary>
    private double _stalledSeconds;

    /// <summary>None while the home scene is not loaded.</summary>
    public static TutorialDirector? instance { get; private set; }

    public TutorialSegment tutorialSegment { get; private set; }

    public bool isPlaying => tutorialSegment != TutorialSegment.None;

    /// <summary>Whether a step is on screen. Between steps the player goes where they like, as with any page's own back button.</summary>
    public bool isShowingStep => isPlaying && _latestTutorial is { status: TutorialStatus.Running };

    private static bool IsAnyDialogOpen => DialogBoxManager.current is { dialogBoxStack.Count: > 0 };

    private GameMenuUI GameMenu => homePage.homeUI.gameMenuUI;

    /// <summary>None while no tour is in progress, so that no step follows then.</summary>
    private string? LatestId => isPlaying ? _latestTutorial?.id : null;

    public void InjectServices(ITutorialService tutorialService, IDevice device) => (_tutorialService, _device) = (tutorialService, device);

    /// <summary>Whether a step points at the new-game button, whose tap then leads to the match-type page that the next step needs.</summary>
    public bool isLeadingToMatchTypes =>
        LatestId is GameMenuUI_NewGame_Tutorial or GameMenuUI_SecondNewGame_Tutorial
        && _latestTutorial is { status: TutorialStatus.Running };

    /// <summary>Plays the segment that is due, if any, once no dialog is open.</summary>
    public void PlayWhenDue()
    {
        if (!_tutorialService.isTutorialCompleted)
        {
            // Play asks the service again after the wait, so the segment reflects the state at
            // that moment and not the one at this call.
            this.WaitFor(Wait.Until(() => !IsAnyDialogOpen), Play);
        }
    }

    public void Play()
    {
        if (_isDisabledInEditor && _device.IsEditor)
        {
            return;
        }

        // A completed tour with no first game played keeps the segment it has. Otherwise the first
        // game decides: once it has been played, the tour resumes at segment two instead of
        // starting over.
        tutorialSegment = (_tutorialService.isTutorialCompleted, _tutorialService.isFirstGamePlayed) switch
        {
            (true, true) => TutorialSegment.None,
            (true, false) => tutorialSegment,
            (false, true) => TutorialSegment.SegmentTwo,
            (false, false) => TutorialSegment.SegmentOne,
        };
        // Segment two acts as if the avatar step had just been done, so that OnGameMenuShown
        // follows it with the way to the shop. Segment one starts from null, which leads to the
        // new-game step.
        _latestTutorial = tutorialSegment == TutorialSegment.SegmentTwo ? manager.Get(GameMenuUI_Avatar_Tutorial) : null;
        // The game menu may be open already and would then not announce itself, so its opening is
        // played through by hand.
        OnEachPageOpened(GameMenu);
    }

    /// <summary>Ends the tour, and takes down a tutorial that is still showing.</summary>
    public void OnDirectorCompleted()
    {
        // The segment is cleared before the abort, so LatestId is already null for anything that
        // the abort sets off and no further step can follow.
        tutorialSegment = TutorialSegment.None;
        _latestTutorial?.Abort();
    }

    protected override void OnCreate()
    {
        instance = this;
        Page.onEachPageOpened += OnEachPageOpened;
        Page.onEachPageClosed += OnEachPageClosed;
        manager.onTutorialCompleted += OnTutorialCompleted;
    }

    protected override void OnFrame()
    {
        // An open dialog counts as progress, since it may cover the awaited button. With frames of
        // 0.5 seconds the count goes 0.5, 1.0, 1.5, and the tour ends on the fourth frame at 2.0,
        // because the limit itself is still allowed.
        _stalledSeconds = !isPlaying || IsAnyDialogOpen || CanGoOn() ? 0 : _stalledSeconds + FrameLoop.Current.DeltaTime;
        if (_stalledSeconds > PatienceSeconds)
        {
            OnDirectorCompleted();
        }
    }

    protected override void OnDestroy()
    {
        Page.onEachPageOpened -= OnEachPageOpened;
        Page.onEachPageClosed -= OnEachPageClosed;
        // A newer director may have taken the place already, and it must not be cleared by the
        // older one's end.
        if (instance == this)
        {
            instance = null;
        }
    }

    private void OnEachPageOpened(Page page)
    {
        if (!isPlaying)
        {
            return;
        }

        Log.Info(page.GetType().Name);
        switch (page)
        {
            case GameMenuUI:
                OnGameMenuShown();
                break;
            case SelectGameTypeUI matchTypes:
                OnMatchTypesOpened(matchTypes.rankedMatchButton);
                break;
            case GameStatusUI status:
                OnStatusOpened(status);
                break;
            // Any category card may be clicked, while the pointer and the text box go to the table
            // as a whole.
            case SelectGameCategoryUI categories when LatestId == GameStatusUI_Play_Tutorial:
                PointAt(SelectGameCategoryUI_Tutorials, [.. categories.categoryCards.Select(card => card.button)], categories.table);
                break;
            // Opening the shop starts no step by itself: the product to point at exists only once
            // the list's views have been created.
            case ShopUI shop when _shopUI is null:
                (_shopUI = shop).onViewsCreated += ShopUI_OnViewsCreated;
                break;
        }
    }

    private void OnEachPageClosed(Page page)
    {
        // Closing one of these pages uncovers the game menu, so it is treated like the menu's
        // opening. OnGameMenuShown does nothing for an id it has no case for, so closing the match
        // types during the ranked-match step starts nothing.
        if (isPlaying && page is SelectGameTypeUI or ChangeDisplayNameUI or AvatarShopUI)
        {
            OnGameMenuShown();
        }
        else if (isPlaying && page is GameStatusUI && LatestId == GameStatusUI_BackToGameMenuUI_Tutorial
            && GameMenu.stack.Peek() is SelectGameTypeUI)
        {
            // The first match began on the match types, which show again on the way home.
            PointAt(GameStatusUI_BackToGameMenuUI_Tutorial, homePage.header.backButton);
        }
    }

    private void OnTutorialCompleted(Tutorial tutorial)
    {
        // A tutorial other than the latest yields null here and matches no case, so a late
        // completion cannot move the tour on.
        switch (tutorial == _latestTutorial ? LatestId : null)
        {
            // A shop that was visited before has its list already and will not announce it again.
            case GameMenuUI_NavigateToShop_Tutorial when homePage.shopUI.scroller.totalViewCount > 0:
                ShopUI_OnViewsCreated();
                break;
            case ShopUI_Purchase_Tutorial:
                PointAtTab(ShopUI_NavigateToGameMenuUI_Tutorial, HomeTab.Home);
                break;
            case ShopUI_NavigateToGameMenuUI_Tutorial:
                PointAtTab(GameMenuUI_FAQ_Tutorial, HomeTab.Settings);
                break;
            case GameMenuUI_FAQ_Tutorial:
                OnDirectorCompleted();
                break;
        }
    }

    private void OnGameMenuShown()
    {
        // The panel may be null. Its buttons are then null too, and Run ends the tour instead of
        // starting a step without a target.
        var panel = GameMenu.scrollController.GetMainPanelView();
        switch (LatestId)
        {
            // Callers have checked isPlaying, so null here means that no step has been started
            // yet, not that the tour is over.
            case null:
                PointAt(GameMenuUI_NewGame_Tutorial, panel?.newGameButton);
                break;
            case GameStatusUI_BackToGameMenuUI_Tutorial:
                PointAt(GameMenuUI_SecondNewGame_Tutorial, panel?.newGameButton);
                break;
            case SelectGameTypeUI_SecondRankedMatch_Tutorial:
                var general = manager.Get<GeneralGameMenuUITutorial>(GameMenuUI_General_Tutorial)!;
                general.coinsHeaderButton = panel?.coinsView;
                general.changeDisplayNameButton = panel?.userInfoView.displayNameButton;
                // Only the name button is awaited; the counter is explained but is not what the
                // step needs to go on.
                Run(general, general.changeDisplayNameButton is { } button ? [button] : []);
                break;
            case GameMenuUI_General_Tutorial:
                PointAt(GameMenuUI_Avatar_Tutorial, panel?.userInfoView.avatarViewButton);
                break;
            case GameMenuUI_Avatar_Tutorial:
                PointAtTab(GameMenuUI_NavigateToShop_Tutorial, HomeTab.Shop);
                break;
        }
    }

    private void OnMatchTypesOpened(RankedMatchButton rankedMatch)
    {
        // The same page serves two places in the tour, and the latest id tells the first visit
        // from the second. On any other visit nothing is started.
        if (LatestId == GameMenuUI_NewGame_Tutorial)
        {
            PointAt(SelectGameTypeUI_RankedMatch_Tutorial, rankedMatch.button);
        }
        else if (LatestId == GameMenuUI_SecondNewGame_Tutorial)
        {
            // Matches cost no energy, so the header's experience bar is the counter that is explained.
            var second = manager.Get<SecondRankedMatchTutorial>(SelectGameTypeUI_SecondRankedMatch_Tutorial)!;
            second.energiesHeaderButton = homePage.header.experience;
            second.rankedMatchButton = rankedMatch.button;
            second.rankedMatchButtonIcon = rankedMatch.icon;
            Run(second, [rankedMatch.button]);
        }
    }

    private void OnStatusOpened(GameStatusUI status)
    {
        if (LatestId == SelectGameTypeUI_RankedMatch_Tutorial)
        {
            PointAt(GameStatusUI_Play_Tutorial, status.roundListUI.statusButton.button);
        }

        // The status page can open more than once. Removing the handler before adding it keeps one
        // subscription, so one event starts one step; removing a handler that was not there does
        // nothing.
        status.roundListUI.onAnswersSubmited -= GameStatusUI_OnAnswersSubmited;
        status.roundListUI.onAnswersSubmited += GameStatusUI_OnAnswersSubmited;
        status.onQuestionUIClosed -= GameStatusUI_OnQuestionUIClosed;
        status.onQuestionUIClosed += GameStatusUI_OnQuestionUIClosed;
        status.onRefresh -= GameStatusUI_OnRefresh;
        status.onRefresh += GameStatusUI_OnRefresh;
    }

    private void GameStatusUI_OnAnswersSubmited(RoundListUI roundListUI)
    {
        if (LatestId == SelectGameCategoryUI_Tutorials)
        {
            var buttons = AnswerButtons(roundListUI);
            // All the answers can be clicked, but the pointer goes to the second. With a single
            // answer the step runs without a pointer target; with none, Run ends the tour.
            PointAt(GameStatusUI_ViewAnswers_Tutorial, buttons, buttons.ElementAtOrDefault(1));
        }
    }

    // A refresh rebuilds the page's views, the ones that the tutorial points at included.
    private void GameStatusUI_OnRefresh()
    {
        if (LatestId == GameStatusUI_ViewAnswers_Tutorial
            && _latestTutorial is SimpleTutorial { status: TutorialStatus.Running } tutorial
            && AnswerButtons(GameMenu.gameStatusUI.roundListUI) is [_, var second, ..] buttons)
        {
            // The running step is retargeted in place instead of being aborted and run again.
            // Without the new awaited buttons, CanGoOn would go on checking the replaced ones and
            // the tour would end after the patience time.
            _awaitedButtons = buttons;
            tutorial.ChangeTransparentTargets(buttons);
            tutorial.ChangeTargetButtons(buttons);
            tutorial.ChangePointerTarget(second);
            tutorial.ChangeTextboxTarget(second);
        }
    }

    private void GameStatusUI_OnQuestionUIClosed(QuestionViewMode viewMode)
    {
        // Only a question opened for viewing counts; closing one that was being played leaves the
        // step alone.
        if (LatestId == GameStatusUI_ViewAnswers_Tutorial && viewMode == QuestionViewMode.View)
        {
            PointAt(GameStatusUI_BackToGameMenuUI_Tutorial, homePage.header.backButton);
        }
    }

    private void ShopUI_OnViewsCreated()
    {
        // The shop can also be opened outside this step, and its list must not start the purchase
        // step then.
        if (LatestId == GameMenuUI_NavigateToShop_Tutorial)
        {
            PointAt(ShopUI_Purchase_Tutorial, homePage.shopUI.RevealFreeProduct());
        }
    }

    private static GameButton[] AnswerButtons(RoundListUI roundListUI)
    {
        var answerIndicators = roundListUI.roundListView.GetAnswerResultIndicatorsForCurrentPlayer();
        if (answerIndicators is null)
        {
            Log.Info("answerIndicators is null");
        }

        // Missing indicators become an empty array. After submitted answers that ends the tour; on
        // a refresh the pattern, which needs two buttons, fails and the step keeps its targets.
        return [.. answerIndicators?.Select(indicator => indicator.button) ?? []];
    }

    private void PointAtTab(string id, int tab) => PointAt(id, homePage.bottomNavigation.buttons[tab].button);

    /// <summary>
    /// A null button becomes an empty array, which Run takes as the sign to end the tour.
    /// </summary>
    private void PointAt(string id, GameButton? button) => PointAt(id, button is null ? [] : [button], button);

    private void PointAt(string id, GameButton[] buttons, Control? pointedAt)
    {
        // Relies on the manager having a SimpleTutorial under this id. The targets are set before
        // Run, because the tutorial is started there.
        var tutorial = manager.Get<SimpleTutorial>(id)!;
        tutorial.transparentTargets = tutorial.targetButtons = buttons;
        tutorial.pointerTarget = tutorial.textboxTarget = pointedAt;
        Run(tutorial, buttons);
    }

    private void Run(Tutorial tutorial, GameButton[] awaitedButtons)
    {
        // A step without a button to wait for could not be finished by the player, so the whole
        // tour ends here.
        if (awaitedButtons.Length == 0)
        {
            OnDirectorCompleted();
            return;
        }

        // The page that a step leads to opens before the step hears of the click.
        _latestTutorial?.Abort();
        _awaitedButtons = awaitedButtons;
        _latestTutorial = manager.Run(tutorial);
    }

    /// <summary>Whether the running step's button can be clicked, or the player is on a page whose closing brings the next step.</summary>
    private bool CanGoOn()
    {
        if (_latestTutorial is { status: TutorialStatus.Running })
        {
            // One usable button is enough. It must be loaded, enabled, shown and not blocked by
            // something in front of it.
            return _awaitedButtons.Any(button =>
                button is { IsLoaded: true, IsEffectivelyEnabled: true } && button.IsShown() && Stage.CanReach(button));
        }

        var stack = GameMenu.stack;
        // No step is running here, so what counts is whether the page stack still holds a page
        // whose events lead on. After the name step, for example, the rename page must be on top,
        // since closing it brings the avatar step. Ids that fall to the default have just the
        // patience time for their next step to arrive, such as the shop's list after the shop tab
        // was clicked.
        return LatestId switch
        {
            SelectGameCategoryUI_Tutorials => stack.Peek() is not (GameStatusUI or GameMenuUI),
            GameStatusUI_ViewAnswers_Tutorial => stack.Peek() is QuestionUI,
            GameStatusUI_BackToGameMenuUI_Tutorial or SelectGameTypeUI_SecondRankedMatch_Tutorial =>
                stack.OfType<SelectGameTypeUI>().Any(),
            GameMenuUI_General_Tutorial => stack.Peek() is ChangeDisplayNameUI,
            GameMenuUI_Avatar_Tutorial => stack.Peek() is AvatarShopUI,
            _ => false,
        };
    }
}
