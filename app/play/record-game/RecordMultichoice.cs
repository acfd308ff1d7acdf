using Tavrin.MiniGames;

namespace Tavrin.Presentation.Play;

/// <summary>A question of a record run, which either moves the run on or stops it.</summary>
public sealed class RecordMultichoice(QuestionBoard board, ServiceRunner serviceRunner) : Controller(board, serviceRunner)
{
    public required Action OnRight { get; init; }

    /// <summary>The pick was wrong or the time ran out.</summary>
    public required Action OnMiss { get; init; }

    /// <summary>The time ran out and the server could not be told.</summary>
    public required Action OnLost { get; init; }

    protected override ApiResultCode[] TooLateCodes => [ApiResultCode.AnswerTimeIsUp, ApiResultCode.GameTimeIsUp];

    protected override void OnFinish(bool rightAnswered, MultipleChoice? answer) => (rightAnswered ? OnRight : OnMiss)();

    protected override void OnRevealFailed() => OnLost();

    protected override void OnTooLate(MultipleChoice? correctAnswer)
    {
        if (correctAnswer is { } correct)
        {
            Board.choices[correct].Look = OptionLook.Correct;
        }
    }
}
