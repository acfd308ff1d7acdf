using Tavrin.Services.Models.GroupGames;

namespace Tavrin.Presentation.Groups;

/// <summary>Where the group stands in group games: choosing its players, looking for an opponent, or playing.</summary>
public sealed partial class GroupGameUI : Page
{
    private ServiceRunner _serviceRunner = null!;
    private IGroupGameService _groupGameService = null!;
    private Component? _panel;
    private long[]? _currentSelectedUsers;

    public GroupGameUI()
    {
        InitializeComponent();
        historyButton.OnClickWithSound(GetGameHistories);
        volunteerSwitch.onSwitch += active =>
        {
            Sounds.Click();
            SetVolunteerState(active);
        };
    }

    public static GroupGameUI? instance { get; private set; }

    public GroupGameStatusUI groupGameStatusUI => Sibling<GroupGameStatusUI>();

    public GroupGameHistoryUI groupGameHistoryUI => Sibling<GroupGameHistoryUI>();

    public GroupGameStatus groupGameStatus { get; private set; }

    public int coinRewardForWinning { get; private set; }

    public int coinRewardForTying { get; private set; }

    public int coinRewardForLosing { get; private set; }

    public int gameDurationHours { get; private set; }

    public int gameEntryCoins { get; private set; }

    public int[] participantNumbers { get; private set; } = [];

    /// <summary>The panel for a state; none for a state that this build does not know.</summary>
    public static GroupGameStatus? StatusOf(GroupGameState state) => state switch
    {
        GroupGameState.Idle => GroupGameStatus.SelectUsers,
        GroupGameState.Searching => GroupGameStatus.Search,
        GroupGameState.HasGame => GroupGameStatus.ActiveGame,
        _ => null,
    };

    public void InjectServices(ServiceRunner serviceRunner, IGroupGameService groupGameService)
    {
        _serviceRunner = serviceRunner;
        _groupGameService = groupGameService;
    }

    /// <summary>Shows a state on the page, which the caller has opened already.</summary>
    public void Open(IPage parent, GroupGameStatus groupGameStatus, GroupStateServiceOutput groupStateServiceOutput) =>
        UpdateUI(groupGameStatus, groupStateServiceOutput);

    /// <summary>The group game's state as last read and shown.</summary>
    public GroupStateServiceOutput? shownState { get; private set; }

    public void GetGroupGameState() => ReadGroupGameState(static () => { }, static () => { });

    /// <summary>
    /// Reads the group game's state and shows it before <paramref name="then"/> goes on, while the page is open; closed, or left
    /// by the back of the prompt of a reading that failed, it runs <paramref name="giveUp"/> instead.
    /// </summary>
    public void ReadGroupGameState(Action then, Action giveUp) =>
        _serviceRunner.Request<GroupStateServiceOutput>(_groupGameService.GetGroupState)
            .While(() => isOpen)
            .OnSuccess(state =>
            {
                ShowState(state);
                then();
            })
            .OrGiveUp(giveUp)
            .OtherwisePromptOrBack(retry: () => ReadGroupGameState(then, giveUp), back: Close);

    public void SetVolunteerState(bool active) => _serviceRunner.Request(done => _groupGameService.SetReadyState(active, done))
        .OnSuccess(() => (_panel as IVolunteerList)?.SetCurrentUserVolunteerState(active))

        // The state read again shows the player's readiness as the server has it, with its switch.
        .ReReadIfUnsure(ReadGroupGameState, () => shownState?.userReadyState == active, static () => { })
        .OtherwiseRestartOrQuit(() => SetVolunteerState(active));

    public void StartSearch()
    {
        // By the time of a retry, someone else may have started the search.
        if (_panel is not GroupGameSelectUsersUI selection)
        {
            return;
        }

        var users = selection.GetSelectedUsers();
        _serviceRunner.Request(done => _groupGameService.StartSearching(Array.ConvertAll(users, static user => user.id), done))
            .OnSuccess(() =>
            {
                groupGameStatus = GroupGameStatus.Search;
                ShowPanel<GroupGameSearchUI>().Initialize(users, OnSearchDone);
            })

            // The state read again shows the search, or the choice of players to start it with.
            .ReReadIfUnsure(ReadGroupGameState, () => shownState?.state == GroupGameState.Searching, static () => { })
            .On(ApiResultCode.UserNotFoundInGroup, Strings.InvalidUserInGroupGame, GetGroupGameState)
            .On(ApiResultCode.AlreadyExists, Strings.GroupGameSearchStarted, GetGroupGameState)
            .On(ApiResultCode.PermissionNotAllowed, Strings.PermissionNotAllowed)
            .OtherwiseRestartOrQuit(StartSearch);
    }

    /// <summary>Opens the board of the game that is on.</summary>
    public void StartGame() => _serviceRunner.Request<GroupGameServiceOutput>(_groupGameService.GetCurrentGame)
        .OnSuccess(game => OpenBoard(game, GroupGameStatusViewMode.CurrentGame))
        .On(ApiResultCode.NotFound, GetGroupGameState)
        .OtherwisePrompt(RetryMode.RetryOrCancel, retry: StartGame);

    public void ViewGameHistory(GroupGameServiceOutput game) => OpenBoard(game, GroupGameStatusViewMode.History);

    public void OnSearchDone(bool successful)
    {
        if (successful)
        {
            GetGroupGameState();
        }
    }

    public void OnTimeIsUp() => GetGroupGameState();

    public override void OnOpen(bool initial)
    {
        Show();

        // Back from the board or the history: turns have been played meanwhile, by the player or by the others.
        if (!initial && groupGameStatus == GroupGameStatus.ActiveGame)
        {
            GetGroupGameState();
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        groupGameStatusUI.onError += _ => LeaveBoard();
        groupGameStatusUI.onTimeIsUp += LeaveBoard;
    }

    protected override void OnClose()
    {
        Hide();
        base.OnClose();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private void ShowState(GroupStateServiceOutput state)
    {
        shownState = state;
        if (StatusOf(state.state) is { } status)
        {
            UpdateUI(status, state);
        }
    }

    private void UpdateUI(GroupGameStatus status, GroupStateServiceOutput state)
    {
        gameDurationHours = state.gameDurationHours;
        gameEntryCoins = state.startGameCoins;
        participantNumbers = state.participantNumbers ?? [];
        coinRewardForWinning = state.coinRewardForWinning;
        coinRewardForTying = state.coinRewardForTying;
        coinRewardForLosing = state.coinRewardForLosing;
        groupGameStatus = status;
        volunteerSwitch.active = state.userReadyState;
        switch (status)
        {
            case GroupGameStatus.SelectUsers:
                ShowPanel<GroupGameSelectUsersUI>().Initialize(
                    state, participantNumbers, _currentSelectedUsers, StartSearch, ViewGameHistory, GroupGameSelectUserUI_OnSelectUser);
                break;
            case GroupGameStatus.Search:
                ShowPanel<GroupGameSearchUI>().Initialize(state.users ?? [], OnSearchDone);
                break;
            case GroupGameStatus.ActiveGame:
                ShowPanel<GroupActiveGameUI>().Initialize(state, StartGame, OnTimeIsUp);
                break;
        }
    }

    private T ShowPanel<T>()
        where T : Component, new()
    {
        _panel?.IsVisible = false;
        _panel?.Destroy();
        var panel = new T();
        contentPanel.Children.Add(_panel = panel);
        this.Animate().FadeIn(panel);
        return panel;
    }

    private void GroupGameSelectUserUI_OnSelectUser() =>
        _currentSelectedUsers = (_panel as GroupGameSelectUsersUI)?.GetSelectedUsers().Select(static user => user.id).ToArray();

    private void GetGameHistories() => _serviceRunner.Request<List<GroupGameHistoryServiceOutput>>(_groupGameService.GetGameHistories)
        .OnSuccess(ShowHistory, fallback: [])
        .OtherwisePrompt(RetryMode.NoRetry);

    private void ShowHistory(List<GroupGameHistoryServiceOutput> games)
    {
        if (games.Count == 0)
        {
            Messages.Info(Strings.NoItemsToShow, MessageBox.BTN_OK_CANCEL);
        }
        else if (TryOpenOverThis(groupGameHistoryUI))
        {
            groupGameHistoryUI.Initialize(Enumerable.Reverse(games));
        }
    }

    private void OpenBoard(GroupGameServiceOutput game, GroupGameStatusViewMode viewMode)
    {
        if (TryOpenOverThis(groupGameStatusUI))
        {
            groupGameStatusUI.Initialize(game, viewMode, gameDurationHours, gameEntryCoins);
        }
    }

    // The player may have lost the group, and with it this page, while the answer was on its way.
    private bool TryOpenOverThis(Page page)
    {
        if (!isOpen)
        {
            return false;
        }

        Hide();
        page.Open(this);
        return true;
    }

    private void LeaveBoard()
    {
        if (groupGameStatusUI.isOpen)
        {
            // Coming back to a running game asks for the state already.
            groupGameStatusUI.Close();
            if (groupGameStatus != GroupGameStatus.ActiveGame)
            {
                GetGroupGameState();
            }
        }
    }

    private void Show()
    {
        topBar.IsVisible = contentPanel.IsVisible = true;
        GroupGameRules.Offer();
    }

    // Inactive rather than only covered, so that the running game's clock cannot break into a turn.
    private void Hide()
    {
        topBar.IsVisible = contentPanel.IsVisible = false;
        GroupGameRules.Withdraw();
    }
}
