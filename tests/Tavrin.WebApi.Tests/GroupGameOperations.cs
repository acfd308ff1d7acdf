/*
 * Lists what IGroupGameApi must send for group games: reading games and rounds, getting ready,
 * searching, answering and using hints. The inherited tests of OperationTable run each row's call
 * and compare its request with the row, then try the same call on damaged answers.
 */
using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Tests;

public sealed class GroupGameOperations : OperationTable<GroupGameOperations>
{
    /// <summary>
    /// Shared by the three hint rows, whose calls pass game 5 and then index 1. The body has them
    /// the other way round and carries a userAnswer of 0 that no caller gives.
    /// </summary>
    private const string Hint = """{"index":1,"gameId":5,"userAnswer":0}""";

    /// <summary>
    /// Differing numbers expose swapped arguments: Answer(5, 2, D) must give index 2, gameId 5 and
    /// userAnswer 3. StopSearching has nothing to say, yet its expected body is one space, not an
    /// empty string.
    /// </summary>
    protected override Row[] Rows =>
    [
        Get<IGroupGameApi>("GroupGames/GetCurrentGame", (api, done) => api.GetCurrentGame(done)),
        Get<IGroupGameApi>("GroupGames/GetGameHistories", (api, done) => api.GetGameHistories(done)),
        Get<IGroupGameApi>("GroupGames/GetGameHistory?gameId=5", (api, done) => api.GetGameHistory(5, done)),
        Get<IGroupGameApi>("GroupGames/GetGroupState", (api, done) => api.GetGroupState(done)),
        Get<IGroupGameApi>("GroupGames/GetTurnDetails?roundId=12&userId=4294967296",
            (api, done) => api.GetTurnDetails(12, 4294967296, done)),
        Post<IGroupGameApi>("GroupGames/SetReadyState", """{"isReady":true}""", (api, done) => api.SetReadyState(true, done)),
        Post<IGroupGameApi>("GroupGames/StartGame", """{"categoryId":9}""", (api, done) => api.StartGame(new() { id = 9 }, done)),
        Post<IGroupGameApi>("GroupGames/StartSearching", """{"userIds":[3,4]}""", (api, done) => api.StartSearching([3, 4], done)),
        Post<IGroupGameApi>("GroupGames/StopSearching", " ", (api, done) => api.StopSearching(done)),
        Post<IGroupGameApi>("GroupGames/Answer", """{"index":2,"gameId":5,"userAnswer":3}""",
            (api, done) => api.Answer(5, 2, MultipleChoice.D, done)),
        Get<IGroupGameApi>("GroupGames/GetStep?gameId=5&index=0", (api, done) => api.GetStep(5, 0, done)),
        Get<IGroupGameApi>("GroupGames/GetCorrectAnswer?gameId=5&index=1", (api, done) => api.GetCorrectAnswer(5, 1, done)),
        Post<IGroupGameApi>("GroupGames/UseExtraTime", Hint, (api, done) => api.UseExtraTime(5, 1, done)),
        Post<IGroupGameApi>("GroupGames/AllowAnsweringMultipleTime", Hint, (api, done) => api.AllowAnsweringMultipleTime(5, 1, done)),
        Post<IGroupGameApi>("GroupGames/UseTwoWrongChoicesHint", Hint, (api, done) => api.UseToWrongChoicesHint(5, 1, done)),
    ];
}
