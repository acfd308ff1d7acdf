/*
 * Sends turn-based match requests to the server through WebApiClient, from starting a match to
 * reading its history. A match is addressed by gameId, and a question by gameId plus stepIndex,
 * which travels under the name index. A turn usually runs from SelectCategory to GetStep, then any
 * hints, then Answer, or GetCorrectAnswer once time has run out. The class holds no match state
 * and enforces no order, so callers must keep the ids and the sequence right.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Games;

namespace Tavrin.WebApi;

/// <inheritdoc/>
public sealed class GameApi(WebApiClient client) : IGameApi
{
    /// <summary>
    /// userId is the player who asked for the match, not the one accepting; RejectFriendlyGame
    /// reads it the same way.
    /// </summary>
    public IEnumerator AcceptFriendlyGame(long userId, Action<HttpResponse> callback) =>
        client.PostStored("TurnBasedGames/AcceptFriendlyGame", callback, new RequesterApiInput { userId = userId });

    public IEnumerator ActiveUnlimitedGame(Action<HttpResponse> callback) =>
        client.PostStored("TurnBasedGames/ActiveUnlimitedGame", callback);

    public IEnumerator AllowAnsweringMultipleTime(long gameId, int stepIndex, Action<HttpResponse> callback) =>
        client.PostStored("TurnBasedGames/AllowAnsweringMultipleTime", callback, Step(gameId, stepIndex));

    /// <summary>
    /// Needs the same gameId and index as the hints plus the chosen answer, so it builds its own
    /// input instead of calling Step.
    /// </summary>
    public IEnumerator Answer(
        long gameId, int stepIndex, MultipleChoice userAnswer, Action<HttpResponse<AnswerApiOutput>> callback) =>
        client.PostStored(
            "TurnBasedGames/Answer", callback, new AnswerApiInput { gameId = gameId, index = stepIndex, userAnswer = userAnswer });

    /// <summary>
    /// A post although it returns data, because it replaces the categories on offer; the callback's
    /// array holds the result.
    /// </summary>
    public IEnumerator ChangeCategories(long gameId, Action<HttpResponse<ChangeCategoriesApiOutput[]>> callback) =>
        client.PostStored("TurnBasedGames/ChangeCategories", callback, new ChangeCategoriesApiInput { gameId = gameId });

    public IEnumerator DeleteFinishedGames(Action<HttpResponse> callback) =>
        client.PostStored("TurnBasedGames/DeleteFinishedGames", callback);

    /// <summary>
    /// Parameters are passed as alternating names and values: gameId 7 with stepIndex 2 goes out as
    /// gameId 7 and index 2. Swapping two values would still compile.
    /// </summary>
    public IEnumerator GetCorrectAnswer(long gameId, int stepIndex, Action<HttpResponse<CorrectAnswerApiOutput>> callback) =>
        client.GetStored("TurnBasedGames/GetCorrectAnswer", callback, "gameId", gameId, "index", stepIndex);

    /// <summary>
    /// id belongs to the question itself, so unlike GetCorrectAnswer this needs neither match nor
    /// step index.
    /// </summary>
    public IEnumerator GetDescriptiveAnswer(int id, Action<HttpResponse<GetCompleteAnswerApiOutput>> callback) =>
        client.GetStored("TurnBasedGames/GetDescriptiveAnswer", callback, "id", id);

    public IEnumerator GetGame(long gameId, Action<HttpResponse<GameApiOutput>> callback) =>
        client.Get("TurnBasedGames/GetGame", callback, "gameId", gameId);

    public IEnumerator GetGameChat(long gameId, Action<HttpResponse<GameChatApiOutput>> callback) =>
        client.GetStored("TurnBasedGames/GetGameChat", callback, "gameId", gameId);

    public IEnumerator GetGamesHistory(Action<HttpResponse<GameHistoryApiOuput[]>> callback) =>
        client.Get("TurnBasedGames/GetGameHistories", callback);

    public IEnumerator GetStep(long gameId, int stepIndex, Action<HttpResponse<GetStepApiOutput>> callback) =>
        client.GetStored("TurnBasedGames/GetStep", callback, "gameId", gameId, "index", stepIndex);

    public IEnumerator NewRankedGame(Action<HttpResponse<GameApiOutput>> callback) =>
        client.PostStored("TurnBasedGames/NewRankedGame", callback);

    /// <summary>
    /// Returns the same GameApiOutput as NewRankedGame, so the new match can be handled alike; the
    /// route alone makes it the paid variant.
    /// </summary>
    public IEnumerator NewRankedGameByCoin(Action<HttpResponse<GameApiOutput>> callback) =>
        client.PostStored("TurnBasedGames/NewRankedGameByCoin", callback);

    public IEnumerator RejectFriendlyGame(long userId, Action<HttpResponse> callback) =>
        client.PostStored("TurnBasedGames/RejectFriendlyGame", callback, new RequesterApiInput { userId = userId });

    /// <summary>
    /// Here userId is the player being invited, the reverse of its role in AcceptFriendlyGame.
    /// </summary>
    public IEnumerator RequestFriendlyGame(long userId, Action<HttpResponse> callback) =>
        client.PostStored("TurnBasedGames/RequestFriendlyGame", callback, new RequestFriendlyMatchApiInput { userId = userId });

    public IEnumerator SelectCategory(long gameId, int categoryId, Action<HttpResponse> callback) =>
        client.PostStored(
            "TurnBasedGames/SelectCategory", callback, new SelectCategoryApiInput { gameId = gameId, categoryId = categoryId });

    public IEnumerator UseExtraTime(long gameId, int stepIndex, Action<HttpResponse<UseExtraTimeApiOutput>> callback) =>
        client.PostStored("TurnBasedGames/UseExtraTime", callback, Step(gameId, stepIndex));

    public IEnumerator UseTwoWrongChoicesHint(long gameId, int stepIndex, Action<HttpResponse<MultipleChoice[]>> callback) =>
        client.PostStored("TurnBasedGames/UseTwoWrongChoicesHint", callback, Step(gameId, stepIndex));

    /// <summary>
    /// Builds the body shared by AllowAnsweringMultipleTime, UseExtraTime and
    /// UseTwoWrongChoicesHint, so a change to this input type reaches all three requests. Step(7,
    /// 2) gives gameId 7 and index 2.
    /// </summary>
    private static UseExtraTimeApiInput Step(long gameId, int stepIndex) => new() { gameId = gameId, index = stepIndex };
}
