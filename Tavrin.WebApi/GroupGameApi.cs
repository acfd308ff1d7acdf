/*
 * Sends the requests of group-against-group matches to the GroupGames area through WebApiClient.
 * Players set their ready state, a search for an opponent is started or stopped, and a category
 * opens the game; questions are then fetched, helped by hints and answered by gameId and index.
 * Nothing about the match is kept here, so GetGroupState and GetCurrentGame are the way to learn
 * where it stands.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.GroupGames;

namespace Tavrin.WebApi;

/// <inheritdoc/>
public sealed class GroupGameApi(WebApiClient client) : IGroupGameApi
{
    public IEnumerator GetCurrentGame(Action<HttpResponse<GroupGameApiOutput>> callback) =>
        client.Get("GroupGames/GetCurrentGame", callback);

    public IEnumerator GetGameHistories(Action<HttpResponse<GroupGameHistoryApiOutput[]>> callback) =>
        client.Get("GroupGames/GetGameHistories", callback);

    /// <summary>
    /// Answers with the same GroupGameApiOutput as GetCurrentGame, so one view can show a past or a
    /// running match.
    /// </summary>
    public IEnumerator GetGameHistory(long gameId, Action<HttpResponse<GroupGameApiOutput>> callback) =>
        client.Get("GroupGames/GetGameHistory", callback, "gameId", gameId);

    public IEnumerator GetGroupState(Action<HttpResponse<GroupStateApiOutput>> callback) =>
        client.Get("GroupGames/GetGroupState", callback);

    /// <summary>
    /// Both ids are long and are paired with their names by position, so keep each value directly
    /// after its name.
    /// </summary>
    public IEnumerator GetTurnDetails(long roundId, long userId, Action<HttpResponse<TurnDetailsApiOutput[]>> callback) =>
        client.Get("GroupGames/GetTurnDetails", callback, "roundId", roundId, "userId", userId);

    /// <summary>
    /// The same call withdraws readiness when isReady is false.
    /// </summary>
    public IEnumerator SetReadyState(bool isReady, Action<HttpResponse> callback) =>
        client.PostStored("GroupGames/SetReadyState", callback, new SetReadyStateApiInput { isReady = isReady });

    /// <summary>
    /// Only the id of the category is sent, so category must not be null and its other data has no
    /// effect on the request.
    /// </summary>
    public IEnumerator StartGame(Category category, Action<HttpResponse> callback) =>
        client.PostStored("GroupGames/StartGame", callback, new StartGameApiInput { categoryId = category.id });

    /// <summary>
    /// The ids are forwarded without a check on their number, so an empty array is sent like any
    /// other.
    /// </summary>
    public IEnumerator StartSearching(long[] userIds, Action<HttpResponse> callback) =>
        client.PostStored("GroupGames/StartSearching", callback, new StartSearchingApiInput { userIds = userIds });

    public IEnumerator StopSearching(Action<HttpResponse> callback) =>
        client.PostStored("GroupGames/StopSearching", callback);

    /// <summary>
    /// The only user of GroupGameAnswerApiInput here that sets userAnswer; the hint calls send the
    /// same type without it.
    /// </summary>
    public IEnumerator Answer(long gameId, int index, MultipleChoice userAnswer, Action<HttpResponse<GroupAnswerApiOutput>> callback) =>
        client.PostStored(
            "GroupGames/Answer", callback, new GroupGameAnswerApiInput { index = index, gameId = gameId, userAnswer = userAnswer });

    /// <summary>
    /// A read, so the question is named by parameters and not by a body: gameId 7 and index 2 are
    /// passed as two name and value pairs.
    /// </summary>
    public IEnumerator GetStep(long gameId, int index, Action<HttpResponse<GroupGetStepApiOutput>> callback) =>
        client.GetStored("GroupGames/GetStep", callback, "gameId", gameId, "index", index);

    public IEnumerator GetCorrectAnswer(long gameId, int index, Action<HttpResponse<GroupCorrectAnswerApiOutput>> callback) =>
        client.GetStored("GroupGames/GetCorrectAnswer", callback, "gameId", gameId, "index", index);

    /// <summary>
    /// Borrows the answer input just for its gameId and index and leaves userAnswer unset. The two
    /// hints below do likewise, so a new required field on that type would affect them too.
    /// </summary>
    public IEnumerator UseExtraTime(long gameId, int index, Action<HttpResponse<GroupUseExtraTimeApiOutput>> callback) =>
        client.PostStored("GroupGames/UseExtraTime", callback, new GroupGameAnswerApiInput { index = index, gameId = gameId });

    public IEnumerator AllowAnsweringMultipleTime(long gameId, int index, Action<HttpResponse> callback) =>
        client.PostStored("GroupGames/AllowAnsweringMultipleTime", callback, new GroupGameAnswerApiInput { index = index, gameId = gameId });

    /// <summary>
    /// The callback's array lists choices to rule out, not the right one. The route string is
    /// matched by the server, so renaming this method must leave it alone.
    /// </summary>
    public IEnumerator UseToWrongChoicesHint(long gameId, int index, Action<HttpResponse<MultipleChoice[]>> callback) =>
        client.PostStored("GroupGames/UseTwoWrongChoicesHint", callback, new GroupGameAnswerApiInput { index = index, gameId = gameId });
}
