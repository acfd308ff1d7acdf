/*
 * Binds the server calls about a question to one group flag, game id and step index, so that the
 * board's controller needs to know none of them. CategoriesController makes a new judge for each
 * question, and this matters: the controller compares judges by reference to ignore replies to a
 * question that has been stopped.
 */
using Tavrin.Domain.MultiChoice;

namespace Tavrin.MiniGames;

/// <summary>The server's side of one question of a match or group game.</summary>
public sealed class TurnJudge(IMultiChoiceHelper helper, bool isInGroup, long gameId, int stepIndex) : IQuestionJudge
{
    public IEnumerator Answer(MultipleChoice pick, Action<ServiceResponse<MultiChoiceAnswerOutput>> callback) =>
        helper.Answer(isInGroup, gameId, stepIndex, pick, callback);

    public IEnumerator GetCorrectAnswer(Action<ServiceResponse<MultiChoiceCorrectAnswerOutput>> callback) =>
        helper.GetCorrectAnswer(isInGroup, gameId, stepIndex, callback);

    public IEnumerator UseToWrongChoicesHint(Action<ServiceResponse<MultipleChoice[]>> callback) =>
        helper.UseToWrongChoicesHint(isInGroup, gameId, stepIndex, callback);

    public IEnumerator AllowAnsweringMultipleTime(Action<ServiceResponse> callback) =>
        helper.AllowAnsweringMultipleTime(isInGroup, gameId, stepIndex, callback);

    public IEnumerator UseExtraTime(Action<ServiceResponse<MultiChoiceUseExtraTimeOutput>> callback) =>
        helper.UseExtraTime(isInGroup, gameId, stepIndex, callback);
}
