/*
 * Lets one caller play a multiple-choice step without knowing which kind of match it belongs to.
 * The flag isInGroup picks the group game service or the ordinary one, and the enumerator that
 * service returns goes back to the caller as it is. Where the two services answer with different
 * output types, a local Reply turns either into one shared type before it calls the callback. The
 * class keeps no match state, so the flag must be right on each call.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Domain.MultiChoice;
using Tavrin.Services.Infrastructure;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class MultiChoiceHelper(IGameService gameService, IGroupGameService groupGameService) : IMultiChoiceHelper
{
    public IEnumerator Answer(
        bool isInGroup,
        long gameId,
        int stepIndex,
        MultipleChoice userAnswer,
        Action<ServiceResponse<MultiChoiceAnswerOutput>> callback)
    {
        return isInGroup
            ? groupGameService.Answer(gameId, stepIndex, userAnswer, response => Reply(response, output => output.correctAnswer))
            : gameService.Answer(gameId, stepIndex, userAnswer, response => Reply(response, output => output.correctAnswer));

        // Generic because the two services' outputs are different types; each call passes a small
        // reader that picks out correctAnswer. The reader may give null here, so a mapped output
        // can still carry no correct answer.
        void Reply<T>(ServiceResponse<T> response, Func<T, MultipleChoice?> read) =>
            callback(response.MapOutput(output => new MultiChoiceAnswerOutput { correctAnswer = read(output) }));
    }

    public IEnumerator GetCorrectAnswer(
        bool isInGroup, long gameId, int stepIndex, Action<ServiceResponse<MultiChoiceCorrectAnswerOutput>> callback)
    {
        return isInGroup
            ? groupGameService.GetCorrectAnswer(gameId, stepIndex, response => Reply(response, output => output.correctAnswer))
            : gameService.GetCorrectAnswer(gameId, stepIndex, response => Reply(response, output => output.correctAnswer));

        // Unlike in Answer, the reader gives a plain MultipleChoice, so a mapped output has a
        // value.
        void Reply<T>(ServiceResponse<T> response, Func<T, MultipleChoice> read) =>
            callback(response.MapSuccess(output => new MultiChoiceCorrectAnswerOutput { correctAnswer = read(output) }));
    }

    public IEnumerator UseExtraTime(
        bool isInGroup, long gameId, int stepIndex, Action<ServiceResponse<MultiChoiceUseExtraTimeOutput>> callback)
    {
        return isInGroup
            ? groupGameService.UseExtraTime(gameId, stepIndex, response => Reply(response, output => output.remainingSeconds))
            : gameService.UseExtraTime(gameId, stepIndex, response => Reply(response, output => output.remainingSeconds));

        void Reply<T>(ServiceResponse<T> response, Func<T, int> read) =>
            callback(response.MapSuccess(output => new MultiChoiceUseExtraTimeOutput { remainingSeconds = read(output) }));
    }

    /// <summary>
    /// There is no output to convert, so the callback goes straight to the chosen service.
    /// </summary>
    public IEnumerator AllowAnsweringMultipleTime(bool isInGroup, long gameId, int stepIndex, Action<ServiceResponse> callback) =>
        isInGroup
            ? groupGameService.AllowAnsweringMultipleTime(gameId, stepIndex, callback)
            : gameService.AllowAnsweringMultipleTime(gameId, stepIndex, callback);

    public IEnumerator UseToWrongChoicesHint(
        bool isInGroup, long gameId, int stepIndex, Action<ServiceResponse<MultipleChoice[]>> callback)
    {
        return isInGroup
            ? groupGameService.UseToWrongChoicesHint(gameId, stepIndex, Reply)
            : gameService.UseToWrongChoicesHint(gameId, stepIndex, Reply);

        // Both services give the same array type, so one Reply without a type parameter serves
        // both and passes the choices on unchanged.
        void Reply(ServiceResponse<MultipleChoice[]> response) => callback(response.MapSuccess(choices => choices));
    }
}
