/*
 * Turns each action of a record game into one call on the shared WebApiClient and returns the
 * client's enumerator, which the caller has to run; the result arrives through the callback.
 * NewRecordGame yields the gameId that the calls about a run need, and most of those also name a
 * step by its index. Reads of a step and all posts go through the client's stored variants, while
 * the run's last state, the categories and the top users use the plain Get.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.RecordGame;

namespace Tavrin.WebApi;

/// <inheritdoc/>
public sealed class RecordGameApi(WebApiClient client) : IRecordGameApi
{
    public IEnumerator Answer(
        long gameId, int stepIndex, MultipleChoice userAnswer, Action<HttpResponse<AnswerApiOutput>> callback) =>
        client.PostStored(
            "RecordGames/Answer", callback, new AnswerApiInput { gameId = gameId, index = stepIndex, userAnswer = userAnswer });

    /// <summary>
    /// Query arguments alternate key and value, so gameId 7 and step 2 are passed as "gameId", 7,
    /// "index", 2.
    /// </summary>
    public IEnumerator GetCorrectAnswer(long gameId, int stepIndex, Action<HttpResponse<CorrectAnswerApiOutput>> callback) =>
        client.GetStored("RecordGames/GetCorrectAnswer", callback, "gameId", gameId, "index", stepIndex);

    public IEnumerator GetStep(long gameId, int stepIndex, Action<HttpResponse<GetStepApiOutput>> callback) =>
        client.GetStored("RecordGames/GetStep", callback, "gameId", gameId, "index", stepIndex);

    public IEnumerator GetLastGameState(long gameId, Action<HttpResponse<GetLastGameStateApiOutput>> callback) =>
        client.Get("RecordGames/GetLastGameState", callback, "gameId", gameId);

    /// <summary>
    /// A null categoryId is passed on inside the input and asks for a run over all categories.
    /// </summary>
    public IEnumerator NewRecordGame(int? categoryId, Action<HttpResponse<NewGameApiOutput>> callback) =>
        client.PostStored("RecordGames/NewRecordGame", callback, new NewRecordGameApiInput { categoryId = categoryId });

    public IEnumerator UseExtraTime(long gameId, int stepIndex, Action<HttpResponse<UseExtraTimeApiOutput>> callback) =>
        client.PostStored("RecordGames/UseExtraTime", callback, Step(gameId, stepIndex));

    /// <summary>
    /// The payload is the same as for UseExtraTime; only the path tells the server which hint is
    /// meant.
    /// </summary>
    public IEnumerator UseTwoWrongChoicesHint(long gameId, int stepIndex, Action<HttpResponse<MultipleChoice[]>> callback) =>
        client.PostStored("RecordGames/UseTwoWrongChoicesHint", callback, Step(gameId, stepIndex));

    public IEnumerator GetCategories(Action<HttpResponse<RecordSubjectsApiOutput[]>> callback) =>
        client.Get("RecordGames/GetCategories", callback);

    public IEnumerator AllowAnsweringMultipleTime(long gameId, int stepIndex, Action<HttpResponse> callback) =>
        client.PostStored("RecordGames/AllowAnsweringMultipleTime", callback, Step(gameId, stepIndex));

    /// <summary>
    /// The shared input has an index but this method takes none, so 0 fills it: run 7 is sent as
    /// gameId 7, index 0, whatever step the run stopped at.
    /// </summary>
    public IEnumerator Continue(long gameId, Action<HttpResponse> callback) =>
        client.PostStored("RecordGames/Continue", callback, Step(gameId, 0));

    public IEnumerator Finish(long gameId, int stepIndex, Action<HttpResponse> callback) =>
        client.PostStored("RecordGames/Finish", callback, Step(gameId, stepIndex));

    public IEnumerator GetTopUsers(Action<HttpResponse<TopUserApiOutput[]>> callback) =>
        client.Get("RecordGames/GetTopUsers", callback);

    /// <summary>
    /// Builds the input shared by the hints, Continue and Finish, so a field added to it reaches
    /// all of them.
    /// </summary>
    private static UseExtraTimeApiInput Step(long gameId, int stepIndex) => new() { gameId = gameId, index = stepIndex };
}
