using Tavrin.Domain.MultiChoice;

namespace Tavrin.MiniGames;

/// <summary>The server's calls about one question, whichever kind of game it belongs to.</summary>
public interface IQuestionJudge
{
    IEnumerator Answer(MultipleChoice pick, Action<ServiceResponse<MultiChoiceAnswerOutput>> callback);

    IEnumerator GetCorrectAnswer(Action<ServiceResponse<MultiChoiceCorrectAnswerOutput>> callback);

    IEnumerator UseToWrongChoicesHint(Action<ServiceResponse<MultipleChoice[]>> callback);

    IEnumerator AllowAnsweringMultipleTime(Action<ServiceResponse> callback);

    IEnumerator UseExtraTime(Action<ServiceResponse<MultiChoiceUseExtraTimeOutput>> callback);
}
