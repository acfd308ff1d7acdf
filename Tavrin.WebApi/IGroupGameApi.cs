/*
 * Declares the operations of group games, from ready state and search to the play of single
 * questions. The calls made during play take a game id together with a question index, so a caller
 * has to keep both at hand. GetCurrentGame and GetGameHistory answer with the same game model.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.GroupGames;

namespace Tavrin.WebApi;

/// <summary>The server's GroupGames area. An index is a question's position in the player's turn, from 0.</summary>
public interface IGroupGameApi
{
    IEnumerator GetCurrentGame(Action<HttpResponse<GroupGameApiOutput>> callback);

    IEnumerator GetGameHistories(Action<HttpResponse<GroupGameHistoryApiOutput[]>> callback);

    IEnumerator GetGameHistory(long gameId, Action<HttpResponse<GroupGameApiOutput>> callback);

    IEnumerator GetGroupState(Action<HttpResponse<GroupStateApiOutput>> callback);

    /// <summary>
    /// Selected by round and user, not by game id.
    /// </summary>
    IEnumerator GetTurnDetails(long roundId, long userId, Action<HttpResponse<TurnDetailsApiOutput[]>> callback);

    IEnumerator SetReadyState(bool isReady, Action<HttpResponse> callback);

    IEnumerator StartGame(Category category, Action<HttpResponse> callback);

    IEnumerator StartSearching(long[] userIds, Action<HttpResponse> callback);

    IEnumerator StopSearching(Action<HttpResponse> callback);

    IEnumerator Answer(long gameId, int index, MultipleChoice userAnswer, Action<HttpResponse<GroupAnswerApiOutput>> callback);

    IEnumerator GetStep(long gameId, int index, Action<HttpResponse<GroupGetStepApiOutput>> callback);

    IEnumerator GetCorrectAnswer(long gameId, int index, Action<HttpResponse<GroupCorrectAnswerApiOutput>> callback);

    IEnumerator UseExtraTime(long gameId, int index, Action<HttpResponse<GroupUseExtraTimeApiOutput>> callback);

    /// <summary>
    /// Brings back only a verdict, so isSucceeded alone tells the caller whether the hint was
    /// granted.
    /// </summary>
    IEnumerator AllowAnsweringMultipleTime(long gameId, int index, Action<HttpResponse> callback);

    /// <summary>
    /// The payload is the bare array of choices, and null if no envelope was read.
    /// </summary>
    IEnumerator UseToWrongChoicesHint(long gameId, int index, Action<HttpResponse<MultipleChoice[]>> callback);
}
