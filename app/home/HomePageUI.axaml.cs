using Tavrin.Services.Models.Startup.GameData;
namespace Tavrin.Presentation.Home;

/// <summary>The root of the home scene: the five tabs, the two bars, the first-run sequence, the hubs and the back key.</summary>
public sealed partial class HomePageUI : Page
{
    private IApplicationService _applicationService = null!;
    private IAccountService _accountService = null!;
    private IDailyRewardsService _dailyRewardsService = null!;
    private ServiceRunner _serviceRunner = null!;
    private ResponsePreprocessorService _responsePreprocessorService = null!;
    private IStartupService _startupService = null!;
    private GameDataReader _gameDataReader = null!;

    public HomePageUI()
    {
        InitializeComponent();
        pageNavigation.Follow(bottomNavigation);
        bottomNavigation.onSelect += Sounds.ClickOnSelect;
    }

    /// <summary>Raised when the name page, the daily reward and the offer of the tutorial video are all past.</summary>
    public event Action? FirstRunEnded;

    /// <summary>None while the home scene is not loaded.</summary>
    public static HomePageUI? instance { get; private set; }

    /// <summary>The page, for what lives in the home scene itself.</summary>
    public static HomePageUI Current => instance ?? throw new InvalidOperationException("The home scene is not loaded.");

    public void InjectServices(
        IApplicationService applicationService,
        IAccountService accountService,
        IDailyRewardsService dailyRewardService,
        ServiceRunner serviceRunner,
        ResponsePreprocessorService responsePreprocessorService,
        IStartupService startupService,
        GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _applicationService = applicationService;
        _accountService = accountService;
        _dailyRewardsService = dailyRewardService;
        _serviceRunner = serviceRunner;
        _responsePreprocessorService = responsePreprocessorService;
        _startupService = startupService;
    }

    /// <summary>The root page of the tab on screen.</summary>
    public Page? GetActiveRootPage() => (pageNavigation.activePage as PageHost)?.RootPage;

    /// <summary>Whether a question of a match, not of a group or record game, is being played.</summary>
    public bool IsMatchQuestionPlaying() => PageHost.Of(homeUI).Find<QuestionUI>() is { IsPlaying: true };

    /// <summary>Whether the player has set out on a turn of a match and has not yet played it out or left it.</summary>
    public bool IsMatchTurnPlaying() => PageHost.Of(homeUI).Find<GameStatusUI>() is { roundListUI.isPlaying: true };

    public void OpenShopUI(ShopGroupType shopGroupType)
    {
        shopUI.RegisterScrollTo(shopGroupType);
        bottomNavigation.Select(HomeTab.Shop, skipTransition: false);
    }

    /// <summary>Changes nothing: <see cref="HeaderStateUpdater"/> alone decides whether the header shows.</summary>
    public void SetHeaderVisibility1(bool visible)
    {
    }

    public void UpdateUnreadSettingsCounter()
    {
        settingsUI.UpdateUnreadReportsCounter();
        bottomNavigation.buttons[HomeTab.Settings].unreadCounter.intValue =
            _startupService.RequireGameData().notSeenReportCount.totalValue;
    }

    /// <summary>Asks for the player's name, unless it is known.</summary>
    public void ShowAccountSettingUI(Action onDone)
    {
        if (IdentityPage.HasFullName(_accountService.RequireData()))
        {
            onDone();
            return;
        }

        var accountSettingUI = ownPages.Get<FirstAccountSettingUI>();
        shell.SetTransparent(true);
        accountSettingUI.Open(this);
        accountSettingUI.onSubmited = onDone;
    }

    /// <summary>Has the player claim today's reward, if there is one.</summary>
    public void ShowDailyRewardDialog(Action onDone)
    {
        if (_dailyRewardsService.day is null)
        {
            onDone();
            return;
        }

        DialogBoxManager.GetLowered<DailyRewardDialogBox>(Strings.DailyRewardDialogBox).Open().onClose += _ => onDone();
    }

    public void OnBackButtonClick()
    {
        if (DialogBoxManager.current?.EscapeCurrentDialogBox() == true || Stage?.CloseTopPanel() == true)
        {
            Sounds.Play(Strings.AudioBack);
        }
        else if (GetActiveRootPage() is { hasChild: true } root)
        {
            root.Close();
            Sounds.Play(Strings.AudioBack);
        }
        else
        {
            stack.Peek().Close();
        }
    }

    public override void OnOpen(bool initial) => shell.SetTransparent(false);

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        bottomNavigation.Initialize();
        UpdateUnreadSettingsCounter();
        header.SetButtonsVisibility(HeaderButtonVisibility.AllExceptBack);
        header.SetVisibility(true);
        bottomNavigation.SetVisibility(true);
        Open(null);
        ShowAccountSettingUI(() => ShowDailyRewardDialog(OfferTutorialVideo));
        Stage!.BackKeyReleased += OnBackKey;
        _responsePreprocessorService.onYouAreNotInGroup += OnYouAreNotInGroup;
        _gameDataReader.read += ShowWhatWasRead;
        AudioPlayer.instance?.PlayAudioBackgroundMusic();
    }

    protected override void OnDisable()
    {
        Stage!.BackKeyReleased -= OnBackKey;
        _responsePreprocessorService.onYouAreNotInGroup -= OnYouAreNotInGroup;
        _gameDataReader.read -= ShowWhatWasRead;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void CloseQuery() =>
        Messages.Warning(Strings.ExitGame, MessageBox.BTN_YES_NO).On(MessageBox.BTN_YES, base.CloseQuery);

    protected override void OnClose() => _applicationService.Quit();

    private void OfferTutorialVideo()
    {
        if (ownPages.Find<FirstAccountSettingUI>() is { isOpened: true })
        {
            DialogBoxManager.Get<MessageBox>()
                .Open(Strings.TutorialTitle, Strings.TutorialMessage, MessageBox.BTN_YES_NO_CANCEL, customIcon: "clapper-board")
                .On(MessageBox.BTN_YES, PlayTutorialVideo)
                .Then(() => FirstRunEnded?.Invoke());
        }
        else
        {
            FirstRunEnded?.Invoke();
        }
    }

    private void PlayTutorialVideo() =>
        TesmoVideoPlayer.Show(Strings.TutorialTitle, _startupService.RequireGameData().settings.tutorialVideoUrl);

    private void OnBackKey()
    {
        // Held only while a step shows, so that the key never lies dead with nothing on screen to say why.
        if (TutorialDirector.instance is not { isShowingStep: true })
        {
            OnBackButtonClick();
        }
    }

    private void OnYouAreNotInGroup()
    {
        groupContainerUI.ResetPagesToDefaultState();
        _serviceRunner.Prompt(Strings.YouAreNotInGroup, RetryMode.NoRetry);
    }

    // Whatever asked for it, a reading can bring new matches and reports.
    private void ShowWhatWasRead()
    {
        homeUI.gameMenuUI.RebindUI();
        UpdateUnreadSettingsCounter();
        groupContainerUI.FollowGroupOf(_accountService.RequireData());
    }
}
