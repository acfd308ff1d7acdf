/*
 * Sends the requests of a match to the game API and turns the answers into service models. The
 * methods share one path: operations.Call wraps the request, Map converts the model where there is
 * one, and Reply hands the result to the callback. They return an enumerator for the caller to
 * run. Matches are not stored here; GameHelperService does that with the answers.
 * NewRankedGameByCoin is the one method that changes local state, as it books the price on the
 * account.
 */
using System.Collections;
using Tavrin.Core.Utils;
using Tavrin.Domain.Enums;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Games;
using Tavrin.Services.Models.Startup.GameData;
using Tavrin.WebApi;
using Tavrin.WebApi.Models.Games;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class GameService(
    IGameApi gameApi, IAccountService accountService, IStartupService startupService, ServiceOperations operations) : IGameService
{
    /// <summary>
    /// The lambda fixes the arguments and leaves the completion callback open, which is the form
    /// that Call takes. Requests without arguments are passed as they are.
    /// </summary>
    public IEnumerator AcceptFriendlyGame(long userId, Action<ServiceResponse> callback) =>
        operations.Call(done => gameApi.AcceptFriendlyGame(userId, done)).Reply(callback);

    public IEnumerator ActiveUnlimitedGame(Action<ServiceResponse> callback) =>
        operations.Call(gameApi.ActiveUnlimitedGame).Reply(callback);

    /// <summary>
    /// Books no coins. The local price of this help is taken by ConsumeAllowAnsweringMultipleTime
    /// in GameHelperService.
    /// </summary>
    public IEnumerator AllowAnsweringMultipleTime(long gameId, int stepIndex, Action<ServiceResponse> callback) =>
        operations.Call(done => gameApi.AllowAnsweringMultipleTime(gameId, stepIndex, done)).Reply(callback);

    public IEnumerator Answer(
        long gameId, int stepIndex, MultipleChoice userAnswer, Action<ServiceResponse<AnswerServiceOutput>> callback) =>
        operations.Call<AnswerApiOutput>(done => gameApi.Answer(gameId, stepIndex, userAnswer, done))
            .Map(GameMapper.ToVerdict)
            .Reply(callback);

    /// <summary>
    /// An offer that fails either condition maps to null as a whole, never to a shortened list. Two
    /// categories are the least that pass: a single one is refused by its count, before its id is
    /// looked at.
    /// </summary>
    public IEnumerator ChangeCategories(long gameId, Action<ServiceResponse<ChangeCategoriesServiceOutput[]>> callback) =>
        operations.Call<ChangeCategoriesApiOutput[]>(done => gameApi.ChangeCategories(gameId, done))
            // One would read as chosen, one with an id below one could never be chosen, and one dealt twice is one card too many.
            .Map(categories => categories.Length > 1 && MatchIntegrity.CanBeOffered([.. categories.Select(category => category.id)])
                ? GameMapper.ToCategories(categories)
                : null)
            .Reply(callback);

    public IEnumerator DeleteFinishedGames(Action<ServiceResponse> callback) =>
        operations.Call(gameApi.DeleteFinishedGames).Reply(callback);

    public IEnumerator GetCorrectAnswer(long gameId, int stepIndex, Action<ServiceResponse<CorrectAnswerServiceOutput>> callback) =>
        operations.Call<CorrectAnswerApiOutput>(done => gameApi.GetCorrectAnswer(gameId, stepIndex, done))
            .Map(GameMapper.ToCorrectAnswer)
            .Reply(callback);

    public IEnumerator GetDescriptiveAnswer(int id, Action<ServiceResponse<GetCompleteAnswerServiceOutput>> callback) =>
        operations.Call<GetCompleteAnswerApiOutput>(done => gameApi.GetDescriptiveAnswer(id, done))
            .Map(GameMapper.ToExplanation)
            .Reply(callback);

    /// <summary>
    /// Maps the match without judging whether it can be played. GameHelperService puts the response
    /// through WholeFor before it caches anything.
    /// </summary>
    public IEnumerator GetGame(long gameId, Action<ServiceResponse<GameServiceOutput>> callback) =>
        operations.Call<GameApiOutput>(done => gameApi.GetGame(gameId, done)).Map(GameDataMapper.ToGame).Reply(callback);

    public IEnumerator GetGamesHistory(Action<ServiceResponse<GameHistoryServiceOuput[]>> callback) =>
        operations.Call<GameHistoryApiOuput[]>(gameApi.GetGamesHistory).Map(GameMapper.ToHistory).Reply(callback);

    /// <summary>
    /// Playable judges the mapped step, and RequireModel comes after it so that the requirement
    /// falls on Playable's result rather than on what the server sent.
    /// </summary>
    public IEnumerator GetStep(long gameId, int stepIndex, Action<ServiceResponse<GetStepServiceOutput>> callback) =>
        operations.Call<GetStepApiOutput>(done => gameApi.GetStep(gameId, stepIndex, done))
            .Map(step => Playability.Playable(GameMapper.ToStep(step)))
            .RequireModel()
            .Reply(callback);

    /// <summary>
    /// Free of charge on this side, in contrast to the request by coin below.
    /// </summary>
    public IEnumerator NewRankedGame(Action<ServiceResponse<GameServiceOutput>> callback) =>
        operations.Call<GameApiOutput>(gameApi.NewRankedGame).Map(GameDataMapper.ToGame).Reply(callback);

    /// <summary>
    /// The price is taken in OnModel, ahead of Reply in the chain, so the callback finds the new
    /// balance on the account. A match that fails IsWholeFor costs nothing locally, and the
    /// response still goes on to the callback.
    /// </summary>
    public IEnumerator NewRankedGameByCoin(Action<ServiceResponse<GameServiceOutput>> callback) =>
        operations.Call<GameApiOutput>(gameApi.NewRankedGameByCoin)
            .Map(GameDataMapper.ToGame)
            .OnModel(game =>
            {
                // A match that the game cannot play is no match bought.
                if (game.IsWholeFor(accountService.userId))
                {
                    var account = accountService.RequireData();
                    account.coins = account.coins.Minus(startupService.RequireGameData().settings.additionalGameCoin);
                }
            })
            .Reply(callback);

    public IEnumerator RejectFriendlyGame(long requesterId, Action<ServiceResponse> callback) =>
        operations.Call(done => gameApi.RejectFriendlyGame(requesterId, done)).Reply(callback);

    public IEnumerator RequestFriendlyGame(long friendId, Action<ServiceResponse> callback) =>
        operations.Call(done => gameApi.RequestFriendlyGame(friendId, done)).Reply(callback);

    public IEnumerator SelectCategory(long gameId, int categoryId, Action<ServiceResponse> callback) =>
        operations.Call(done => gameApi.SelectCategory(gameId, categoryId, done)).Reply(callback);

    /// <summary>
    /// Returns what the server grants and leaves the coins alone; ConsumeExtraTimeHelp in
    /// GameHelperService takes the local price.
    /// </summary>
    public IEnumerator UseExtraTime(long gameId, int stepIndex, Action<ServiceResponse<UseExtraTimeServiceOutput>> callback) =>
        operations.Call<UseExtraTimeApiOutput>(done => gameApi.UseExtraTime(gameId, stepIndex, done))
            .Map(GameMapper.ToExtraTime)
            .Reply(callback);

    /// <summary>
    /// The choices need no conversion, so the map passes them on unchanged and serves to bring the
    /// operation into the same chain as the others.
    /// </summary>
    public IEnumerator UseToWrongChoicesHint(long gameId, int stepIndex, Action<ServiceResponse<MultipleChoice[]>> callback) =>
        operations.Call<MultipleChoice[]>(done => gameApi.UseTwoWrongChoicesHint(gameId, stepIndex, done))
            .Map(choices => choices)
            .Reply(callback);
}
