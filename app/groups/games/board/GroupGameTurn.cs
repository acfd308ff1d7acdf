using Tavrin.Domain.Games.Questions;
using Tavrin.Services.Models.GroupGames;

namespace Tavrin.Presentation.Groups;

/// <summary>
/// The player's way through a turn: get-ready page, question, and so on. <paramref name="onEnd"/> runs when the last question
/// has closed or the next cannot be had, but not when the turn is abandoned.
/// </summary>
internal sealed class GroupGameTurn(
    GroupGameStatusUI board, Category category, ServiceRunner serviceRunner, IGroupGameService groupGameService, Action onEnd)
{
    private const int Length = 5;

    private readonly GetReadyUI _getReadyUI = PageHost.Of(board).Get<GetReadyUI>();
    private readonly QuestionUI _questionUI = PageHost.Of(board).Get<QuestionUI>();
    private bool _isOver;

    public int StepIndex { get; private set; }

    /// <summary>Plays from a question on; only a new turn is greeted as the start of the contest.</summary>
    public void PlayFrom(int index, bool isFirst)
    {
        if (AudioPlayer.instance?.IsPlay(Strings.AudioGameBackgroundMusic) == false)
        {
            Sounds.Play(Strings.AudioGameBackgroundMusic);
        }

        _getReadyUI.Show(board, isFirst, category, WhileOn(() => GetStep(index)));
    }

    /// <summary>Closes the turn's pages, whatever they are doing, and brings the usual music back.</summary>
    public void Abandon()
    {
        _isOver = true;
        if (_questionUI.isOpen)
        {
            _questionUI.ForceClose();
        }

        _getReadyUI.ForceClose();
        _getReadyUI.Close();
        AudioPlayer.instance?.PlayAudioBackgroundMusic();
    }

    private void GetStep(int index)
    {
        StepIndex = index;
        serviceRunner.Request<GroupGetStepServiceOutput>(done => groupGameService.GetStep(board.GameId, index, done))
            .While(() => !_isOver)
            .OnSuccess(ShowQuestionInAnswerMode)
            .OnHandled(End)
            .OtherwisePromptOrBack(retry: () => GetStep(index), back: End);
    }

    private void ShowQuestionInAnswerMode(GroupGetStepServiceOutput step)
    {
        var question = new Question
        {
            id = step.id,
            index = step.index,
            choiceA = step.choiceA,
            choiceB = step.choiceB,
            choiceC = step.choiceC,
            choiceD = step.choiceD,
            gameId = step.gameId,
            question = step.question,
            time = step.time,
        };
        groupGameService.SaveAnswerStartDate();
        _questionUI.Open(board, onSaveAnswer: null, WhileOn(GoOn), question, new Answer(), category, QuestionViewMode.Answer);
    }

    private void GoOn()
    {
        if (StepIndex + 1 < Length)
        {
            PlayFrom(StepIndex + 1, isFirst: false);
        }
        else
        {
            End();
        }
    }

    private void End()
    {
        Abandon();
        onEnd();
    }

    // The pages still call back as they are closed on an abandoned turn.
    private Action<bool> WhileOn(Action action) => _ =>
    {
        if (!_isOver)
        {
            action();
        }
    };
}
