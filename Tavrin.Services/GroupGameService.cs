/*
 * Runs the requests of a group's matches against the group game API and guards the locally stored
 * answer to the current question. Answers are mapped in an operation chain and handed to the
 * callback, with the player's own group id telling the mapper which side is ours. The stored
 * answer lives in one repository record: SaveAnswerStartDate writes its start, and GetCurrentGame
 * compares it with the server's match and clears it when no turn of the player is open. The same
 * comparison sets isLatesetQuestionSeenButNotSubmitted, so that flag is as old as the last
 * successful GetCurrentGame.
 */
using System.Collections;
using Tavrin.DataAccess;
using Tavrin.Domain;
using Tavrin.Domain.Enums;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Games;
using Tavrin.Services.Models.GroupGames;
using Tavrin.WebApi;
using Tavrin.WebApi.Models.GroupGames;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class GroupGameService(
    IGroupGameApi groupGameApi,
    IGroupService groupService,
    IAccountService accountService,
    IRepository repository,
    ServiceOperations operations) : IGroupGameService
{
    /// <summary>
    /// The record is fetched or inserted once at construction and then changed in place, so Update
    /// is enough for later writes.
    /// </summary>
    private readonly GroupGameAnswerCache groupGameAnswerCache = repository.GetOrInsert<GroupGameAnswerCache>();

    /// <summary>
    /// Set in ReconcileAnswerCache alone; ClearCache and SaveAnswerStartDate leave it as it was.
    /// </summary>
    public bool isLatesetQuestionSeenButNotSubmitted { get; private set; }

    /// <summary>
    /// Null when the player has no current group. The mapping lambdas read it when an answer is
    /// mapped, so a group that changed during the request counts as it is then.
    /// </summary>
    private long? OurGroupId => groupService.currentGroup?.id;

    /// <summary>
    /// All fields are reset before the one write, so the store does not see a cleared answer beside
    /// the old question key.
    /// </summary>
    public void ClearCache()
    {
        groupGameAnswerCache.ClearAnswer();
        groupGameAnswerCache.hasSubmitted = false;
        groupGameAnswerCache.questionUniqueKey = "";
        repository.Update(groupGameAnswerCache);
    }

    /// <summary>
    /// The cache is reconciled before Reply, so the callback can already rely on the flag and on a
    /// cleaned record.
    /// </summary>
    public IEnumerator GetCurrentGame(Action<ServiceResponse<GroupGameServiceOutput>> callback) =>
        operations.Call<GroupGameApiOutput>(groupGameApi.GetCurrentGame)
            .Map(game => GroupGameMapper.ToGame(game, OurGroupId))
            .OnModel(ReconcileAnswerCache)
            .Reply(callback);

    public IEnumerator GetGameHistories(Action<ServiceResponse<List<GroupGameHistoryServiceOutput>>> callback) =>
        operations.Call<GroupGameHistoryApiOutput[]>(groupGameApi.GetGameHistories)
            .Map(games => games.Select(game => GroupGameMapper.ToHistory(game, OurGroupId)).ToList())
            .Reply(callback);

    /// <summary>
    /// Past matches are mapped like the current one but not reconciled, so a look at the history
    /// can't clear the answer to a running question.
    /// </summary>
    public IEnumerator GetGameHistory(long gameId, Action<ServiceResponse<GroupGameServiceOutput>> callback) =>
        operations.Call<GroupGameApiOutput>(done => groupGameApi.GetGameHistory(gameId, done))
            .Map(game => GroupGameMapper.ToGame(game, OurGroupId))
            .Reply(callback);

    /// <summary>
    /// A state maps to null when it claims a match without details, or when the match has no end
    /// that fits a DateTime. For one that starts 24 hours before DateTime.MaxValue, a duration of 0
    /// to 24 hours passes, while 25 or -1 does not. A state without details has no end to check and
    /// passes HasEnd.
    /// </summary>
    public IEnumerator GetGroupState(Action<ServiceResponse<GroupStateServiceOutput>> callback) =>
        operations.Call<GroupStateApiOutput>(groupGameApi.GetGroupState)
            .Map(state => state is { state: GroupGameState.HasGame, activeGameDetails: null } || !HasEnd(state)
                ? null
                : GroupGameMapper.ToState(state, OurGroupId))
            .Reply(callback);

    public IEnumerator GetTurnDetails(
        long roundId, long userId, Category category, Action<ServiceResponse<TurnDetailsServiceOutput>> callback) =>
        operations.Call<TurnDetailsApiOutput[]>(done => groupGameApi.GetTurnDetails(roundId, userId, done))
            .Map(GroupGameMapper.ToTurnDetails)
            .Reply(response => callback(response.isInternetNotReachable ? response : new(response, response.output ?? new())));

    /// <summary>
    /// Takes the server's clock, and stores it at once so that the start outlives a restart.
    /// </summary>
    public void SaveAnswerStartDate()
    {
        groupGameAnswerCache.startDate = ServerTime.now;
        repository.Update(groupGameAnswerCache);
    }

    public IEnumerator SetReadyState(bool isReady, Action<ServiceResponse> callback) =>
        operations.Call(done => groupGameApi.SetReadyState(isReady, done)).Reply(callback);

    public IEnumerator StartGame(Category category, Action<ServiceResponse> callback) =>
        operations.Call(done => groupGameApi.StartGame(category, done)).Reply(callback);

    public IEnumerator StartSearching(long[] userIds, Action<ServiceResponse> callback) =>
        operations.Call(done => groupGameApi.StartSearching(userIds, done)).Reply(callback);

    public IEnumerator StopSearching(Action<ServiceResponse> callback) =>
        operations.Call(groupGameApi.StopSearching).Reply(callback);

    public IEnumerator Answer(
        long gameId, int index, MultipleChoice userAnswer, Action<ServiceResponse<GroupAnswerServiceOutput>> callback) =>
        operations.Call<GroupAnswerApiOutput>(done => groupGameApi.Answer(gameId, index, userAnswer, done))
            .Map(GroupGameMapper.ToVerdict)
            .Reply(callback);

    /// <summary>
    /// RequireModel follows the Playable check, so the requirement applies to the checked step and
    /// not to the raw one.
    /// </summary>
    public IEnumerator GetStep(long gameId, int index, Action<ServiceResponse<GroupGetStepServiceOutput>> callback) =>
        operations.Call<GroupGetStepApiOutput>(done => groupGameApi.GetStep(gameId, index, done))
            .Map(step => Playability.Playable(GroupGameMapper.ToStep(step)))
            .RequireModel()
            .Reply(callback);

    public IEnumerator GetCorrectAnswer(long gameId, int index, Action<ServiceResponse<GroupCorrectAnswerServiceOutput>> callback) =>
        operations.Call<GroupCorrectAnswerApiOutput>(done => groupGameApi.GetCorrectAnswer(gameId, index, done))
            .Map(GroupGameMapper.ToCorrectAnswer)
            .Reply(callback);

    public IEnumerator UseExtraTime(long gameId, int index, Action<ServiceResponse<GroupUseExtraTimeServiceOutput>> callback) =>
        operations.Call<GroupUseExtraTimeApiOutput>(done => groupGameApi.UseExtraTime(gameId, index, done))
            .Map(GroupGameMapper.ToExtraTime)
            .Reply(callback);

    public IEnumerator AllowAnsweringMultipleTime(long gameId, int index, Action<ServiceResponse> callback) =>
        operations.Call(done => groupGameApi.AllowAnsweringMultipleTime(gameId, index, done)).Reply(callback);

    public IEnumerator UseToWrongChoicesHint(long gameId, int index, Action<ServiceResponse<MultipleChoice[]>> callback) =>
        operations.Call<MultipleChoice[]>(done => groupGameApi.UseToWrongChoicesHint(gameId, index, done))
            .Map(wrongChoices => wrongChoices)
            .Reply(callback);

    private void ReconcileAnswerCache(GroupGameServiceOutput game)
    {
        // Looks for a round where our side's unfinished turn belongs to this player; a teammate's
        // open turn does not count.
        var hasOpenTurn = game.groupGameRounds.Exists(
            round => round.teammateRound is { finished: false } turn && turn.userId == accountService.userId);
        // Either trace is enough, as a question key may be stored before any answer is.
        var holdsQuestion = groupGameAnswerCache.HasAnswer() || !string.IsNullOrWhiteSpace(groupGameAnswerCache.questionUniqueKey);
        if (holdsQuestion && !hasOpenTurn)
        {
            ClearCache();
        }

        // Read after a possible ClearCache, which resets hasSubmitted, but that happens without an
        // open turn and the result is then false anyway. With an open turn it is true until the
        // answer is marked as submitted.
        isLatesetQuestionSeenButNotSubmitted = hasOpenTurn && !groupGameAnswerCache.hasSubmitted;
    }

    /// <summary>Whether a running game ends at a moment that a clock can show: it lasts no less than nothing, nor past the calendar.</summary>
    private static bool HasEnd(GroupStateApiOutput state) =>
        state.activeGameDetails is not { } game
        || (state.gameDurationHours >= 0 && state.gameDurationHours <= (DateTime.MaxValue - game.startDate).TotalHours);
}
