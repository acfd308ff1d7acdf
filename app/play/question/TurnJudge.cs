using Tavrin.Domain.MultiChoice;

namespace Tavrin.MiniGames;

/// <summary>The server's side of one question of a match or group game, whose hints are paid for locally too.</summary>
public sealed class TurnJudge(IMultiChoiceHelper helper, IGameHelperService wallet, bool isInGroup, long gameId, int stepIndex)
    : IQuestionJudge
{
    public IEnumerator Answer(MultipleChoice pick, Action<ServiceResponse<MultiChoiceAnswerOutput>> callback) =>
        helper.Answer(isInGroup, gameId, stepIndex, pick, callback);

    public IEnumerator GetCorrectAnswer(Action<ServiceResponse<MultiChoiceCorrectAnswerOutput>> callback) =>
        helper.GetCorrectAnswer(isInGroup, gameId, stepIndex, callback);

    public IEnumerator UseToWrongChoicesHint(Action<ServiceResponse<MultipleChoice[]>> callback) =>
        helper.UseToWrongChoicesHint(isInGroup, gameId, stepIndex, Charging(wallet.ConsumeUseTwoWrongChoicesHint, callback));

    public IEnumerator AllowAnsweringMultipleTime(Action<ServiceResponse> callback) =>
        helper.AllowAnsweringMultipleTime(isInGroup, gameId, stepIndex, Charging(wallet.ConsumeAllowAnsweringMultipleTime, callback));

    public IEnumerator UseExtraTime(Action<ServiceResponse<MultiChoiceUseExtraTimeOutput>> callback) =>
        helper.UseExtraTime(isInGroup, gameId, stepIndex, Charging(wallet.ConsumeExtraTimeHelp, callback));

    // Here rather than in the hint's button, because the server has taken the coins even if the question is gone by now.
    private static Action<TResponse> Charging<TResponse>(Func<bool> consume, Action<TResponse> callback)
        where TResponse : ServiceResponse => response =>
        {
            if (response is { isSucceeded: true, isHandled: false })
            {
                consume();
            }

            callback(response);
        };
}
