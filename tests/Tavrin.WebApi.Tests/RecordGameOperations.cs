/*
 * Pairs record game calls with the HTTP method, path and JSON body each one is expected to
 * produce. A row names an API interface, the expected request and a lambda that makes the call
 * with fixed arguments, so both halves of a row must change together.
 */
using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Tests;

public sealed class RecordGameOperations : OperationTable<RecordGameOperations>
{
    /// <summary>
    /// Body shared by the rows whose calls take a game and a step; its 12 and 9 must match the
    /// literals in their lambdas.
    /// </summary>
    private const string Step = """{"gameId":12,"index":9}""";

    /// <summary>
    /// A null category leaves its key out, giving {}, while a zero index is still written as
    /// index=0. Continue takes only the game id, yet its body carries index 0. MultipleChoice.B
    /// travels as the number 1.
    /// </summary>
    protected override Row[] Rows =>
    [
        Get<IRecordGameApi>("RecordGames/GetCategories", (api, done) => api.GetCategories(done)),
        Get<IRecordGameApi>("RecordGames/GetTopUsers", (api, done) => api.GetTopUsers(done)),
        Post<IRecordGameApi>("RecordGames/NewRecordGame", """{"categoryId":7}""", (api, done) => api.NewRecordGame(7, done)),
        Post<IRecordGameApi>("RecordGames/NewRecordGame", "{}", (api, done) => api.NewRecordGame(null, done)),
        Get<IRecordGameApi>("RecordGames/GetStep?gameId=12&index=0", (api, done) => api.GetStep(12, 0, done)),
        Post<IRecordGameApi>("RecordGames/Answer", """{"gameId":12,"index":9,"userAnswer":1}""",
            (api, done) => api.Answer(12, 9, MultipleChoice.B, done)),
        Get<IRecordGameApi>("RecordGames/GetCorrectAnswer?gameId=12&index=9", (api, done) => api.GetCorrectAnswer(12, 9, done)),
        Post<IRecordGameApi>("RecordGames/AllowAnsweringMultipleTime", Step, (api, done) => api.AllowAnsweringMultipleTime(12, 9, done)),
        Post<IRecordGameApi>("RecordGames/UseExtraTime", Step, (api, done) => api.UseExtraTime(12, 9, done)),
        Post<IRecordGameApi>("RecordGames/UseTwoWrongChoicesHint", Step, (api, done) => api.UseTwoWrongChoicesHint(12, 9, done)),
        Get<IRecordGameApi>("RecordGames/GetLastGameState?gameId=12", (api, done) => api.GetLastGameState(12, done)),
        Post<IRecordGameApi>("RecordGames/Continue", """{"gameId":12,"index":0}""", (api, done) => api.Continue(12, done)),
        Post<IRecordGameApi>("RecordGames/Finish", Step, (api, done) => api.Finish(12, 9, done)),
    ];
}
