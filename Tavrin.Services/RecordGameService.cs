/*
 * Turns each record-game action into one server call built as a chain. Call wraps the API method
 * and supplies the done callback that it reports to, Map converts the API's type into the
 * services' type, and Reply ends the chain, giving the enumerator that the caller must run and
 * naming the callback for the result. The class holds no game state, so callers pass the game id
 * and step index each time.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.RecordGame;
using Tavrin.WebApi;
using Tavrin.WebApi.Models.RecordGame;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class RecordGameService(IRecordGameApi recordGameApi, ServiceOperations operations) : IRecordGameService
{
    /// <summary>
    /// The lambda binds the arguments so that only done is left open, which is the shape that Call
    /// takes.
    /// </summary>
    public IEnumerator Answer(
        long gameId, int stepIndex, MultipleChoice userAnswer, Action<ServiceResponse<AnswerServiceOutput>> callback) =>
        operations.Call<AnswerApiOutput>(done => recordGameApi.Answer(gameId, stepIndex, userAnswer, done))
            .Map(RecordGameMapper.ToVerdict)
            .Reply(callback);

    public IEnumerator GetCorrectAnswer(long gameId, int stepIndex, Action<ServiceResponse<CorrectAnswerServiceOutput>> callback) =>
        operations.Call<CorrectAnswerApiOutput>(done => recordGameApi.GetCorrectAnswer(gameId, stepIndex, done))
            .Map(RecordGameMapper.ToCorrectAnswer)
            .Reply(callback);

    /// <summary>
    /// The one chain here with a check on its content: the mapped step goes through Playable, and
    /// RequireModel comes after it so that it judges what Playable gave, not the raw answer.
    /// </summary>
    public IEnumerator GetStep(long gameId, int stepIndex, Action<ServiceResponse<GetStepServiceOutput>> callback) =>
        operations.Call<GetStepApiOutput>(done => recordGameApi.GetStep(gameId, stepIndex, done))
            .Map(step => Models.Games.Playability.Playable(RecordGameMapper.ToStep(step)))
            .RequireModel()
            .Reply(callback);

    public IEnumerator GetLastGameState(long gameId, Action<ServiceResponse<GetLastGameStateServiceOutput>> callback) =>
        operations.Call<GetLastGameStateApiOutput>(done => recordGameApi.GetLastGameState(gameId, done))
            .Map(RecordGameMapper.ToState)
            .Reply(callback);

    /// <summary>
    /// A null categoryId is passed to the API as it is.
    /// </summary>
    public IEnumerator NewRecordGame(int? categoryId, Action<ServiceResponse<NewGameServiceOutput>> callback) =>
        operations.Call<NewGameApiOutput>(done => recordGameApi.NewRecordGame(categoryId, done))
            .Map(RecordGameMapper.ToNewGame)
            .Reply(callback);

    public IEnumerator UseExtraTime(long gameId, int stepIndex, Action<ServiceResponse<UseExtraTimeServiceOutput>> callback) =>
        operations.Call<UseExtraTimeApiOutput>(done => recordGameApi.UseExtraTime(gameId, stepIndex, done))
            .Map(RecordGameMapper.ToExtraTime)
            .Reply(callback);

    /// <summary>
    /// The choices need no conversion, yet the chain still maps them onto themselves, which sets
    /// its output type to the one that the callback expects.
    /// </summary>
    public IEnumerator UseToWrongChoicesHint(long gameId, int stepIndex, Action<ServiceResponse<MultipleChoice[]>> callback) =>
        operations.Call<MultipleChoice[]>(done => recordGameApi.UseTwoWrongChoicesHint(gameId, stepIndex, done))
            .Map(choices => choices)
            .Reply(callback);

    /// <summary>
    /// GetCategories takes nothing but the callback, so it is passed by name without a lambda.
    /// </summary>
    public IEnumerator GetCagetories(Action<ServiceResponse<GetCategoriesServiceOutput[]>> callback) =>
        operations.Call<RecordSubjectsApiOutput[]>(recordGameApi.GetCategories).Map(RecordGameMapper.ToCategories).Reply(callback);

    /// <summary>
    /// The form of Call without a type argument is for actions that return no data: there is
    /// nothing to map, and the callback gets a bare ServiceResponse. Continue and Finish work the
    /// same way.
    /// </summary>
    public IEnumerator AllowAnsweringMultipleTime(long gameId, int stepIndex, Action<ServiceResponse> callback) =>
        operations.Call(done => recordGameApi.AllowAnsweringMultipleTime(gameId, stepIndex, done)).Reply(callback);

    public IEnumerator Continue(long gameId, Action<ServiceResponse> callback) =>
        operations.Call(done => recordGameApi.Continue(gameId, done)).Reply(callback);

    public IEnumerator Finish(long gameId, int stepIndex, Action<ServiceResponse> callback) =>
        operations.Call(done => recordGameApi.Finish(gameId, stepIndex, done)).Reply(callback);

    public IEnumerator GetTopUsers(Action<ServiceResponse<TopUserServiceOutput[]>> callback) =>
        operations.Call<TopUserApiOutput[]>(recordGameApi.GetTopUsers).Map(RecordGameMapper.ToTopUsers).Reply(callback);
}
