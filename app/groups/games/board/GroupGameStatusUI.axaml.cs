/*
 * Shows a group game by category and runs the player's turns in it. InjectServices must come
 * first, then Initialize, which builds the GroupGameBoard that decides what each row offers. A
 * play click pays for a new turn or resumes an open one; either way a GroupGameTurn leads through
 * the questions and calls OnTurnEnd, which fetches the game again and so comes back to Initialize.
 * A click on stars opens a finished turn for reading. A missing game or a start that is not
 * permitted goes out through onError, and elapsed time through onTimeIsUp.
 */
using Tavrin.Core.Utils;
using Tavrin.Services.Models.GroupGames;

namespace Tavrin.Presentation.Groups;

/// <summary>The categories and turns of a group game, running or past. The player's own turns start here.</summary>
public sealed partial class GroupGameStatusUI : Page, IQuestionOwner, IGroupTurnOwner
{
    private readonly ListView<GroupGameStatusItemModel, GroupGameStatusItemView> _listView;
    private ServiceRunner _serviceRunner = null!;
    private IAccountService _accountService = null!;
    private IGroupGameService _groupGameService = null!;
    private GroupGameServiceOutput _gameData = null!;
    private GroupGameBoard _board = null!;
    private GameDataReader _gameDataReader = null!;
    private GroupGameTurn? _turn;
    private int _gameDurationHours;
    private int _gameEntryCoins;
    /// <summary>
    /// Null on a history board and once the time check has been made; Initialize sets it again with
    /// each running game.
    /// </summary>
    private DateTime? _startDate;
    private bool _isOutOfDate;

    public GroupGameStatusUI()
    {
        InitializeComponent();
        _listView = ListView.Over<GroupGameStatusItemModel, GroupGameStatusItemView>(
            listViewContainer, (view, row) => view.Set(row, _board.LinesOf(row), OnPlayButtonClick, OnStarsClick));
    }

    /// <summary>The running game is gone, or the player may not play in it.</summary>
    public event Action<ApiResultCode>? onError;

    /// <summary>The game that was just shown as running has run out of time.</summary>
    public event Action? onTimeIsUp;

    public GroupGameStatusViewMode viewMode { get; private set; }

    public bool IsInGroup => true;

    public long GameId => _gameData.id;

    public int StepIndex => _turn?.StepIndex ?? 0;

    private QuestionUI questionUI => Sibling<QuestionUI>();

    public void InjectServices(ServiceRunner serviceRunner, IAccountService accountService, IGroupGameService groupGameService, GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _serviceRunner = serviceRunner;
        _accountService = accountService;
        _groupGameService = groupGameService;
    }

    public void Initialize(GroupGameServiceOutput gameData, GroupGameStatusViewMode viewMode, int gameDurationHours, int gameEntryCoins)
    {
        (_gameData, this.viewMode, _gameEntryCoins) = (gameData, viewMode, gameEntryCoins);
        _isOutOfDate = false;
        _board = new GroupGameBoard(gameData, viewMode, _accountService.userId);
        totalStatus.Set(gameData.currentGroup, gameData.opponentGroup);
        rewardContainer.IsVisible = viewMode == GroupGameStatusViewMode.History;
        if (viewMode == GroupGameStatusViewMode.History)
        {
            (_gameDurationHours, _startDate) = (0, null);
            totalStatus.DisableTimer();
            rewardText.Text = Strings.GameGroupReward.With(_board.CalculateReward());
        }
        else
        {
            (_gameDurationHours, _startDate) = (gameDurationHours, gameData.startDate);
            totalStatus.EnableTimer(gameData.startDate, gameDurationHours);
        }

        // The row callback from the constructor reads _board, so that field must be set before the
        // list is filled.
        _listView.SetItems(_board.CreateDataModelList(gameEntryCoins));
    }

    /// <summary>
    /// Duration and entry price are taken over from the last Initialize, which must therefore have
    /// been given a running game: a history board leaves the duration at 0.
    /// </summary>
    public void GetCurrentGame() => _serviceRunner.Request<GroupGameServiceOutput>(_groupGameService.GetCurrentGame)
        .While(() => isOpen)
        .OnSuccess(game => Initialize(game, GroupGameStatusViewMode.CurrentGame, _gameDurationHours, _gameEntryCoins))
        .On(ApiResultCode.NotFound, RaiseError)
        .OtherwisePrompt(RetryMode.RetryOrCancel, retry: GetCurrentGame);

    /// <summary>
    /// Abandon does not call OnTurnEnd, so a turn dropped this way asks for no refresh.
    /// </summary>
    public void AbandonTurn()
    {
        _turn?.Abandon();
        _turn = null;
    }

    public override void OnOpen(bool initial)
    {
        if (initial)
        {
            scrollView.ScrollTo(0);
        }

        // Also called after each question of a turn.
        if (_turn is null)
        {
            // ResumeGame withdraws the rules for the whole turn, so a return between two questions
            // must not offer them again.
            GroupGameRules.Offer();
        }
    }

    protected override void OnClose()
    {
        // A refresh that was already on its way can find the game over while a turn or a review lies over the board.
        AbandonTurn();
        // AbandonTurn closes the question page only for a turn; a review opened from the stars has
        // no turn and needs this.
        PageHost.Of(this).Find<QuestionUI>()?.Close();
        GroupGameRules.Withdraw();
        base.OnClose();
    }

    // Once for each showing and not a watch, so that the clock never cuts a turn short.
    protected override void OnFrame()
    {
        if (_startDate is { } startDate)
        {
            _startDate = null;
            if (ServerTime.now > startDate.AddHoursWithin(_gameDurationHours))
            {
                onTimeIsUp?.Invoke();
            }
        }
    }

    private void OnPlayButtonClick(GroupGameStatusItemModel row)
    {
        Sounds.Click();

        // The rows predate the player's last turn: going by them would charge for it again or repeat its questions.
        if (_isOutOfDate)
        {
            GetCurrentGame();
            return;
        }

        switch (row.playState)
        {
            case GroupGameStatusPlayState.Start:
                StartGame(row.category);
                break;
            case GroupGameStatusPlayState.Resume:
                // A row says Resume only if the board that made it had an open round, and both are
                // replaced together, so OpenRound is not null here. The count of answers is also
                // the zero-based index to go on from: 2 answered means index 2, the third
                // question.
                ResumeGame(isFirst: false, _board.OpenRound!.teammateRound!.answeredCount, row.category);
                break;
            default:
                _serviceRunner.Prompt(Strings.YouPlayedAllYourRoundsAlready, RetryMode.NoRetry);
                break;
        }
    }

    private void StartGame(Category category) => _serviceRunner.Request(done => _groupGameService.StartGame(category, done))
        .OnSuccess(() =>
        {
            // Runs only on success, so a failed start leaves the local balance alone. The request
            // is not tied to the page being open: the entry is taken off even if the page has
            // closed, and ResumeGame then opens no turn.
            _accountService.data!.coins = _accountService.data.coins.Minus(_gameEntryCoins);
            ResumeGame(isFirst: true, 0, category);
        })

        // The entry paid comes with the game data, the turn begun with the board, which offers to resume it, or to begin
        // it again where it was not begun.
        .ReReadIfUnsure((_, goOn) => _gameDataReader.ReRead(
            () =>
            {
                goOn();
                GetCurrentGame();
            },
            goOn))
        .On(ApiResultCode.NotFound, RaiseError)
        .On(ApiResultCode.PermissionNotAllowed, RaiseError)
        .On(ApiResultCode.Full, Strings.YouPlayedAllYourRoundsAlready, () => onError?.Invoke(ApiResultCode.Full))
        .OtherwiseRestartOrQuit(() => StartGame(category));

    private void ResumeGame(bool isFirst, int index, Category category)
    {
        if (isOpen)
        {
            GroupGameRules.Withdraw();
            _turn = new GroupGameTurn(this, category, _serviceRunner, _groupGameService, OnTurnEnd);
            _turn.PlayFrom(index, isFirst);
        }
    }

    /// <summary>
    /// The turn has already abandoned itself by the time it calls this, so only the field is
    /// dropped. The flag goes up before the refresh, so that a click on rows left over from a
    /// failed one fetches again instead of starting a turn.
    /// </summary>
    private void OnTurnEnd()
    {
        (_turn, _isOutOfDate) = (null, true);
        GroupGameRules.Offer();
        GetCurrentGame();
    }

    private void OnStarsClick(Category category, long roundId, long userId)
    {
        Sounds.Click();
        if (_board.ObstacleToReview(roundId, userId) is { } obstacle)
        {
            _serviceRunner.Prompt(obstacle, RetryMode.NoRetry);
            return;
        }

        _serviceRunner.Request<TurnDetailsServiceOutput>(done => _groupGameService.GetTurnDetails(roundId, userId, category, done))
            .While(() => isOpen)
            .OnSuccess(turn => ShowQuestionInViewMode(turn, category))
            .OtherwisePrompt(RetryMode.NoRetry);
    }

    private void ShowQuestionInViewMode(TurnDetailsServiceOutput turn, Category category)
    {
        // The pattern fails for null as well as for an empty list of questions, and both end in
        // the error prompt. Missing answers are let through below as an empty array.
        if (turn.questions is not [_, ..] questions)
        {
            Log.Error("question parameter should not be null");
            _serviceRunner.Prompt(Strings.UnknownError, RetryMode.NoRetry);
            return;
        }

        var answers = Array.ConvertAll(
            turn.answers ?? [], static given => new Answer { rightAnswered = given.rightAnswered, answer = given.answer });
        questionUI.OpenAllInViewMode(this, onSaveAnswer: null, onHide: null, questions, answers, category);
    }

    private void RaiseError(ServiceResponse response) => onError?.Invoke(response.resultCode);
}
