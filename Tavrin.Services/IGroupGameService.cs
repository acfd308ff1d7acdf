using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.GroupGames;

namespace Tavrin.Services;

/// <summary>Games between two groups, each handed out as seen from the player's group.</summary>
public interface IGroupGameService
{
    /// <summary>Whether the current game, when it was last read, held a turn that the player had left open.</summary>
    bool isLatesetQuestionSeenButNotSubmitted { get; }

    void ClearCache();

    IEnumerator GetCurrentGame(Action<ServiceResponse<GroupGameServiceOutput>> callback);

    IEnumerator GetGameHistories(Action<ServiceResponse<List<GroupGameHistoryServiceOutput>>> callback);

    IEnumerator GetGameHistory(long gameId, Action<ServiceResponse<GroupGameServiceOutput>> callback);

    IEnumerator GetGroupState(Action<ServiceResponse<GroupStateServiceOutput>> callback);

    IEnumerator GetTurnDetails(long roundId, long userId, Category category, Action<ServiceResponse<TurnDetailsServiceOutput>> callback);

    void SaveAnswerStartDate();

    IEnumerator SetReadyState(bool isReady, Action<ServiceResponse> callback);

    /// <summary>Opens a turn of the player in a category of the current game.</summary>
    IEnumerator StartGame(Category category, Action<ServiceResponse> callback);

    IEnumerator StartSearching(long[] userIds, Action<ServiceResponse> callback);

    IEnumerator StopSearching(Action<ServiceResponse> callback);

    IEnumerator Answer(long gameId, int index, MultipleChoice userAnswer, Action<ServiceResponse<GroupAnswerServiceOutput>> callback);

    IEnumerator GetStep(long gameId, int index, Action<ServiceResponse<GroupGetStepServiceOutput>> callback);

    IEnumerator GetCorrectAnswer(long gameId, int index, Action<ServiceResponse<GroupCorrectAnswerServiceOutput>> callback);

    IEnumerator UseExtraTime(long gameId, int index, Action<ServiceResponse<GroupUseExtraTimeServiceOutput>> callback);

    IEnumerator AllowAnsweringMultipleTime(long gameId, int index, Action<ServiceResponse> callback);

    IEnumerator UseToWrongChoicesHint(long gameId, int index, Action<ServiceResponse<MultipleChoice[]>> callback);
}
