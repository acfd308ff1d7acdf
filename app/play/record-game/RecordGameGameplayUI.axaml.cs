/*
 * Drives a run as a loop around the step held in model. StartGame shows a step and hands it to the
 * multichoice with a RecordJudge; a right answer leads, after a short delay, to GetStep and so
 * back to StartGame. A miss asks the server for the state of the game and opens the dialog, from
 * which the player either pays and goes on with GetStep or finishes and leaves.
 */
using Tavrin.Domain.Games.Questions;
using Tavrin.MiniGames;
using Tavrin.Services.Models.RecordGame;

namespace Tavrin.Presentation.Play;

/// <summary>
/// A record run: one question after another until a miss, and then the offer to pay and go on. When the server cannot be
/// reached and the player does not retry, the run is left rather than frozen.
/// </summary>
public sealed partial class RecordGameGameplayUI : RecordRunPage
{
    private const double SecondsBetweenQuestions = 0.5;

    private RecordMultichoice _multichoice = null!;

    public RecordGameGameplayUI() => InitializeComponent();

    /// <summary>The question on screen.</summary>
    public GetStepServiceOutput model { get; private set; } = new();

    public void Open(IPage parent, Category? category)
    {
        categoryChip.Set(category);
        Open(parent);
    }

    public void StartGame(GetStepServiceOutput step)
    {
        // Replaced before the question starts, because the requests for the next step and for the
        // game's state, and the dialog too, read the run's position from here.
        model = step;
        recordText.Text = step.index.ToText();
        this.Animate().Pulse(recordChip);
        var question = new Question
        {
            question = step.question,
            choiceA = step.choiceA,
            choiceB = step.choiceB,
            choiceC = step.choiceC,
            choiceD = step.choiceD,
            time = step.time,
        };
        _multichoice.StartGame(question, new RecordJudge(RecordGameService, step.gameId, step.index));
    }

    public void GetDelayStep() => this.CallAfter(SecondsBetweenQuestions, GetStep);

    /// <summary>
    /// The model changes only when a step arrives, so a retry asks for the same index: with step 4
    /// on screen, each attempt requests 5.
    /// </summary>
    public void GetStep() =>
        ServiceRunner.Request<GetStepServiceOutput>(done => RecordGameService.GetStep(model.gameId, model.index + 1, done))
            .OnHandled(LeaveRun)
            .OnSuccess(StartGame)
            .OtherwiseRestartOrQuit(GetStep);

    public void GetLastGameState() =>
        ServiceRunner.Request<GetLastGameStateServiceOutput>(done => RecordGameService.GetLastGameState(model.gameId, done))
            .OnHandled(LeaveRun)
            .OnSuccess(RecordGameDialogBox)
            .OtherwisePromptOrBack(retry: GetLastGameState, back: LeaveRun);

    /// <summary>
    /// Can run more than once for one miss: when paying to go on fails, Continue calls it again
    /// with the state already fetched, without asking the server for it.
    /// </summary>
    public void RecordGameDialogBox(GetLastGameStateServiceOutput state)
    {
        var dialog = DialogBoxManager.Get<RecordGameDialogbox>(Strings.RecordGameDialogBox).Open(model);
        dialog.onCancell = step =>
        {
            dialog.Close();
            CancellToContinue(step);
        };
        dialog.onContinue = step =>
        {
            dialog.Close();
            Continue(step, onFailed: () => RecordGameDialogBox(state));
        };

        // The server counts the question that ended the run.
        (dialog.canContinue, dialog.continueCoin, dialog.stepCount) = (state.canContinue, state.continueCoin, state.stepCount - 1);
        dialog.SetValues();
    }

    protected override void OnCreate() => _multichoice = new RecordMultichoice(board, ServiceRunner)
    {
        OnRight = GetDelayStep,
        OnMiss = GetLastGameState,
        OnLost = LeaveRun,
    };

    /// <summary>
    /// Paying leaves model on the missed question, so GetStep then moves to the one after it. A
    /// failure that the player dismisses brings the offer back through onFailed.
    /// </summary>
    private void Continue(GetStepServiceOutput step, Action onFailed) =>
        ServiceRunner.Request(done => RecordGameService.Continue(step.gameId, done))
            .OnHandled(onFailed)
            .OnSuccess(GetStep)
            .On(ApiResultCode.GameTimeIsUp, response =>
            {
                board.messageHandler.Get(MessageHandler.MessageType.TimeIsOver, response.errorMessage);
                // The run is left only after the message has had its time on screen.
                this.CallAfter(Message.LifeSeconds, LeaveRun);
            })
            .OtherwisePrompt(RetryMode.RetryOrQuit, retry: () => Continue(step, onFailed), dismiss: onFailed);

    private void CancellToContinue(GetStepServiceOutput step) =>
        ServiceRunner.Request(done => RecordGameService.Finish(step.gameId, step.index, done))
            .OnHandled(LeaveRun)
            .OnSuccess(LeaveRun)
            .OtherwisePromptOrBack(retry: () => CancellToContinue(step), back: LeaveRun);
}
