/*
 * Lists what IGameApi must send for turn-based games: friendly and ranked games, categories,
 * steps, answers, hints and histories. OperationTable's inherited tests run each row's call,
 * compare the request with the row and then try damaged answers on it. The constants hold the id
 * and the bodies that several rows share.
 */
using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Tests;

public sealed class MatchOperations : OperationTable<MatchOperations>
{
    /// <summary>
    /// This is 2 to the power of 32, one more than an unsigned 32-bit number holds. An id narrowed
    /// to 32 bits anywhere on its way would arrive as 0.
    /// </summary>
    private const long Id = 4_294_967_296;
    /// <summary>
    /// Must agree with Id and with the index 2 that the rows pass, since it is written out as text.
    /// </summary>
    private const string Step = """{"gameId":4294967296,"index":2}""";
    /// <summary>
    /// The friendly game calls send the same number as a userId, not as a gameId.
    /// </summary>
    private const string User = """{"userId":4294967296}""";

    /// <summary>
    /// Calls without arguments post a single space. GetGameChat is reached through a cast, so the
    /// client must supply a GameApi for IGameApi or that row fails. SelectCategory expects gameId
    /// before categoryId; the order matters because bodies are compared as text.
    /// </summary>
    protected override Row[] Rows =>
    [
        Post<IGameApi>("TurnBasedGames/AcceptFriendlyGame", User, (api, done) => api.AcceptFriendlyGame(Id, done)),
        Post<IGameApi>("TurnBasedGames/ActiveUnlimitedGame", " ", (api, done) => api.ActiveUnlimitedGame(done)),
        Post<IGameApi>("TurnBasedGames/AllowAnsweringMultipleTime", Step, (api, done) => api.AllowAnsweringMultipleTime(Id, 2, done)),
        Post<IGameApi>("TurnBasedGames/Answer", """{"gameId":4294967296,"index":2,"userAnswer":3}""",
            (api, done) => api.Answer(Id, 2, MultipleChoice.D, done)),
        Post<IGameApi>("TurnBasedGames/ChangeCategories", """{"gameId":4294967296}""",
            (api, done) => api.ChangeCategories(Id, done)),
        Post<IGameApi>("TurnBasedGames/DeleteFinishedGames", " ", (api, done) => api.DeleteFinishedGames(done)),
        Get<IGameApi>("TurnBasedGames/GetCorrectAnswer?gameId=4294967296&index=2", (api, done) => api.GetCorrectAnswer(Id, 2, done)),
        Get<IGameApi>("TurnBasedGames/GetDescriptiveAnswer?id=77", (api, done) => api.GetDescriptiveAnswer(77, done)),
        Get<IGameApi>("TurnBasedGames/GetGame?gameId=4294967296", (api, done) => api.GetGame(Id, done)),
        Get<IGameApi>("TurnBasedGames/GetGameChat?gameId=4294967296", (api, done) => ((GameApi)api).GetGameChat(Id, done)),
        Get<IGameApi>("TurnBasedGames/GetGameHistories", (api, done) => api.GetGamesHistory(done)),
        Get<IGameApi>("TurnBasedGames/GetStep?gameId=4294967296&index=2", (api, done) => api.GetStep(Id, 2, done)),
        Post<IGameApi>("TurnBasedGames/NewRankedGame", " ", (api, done) => api.NewRankedGame(done)),
        Post<IGameApi>("TurnBasedGames/NewRankedGameByCoin", " ", (api, done) => api.NewRankedGameByCoin(done)),
        Post<IGameApi>("TurnBasedGames/RejectFriendlyGame", User, (api, done) => api.RejectFriendlyGame(Id, done)),
        Post<IGameApi>("TurnBasedGames/RequestFriendlyGame", User, (api, done) => api.RequestFriendlyGame(Id, done)),
        Post<IGameApi>("TurnBasedGames/SelectCategory", """{"gameId":4294967296,"categoryId":7}""",
            (api, done) => api.SelectCategory(Id, 7, done)),
        Post<IGameApi>("TurnBasedGames/UseExtraTime", Step, (api, done) => api.UseExtraTime(Id, 2, done)),
        Post<IGameApi>("TurnBasedGames/UseTwoWrongChoicesHint", Step, (api, done) => api.UseTwoWrongChoicesHint(Id, 2, done)),
    ];
}
