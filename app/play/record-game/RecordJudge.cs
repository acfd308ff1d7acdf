/*
 * Connects the shared question judge to one step of one record game. Each call adds the game id
 * and step index it was built with, so the next question needs a new judge. The methods return the
 * service's coroutine for the caller to run, and the outcome arrives through the callback. Where
 * the service has an output type of its own, the response is mapped to the multiple-choice type
 * first.
 */
using Tavrin.Domain.MultiChoice;
using Tavrin.MiniGames;

namespace Tavrin.Presentation.Play;

/// <summary>The server's side of one question of a record run.</summary>
public sealed class RecordJudge(IRecordGameService service, long gameId, int stepIndex) : IQuestionJudge
{
    public IEnumerator Answer(MultipleChoice pick, Action<ServiceResponse<MultiChoiceAnswerOutput>> callback) =>
        service.Answer(gameId, stepIndex, pick, response =>
            callback(response.MapOutput(output => new MultiChoiceAnswerOutput { correctAnswer = output.correctAnswer })));

    public IEnumerator GetCorrectAnswer(Action<ServiceResponse<MultiChoiceCorrectAnswerOutput>> callback) =>
        service.GetCorrectAnswer(gameId, stepIndex, response =>
            callback(response.MapSuccess(output => new MultiChoiceCorrectAnswerOutput { correctAnswer = output.correctAnswer })));

    /// <summary>
    /// The callback goes through unwrapped, because the service already answers with the type the
    /// judge promises.
    /// </summary>
    public IEnumerator UseToWrongChoicesHint(Action<ServiceResponse<MultipleChoice[]>> callback) =>
        service.UseToWrongChoicesHint(gameId, stepIndex, callback);

    public IEnumerator AllowAnsweringMultipleTime(Action<ServiceResponse> callback) =>
        service.AllowAnsweringMultipleTime(gameId, stepIndex, callback);

    public IEnumerator UseExtraTime(Action<ServiceResponse<MultiChoiceUseExtraTimeOutput>> callback) =>
        service.UseExtraTime(gameId, stepIndex, response =>
            callback(response.MapSuccess(output => new MultiChoiceUseExtraTimeOutput { remainingSeconds = output.remainingSeconds })));
}
