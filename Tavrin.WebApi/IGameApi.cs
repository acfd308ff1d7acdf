using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Games;

namespace Tavrin.WebApi;

/// <summary>The server's turn-based matches. A step index is a question's position in the player's turn, from 0.</summary>
public interface IGameApi
{
    /// <summary>Accepts the friendly-match request of the given user.</summary>
    IEnumerator AcceptFriendlyGame(long userId, Action<HttpResponse> callback);

    /// <summary>Buys the pass that lifts the limit on running matches.</summary>
    IEnumerator ActiveUnlimitedGame(Action<HttpResponse> callback);

    /// <summary>Buys the hint that allows another choice after a wrong one.</summary>
    IEnumerator AllowAnsweringMultipleTime(long gameId, int stepIndex, Action<HttpResponse> callback);

    /// <summary>A late answer fails, yet still carries the right choice.</summary>
    IEnumerator Answer(long gameId, int stepIndex, MultipleChoice userAnswer, Action<HttpResponse<AnswerApiOutput>> callback);

    /// <summary>Replaces the categories offered for the current round.</summary>
    IEnumerator ChangeCategories(long gameId, Action<HttpResponse<ChangeCategoriesApiOutput[]>> callback);

    /// <summary>Clears the player's finished matches on the server.</summary>
    IEnumerator DeleteFinishedGames(Action<HttpResponse> callback);

    /// <summary>Reveals the right choice of a question whose time ran out.</summary>
    IEnumerator GetCorrectAnswer(long gameId, int stepIndex, Action<HttpResponse<CorrectAnswerApiOutput>> callback);

    /// <summary>Fetches the explanation of the question with this id.</summary>
    IEnumerator GetDescriptiveAnswer(int id, Action<HttpResponse<GetCompleteAnswerApiOutput>> callback);

    IEnumerator GetGame(long gameId, Action<HttpResponse<GameApiOutput>> callback);

    IEnumerator GetGamesHistory(Action<HttpResponse<GameHistoryApiOuput[]>> callback);

    /// <summary>Fetches a question of the player's turn.</summary>
    IEnumerator GetStep(long gameId, int stepIndex, Action<HttpResponse<GetStepApiOutput>> callback);

    IEnumerator NewRankedGame(Action<HttpResponse<GameApiOutput>> callback);

    /// <summary>Starts a ranked match beyond the limit, for coins.</summary>
    IEnumerator NewRankedGameByCoin(Action<HttpResponse<GameApiOutput>> callback);

    IEnumerator RejectFriendlyGame(long userId, Action<HttpResponse> callback);

    IEnumerator RequestFriendlyGame(long userId, Action<HttpResponse> callback);

    IEnumerator SelectCategory(long gameId, int categoryId, Action<HttpResponse> callback);

    IEnumerator UseExtraTime(long gameId, int stepIndex, Action<HttpResponse<UseExtraTimeApiOutput>> callback);

    /// <summary>Buys the hint that names two wrong choices.</summary>
    IEnumerator UseTwoWrongChoicesHint(long gameId, int stepIndex, Action<HttpResponse<MultipleChoice[]>> callback);
}
