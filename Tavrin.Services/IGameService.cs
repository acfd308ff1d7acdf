using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Games;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Services;

/// <summary>Turn-based matches as the server has them. <see cref="IGameHelperService"/> keeps the local copies.</summary>
public interface IGameService
{
    /// <summary>Accepts the friendly-match request of the given user.</summary>
    IEnumerator AcceptFriendlyGame(long userId, Action<ServiceResponse> callback);

    /// <summary>Buys the pass that lifts the limit on running matches.</summary>
    IEnumerator ActiveUnlimitedGame(Action<ServiceResponse> callback);

    /// <summary>Buys the hint that allows another choice after a wrong one.</summary>
    IEnumerator AllowAnsweringMultipleTime(long gameId, int stepIndex, Action<ServiceResponse> callback);

    /// <summary>A late answer fails, yet still carries the right choice.</summary>
    IEnumerator Answer(
        long gameId, int stepIndex, MultipleChoice userAnswer, Action<ServiceResponse<AnswerServiceOutput>> callback);

    /// <summary>Replaces the categories offered for the current round.</summary>
    IEnumerator ChangeCategories(long gameId, Action<ServiceResponse<ChangeCategoriesServiceOutput[]>> callback);

    /// <summary>Clears the player's finished matches on the server.</summary>
    IEnumerator DeleteFinishedGames(Action<ServiceResponse> callback);

    /// <summary>Reveals the right choice of a question whose time ran out.</summary>
    IEnumerator GetCorrectAnswer(long gameId, int stepIndex, Action<ServiceResponse<CorrectAnswerServiceOutput>> callback);

    /// <summary>Fetches the explanation of the question with this id.</summary>
    IEnumerator GetDescriptiveAnswer(int id, Action<ServiceResponse<GetCompleteAnswerServiceOutput>> callback);

    IEnumerator GetGame(long gameId, Action<ServiceResponse<GameServiceOutput>> callback);

    IEnumerator GetGamesHistory(Action<ServiceResponse<GameHistoryServiceOuput[]>> callback);

    /// <summary>Fetches a question of the player's turn.</summary>
    IEnumerator GetStep(long gameId, int stepIndex, Action<ServiceResponse<GetStepServiceOutput>> callback);

    IEnumerator NewRankedGame(Action<ServiceResponse<GameServiceOutput>> callback);

    /// <summary>Starts a ranked match beyond the limit, for coins.</summary>
    IEnumerator NewRankedGameByCoin(Action<ServiceResponse<GameServiceOutput>> callback);

    IEnumerator RejectFriendlyGame(long requesterId, Action<ServiceResponse> callback);

    IEnumerator RequestFriendlyGame(long friendId, Action<ServiceResponse> callback);

    IEnumerator SelectCategory(long gameId, int categoryId, Action<ServiceResponse> callback);

    IEnumerator UseExtraTime(long gameId, int stepIndex, Action<ServiceResponse<UseExtraTimeServiceOutput>> callback);

    /// <summary>Buys the hint that names two wrong choices.</summary>
    IEnumerator UseToWrongChoicesHint(long gameId, int stepIndex, Action<ServiceResponse<MultipleChoice[]>> callback);
}
