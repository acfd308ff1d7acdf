using Tavrin.Domain.Games.Questions;

namespace Tavrin.MiniGames;

/// <summary>A question of a match or group game. However it ends, it ends with an outcome for the turn.</summary>
public sealed class Multichoice(QuestionBoard board, ServiceRunner serviceRunner) : Controller(board, serviceRunner)
{
    private Action<bool, MultipleChoice?>? _onFinish;

    public void StartGame(Question question, IQuestionJudge judge, Action<bool, MultipleChoice?> onFinish)
    {
        _onFinish = onFinish;
        StartGame(question, judge);
    }

    protected override void OnFinish(bool rightAnswered, MultipleChoice? answer) => _onFinish?.Invoke(rightAnswered, answer);

    protected override void OnRevealFailed() => OnFinish(rightAnswered: false, answer: null);
}
