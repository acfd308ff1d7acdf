using Tavrin.Domain.Games;
using Tavrin.Domain.Games.Questions;

namespace Tavrin.Presentation.Play;

/// <summary>The rounds and the status button of a match, and the flow of the player's turn.</summary>
public sealed partial class RoundListUI : Component
{
    internal const int LastQuestionIndex = 2;

    private ServiceRunner _serviceRunner = null!;
    private IAccountService _accountService = null!;
    private IGameHelperService _gameHelperService = null!;
    private ITutorialService _tutorialService = null!;
    private GameDataReader _gameDataReader = null!;
    private bool _hasSubmittedAnswersAlready;
    private (GameState, GameTurnType?, int) _drawnProgress;

    // The round whose choice of category was read back as not taken, though its answer never came: it may reach the server yet.
    private (long Game, int Round)? _choiceLeftUnsure;

    public RoundListUI() => InitializeComponent();

    /// <summary>Raised once a turn, when the match has been read again and drawn.</summary>
    public event Action<RoundListUI>? onAnswersSubmited;

    public Game game { get; private set; } = null!;

    public GameStatusUI gameStatusUI { get; set; } = null!;

    /// <summary>True from the press of the status button until the turn has ended or was left.</summary>
    public bool isPlaying { get; private set; }

    internal GameTurn? LatestTurn => game.GetTurnByRound(LatestRound, _accountService.userId);

    private bool HasQuestionsLeft => (LatestTurn?.answers.Count ?? 0) <= LastQuestionIndex;

    // Never kept in a variable across a request: a reload of the match replaces its rounds.
    private GameRound LatestRound => game.GetLatestRound()!;

    private AnswerReview Review => field ??= new AnswerReview(gameStatusUI, _serviceRunner, _gameHelperService);

    private bool IsTurnUnderWay => isPlaying || LatestTurn is { finished: false, answers.Count: > LastQuestionIndex };

    public void InjectServices(
        ServiceRunner serviceRunner,
        IAccountService accountService,
        IGameHelperService gameHelperService,
        ITutorialService tutorialService,
        GameDataReader gameDataReader)
    {
        _serviceRunner = serviceRunner;
        _accountService = accountService;
        _gameHelperService = gameHelperService;
        _tutorialService = tutorialService;
        _gameDataReader = gameDataReader;
    }

    public void SetGame(Game game)
    {
        this.game = game;
        _hasSubmittedAnswersAlready = false;
        roundListView.RemoveAllRounds();
        for (var row = 0; row < Game.RoundCount; row++)
        {
            roundListView.AddInactiveItem();
        }

        statusButton.Initialize(StatusButton.Mode.Play, StatusButton_OnClick);
        UpdateUI();
    }

    public void UpdateListViewWithRound(GameRound round)
    {
        var cells = RoundCells.Of(game, round, _accountService.userId, (leftUser, index) => Review.ShowQuestionInViewMode(
            round, index, leftUser ? _accountService.userId : game.GetCompetitor(_accountService.userId)!.id));
        var isCurrent = cells.Mode is StatusButton.Mode.Play or StatusButton.Mode.CompetitorTurn;
        roundListView.UpdateItemAt(round.roundNumber, cells.Left, cells.Right, round.GetSelectedCategory(), isCurrent);
        if (cells.Mode is { } mode)
        {
            statusButton.SetMode(mode);
        }

        if (game is { state: not GameState.Playing, type: GameType.RankedMatch, showedReward: false })
        {
            gameStatusUI.ShowRewardUI(progressiveMode: _hasSubmittedAnswersAlready);
            _hasSubmittedAnswersAlready = false;
        }
    }

    /// <summary>Whether each answer of a turn was right, in order.</summary>
    internal static bool[] ResultsOf(GameTurn? turn) => [.. turn?.GetSortedAnswers().Select(answer => answer.rightAnswered) ?? []];

    /// <summary>Whether the match has moved on since it was drawn. A turn under way draws it at its end.</summary>
    internal bool IsBehind(Game latest) => !IsTurnUnderWay && _drawnProgress != ProgressOf(latest);

    /// <summary>The category or get-ready page has closed, whether the turn was played out or abandoned.</summary>
    internal void LeaveTurn()
    {
        isPlaying = false;
        if (game.state == GameState.Playing)
        {
            UpdateListViewWithRound(LatestRound);

            // A turn left halfway has its answers counted on the server, so the match is read again for the points they made;
            // the next reading shows them if this one fails.
            if (LatestTurn is { finished: false, answers.Count: > 0 } && HasQuestionsLeft)
            {
                _serviceRunner.Request<Game>(done => _gameHelperService.UpdateGame(game, done), silentMode: true)
                    .OnSuccess(UpdateUI);
            }
        }

        if (AudioPlayer.instance is { } audio && audio.IsPlay(Strings.AudioGameBackgroundMusic))
        {
            audio.PlayAudioBackgroundMusic();
        }
    }

    private static (GameState, GameTurnType?, int) ProgressOf(Game game) => (game.state, game.gameTurn, game.rounds.Count);

    private void UpdateUI()
    {
        _drawnProgress = ProgressOf(game);
        gameStatusUI.UpdateAvatars();
        game.rounds.ForEach(UpdateListViewWithRound);
        roundListView.RevealCompetitorLights(game.id);
    }

    private void StatusButton_OnClick()
    {
        if (statusButton.mode != StatusButton.Mode.Play || game.rounds is [])
        {
            return;
        }

        // The choice offered again is read first, and the turn goes on with the server's category if it has taken it since.
        if (_choiceLeftUnsure == (game.id, LatestRound.roundNumber) && LatestRound.GetSelectedCategory() is null)
        {
            _choiceLeftUnsure = null;
            UpdateGame(StatusButton_OnClick);
            return;
        }

        isPlaying = true;
        gameStatusUI.SetHeaderVisibility(false);
        if (LatestRound.GetSelectedCategory() is null)
        {
            gameStatusUI.ShowSelectGameCategoryUI(LatestRound, SelectCategory);
        }
        else
        {
            ShowGetReadyUI();
        }
    }

    private void SelectCategory(Category category)
    {
        if (game.state != GameState.Playing)
        {
            return;
        }

        isPlaying = true;
        var round = LatestRound;
        var offered = round.categories;
        ShowCategories([category]);
        _serviceRunner.Request(done => _gameHelperService.SelectCategory(game, round, category, done))
            .OnFailure(() =>
            {
                ShowCategories(offered);
                LeaveTurn();
            })
            .OnSuccess(ShowGetReadyUI)
            .ReReadIfUnsure(
                (then, giveUp) => UpdateGame(
                    () =>
                    {
                        _choiceLeftUnsure = (game.id, LatestRound.roundNumber);
                        then();
                    },
                    giveUp),
                () => LatestRound.GetSelectedCategory() is not null,
                GoOnWithTheServersCategory,
                ApiResultCode.PermissionNotAllowed)

            // Not among the server's offer: the server dealt anew, for a new deal whose answer did not come. The coins that it
            // cost come with the game data, the deal with the match, and the cards dealt next are the server's.
            .On(ApiResultCode.NotFound, response => _gameDataReader.ReRead(() =>
                UpdateGame(() => _serviceRunner.Prompt(response, RetryMode.NoRetry))))
            .OtherwisePrompt(RetryMode.NoRetry);

        void ShowCategories(Category[] categories)
        {
            round.categories = categories;
            _gameHelperService.Save(game);
            UpdateListViewWithRound(round);
        }
    }

    // The server may have taken the choice although no answer said so, or have a category already from an earlier one: the
    // turn goes on with the server's. A round read back still without one is offered again, and its choice is read first.
    private void GoOnWithTheServersCategory()
    {
        if (statusButton.mode == StatusButton.Mode.Play && !isPlaying)
        {
            isPlaying = true;
            gameStatusUI.SetHeaderVisibility(false);
            ShowGetReadyUI();
        }
    }

    private void ShowGetReadyUI()
    {
        if (AudioPlayer.instance?.IsPlay(Strings.AudioGameBackgroundMusic) == false)
        {
            Sounds.Play(Strings.AudioGameBackgroundMusic);
        }

        var category = LatestRound.GetSelectedCategory()!;
        var previousResults = ResultsOf(LatestTurn);
        if (previousResults.Length == 0 && !_tutorialService.IsSeenQuestionTutorial(category))
        {
            gameStatusUI.questionUI.OpenTutorial(gameStatusUI, _ => WaitForPlayer());
        }
        else
        {
            WaitForPlayer();
        }

        void WaitForPlayer() => gameStatusUI.ShowGetReadyUI(category, previousResults, OnGetReadyHidden);
    }

    private void OnGetReadyHidden(bool forciblyClosed)
    {
        if (forciblyClosed)
        {
            OnForceCloseDueToTimesUp();
        }
        else
        {
            ShowQuestionInAnswerMode();
        }
    }

    private void ShowQuestionInAnswerMode()
    {
        if (LatestTurn is null)
        {
            game.turns.Add(new GameTurn { roundNumber = LatestRound.roundNumber, userId = _accountService.userId });
        }

        if (!HasQuestionsLeft)
        {
            OnAskedQuestions();
            return;
        }

        // The match's time may run out while the question is on its way or the prompt is open.
        _serviceRunner.Request<Question>(done => _gameHelperService.GetStep(game, LatestRound, LatestTurn!, done))
            .OnFailure(gameStatusUI.getReadyUI.OfferWayBack)
            .OnSuccess(question => IfStillPlaying(() => Ask(question)))
            .Otherwise(response => IfStillPlaying(() => OfferQuestionAgain(response)));
    }

    // Asking again brings the same question. The server opens a question as it sends it, so one whose answer could not be read
    // and is not asked for again counts as asked there, and the match is read again to hold it too.
    private void OfferQuestionAgain(ServiceResponse response)
    {
        var prompt = _serviceRunner.Prompt(response, RetryMode.RetryOrCancel);
        prompt.onRetry = () => IfStillPlaying(ShowQuestionInAnswerMode);
        if (response.isOutcomeUnknown)
        {
            prompt.onCancel = () => UpdateGame(() => { });
        }
    }

    private void IfStillPlaying(Action step)
    {
        if (isPlaying)
        {
            step();
        }
    }

    private void Ask(Question question)
    {
        _gameHelperService.StartAnswerLatestQuestion(game);
        _gameDataReader.BeforeTheAnswer();
        var answer = new Answer();
        var round = LatestRound.roundNumber;
        gameStatusUI.ShowQuestionUI(question, answer, LatestRound.GetSelectedCategory(), QuestionViewMode.Answer, Save, OnClosed);

        // The answer has reached the server, which rewards a match that it ends: a load of the game data sent from now on brings
        // the rewards.
        void Save()
        {
            // A reading of the match that came while the answer's reply was lost has put the server's turn in place of the one
            // begun here: it holds the answer already, or the question that the server ended, and the server's word stands.
            if (LatestTurn?.GetSortedAnswers().LastOrDefault() is { } given && !given.IsAnswered())
            {
                _gameHelperService.EndAnswerLatestQuestion(game, answer.rightAnswered, answer.answer);
            }

            _gameDataReader.AfterTheAnswer();
        }

        void OnClosed(QuestionViewMode viewMode, bool forciblyClosed)
        {
            if (forciblyClosed)
            {
                OnForceCloseDueToTimesUp();
            }
            else if (LatestRound.roundNumber != round)
            {
                OnTurnEndedOnTheServer();
            }
            else if (HasQuestionsLeft)
            {
                ShowGetReadyUI();
            }
            else
            {
                OnAskedQuestions();
            }
        }
    }

    // A reading that came while the last question was open shows the match past this turn's round: the opponent had played it,
    // and the server, which holds the turn as finished, has opened the next. The turn ends as the server has it.
    private void OnTurnEndedOnTheServer()
    {
        ReturnToStatusPage();
        UpdateUI();
        ReadTheEndedTurn();
    }

    private void OnAskedQuestions()
    {
        ReturnToStatusPage();
        UpdateUI();
        _gameHelperService.SubmitLatestAnswers(game, ReadTheEndedTurn);
    }

    private void ReadTheEndedTurn()
    {
        _hasSubmittedAnswersAlready = true;
        UpdateGame(() => onAnswersSubmited?.Invoke(this));
    }

    private void OnForceCloseDueToTimesUp()
    {
        ReturnToStatusPage();
        gameStatusUI.OnTimeIsUp();
    }

    private void ReturnToStatusPage()
    {
        gameStatusUI.getReadyUI.Close();
        gameStatusUI.Show();
        gameStatusUI.SetHeaderVisibility(true);
    }

    private void UpdateGame(Action onDone) => UpdateGame(onDone, static () => { });

    private void UpdateGame(Action onDone, Action giveUp) =>
        _serviceRunner.Request<Game>(done => _gameHelperService.UpdateGame(game, done))
            .OnSuccess(() =>
            {
                UpdateUI();
                onDone();
            })
            .OrGiveUp(giveUp)
            .OtherwisePrompt(RetryMode.RetryOrQuit, retry: () => UpdateGame(onDone, giveUp));
}
