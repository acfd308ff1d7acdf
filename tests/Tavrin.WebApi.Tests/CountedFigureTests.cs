/*
 * Checks that the client refuses an answer when a counted figure in it is null or absent. A row of
 * Figures names an operation and a JSON path; the test looks the operation up in Operations for
 * its model type and call, serializes a filled-in sample, and spoils the figure in a copy of it.
 * IsTaken then plays the plain, nulled and stripped answers through the real call, each on a
 * client of its own, so no judgement affects the next.
 */
using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrin.Core.Json;
using Tavrin.Testing;
using Tavrin.Testing.Hostile;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Games;
using Tavrin.WebApi.Models.GroupGames;
using Tavrin.WebApi.Models.Shops;
using Tavrin.WebApi.Models.Startup;
using Tavrin.WebApi.Models.Users;
using Tavrin.WebApi.Models.Video;

namespace Tavrin.WebApi.Tests;

/// <summary>
/// The figures that the game adds to or takes from the player's coins by itself, and the right choices that it shows: an answer
/// that leaves one out, or says null, cannot be read, for a price or a reward taken as zero would part the game's coins from the
/// server's, and a right choice taken as the first would show a wrong one as right.
/// </summary>
public sealed class CountedFigureTests
{
    /// <summary>
    /// The keys must match the operation names in Figures, or the lookup throws. Model is the type
    /// inside the envelope, an array where the answer is a list. The ids passed to the calls are
    /// arbitrary, for the test never looks at the request.
    /// </summary>
    private static readonly Dictionary<string, (Type Model, Func<TestClient, Action<IHttpResponse>, IEnumerator> Start)> Operations = new()
    {
        ["Startup/GetGameData"] = (typeof(GameDataApiOutput), (client, done) => client.Get<IStartupApi>().GetGameData(done)),
        ["Shops/GetAll"] = (typeof(ShopApiOutput), (client, done) => client.Get<IShopApi>().GetAll(done)),
        ["Ads/GetVideos"] = (typeof(GetVideoApiOutput[]), (client, done) => client.Get<IVideoApi>().GetVideos(done)),
        ["Users/GetInvitedUsers"] = (typeof(InvitedUserApiOutput[]), (client, done) => client.Get<IUsersApi>().GetInvitedUsers(done)),
        ["TurnBasedGames/GetGame"] = (typeof(GameApiOutput), (client, done) => client.Get<IGameApi>().GetGame(7, done)),
        ["GroupGames/GetGroupState"] = (typeof(GroupStateApiOutput), (client, done) => client.Get<IGroupGameApi>().GetGroupState(done)),
        ["TurnBasedGames/GetCorrectAnswer"] = (typeof(CorrectAnswerApiOutput), (client, done) => client.Get<IGameApi>().GetCorrectAnswer(7, 0, done)),
        ["RecordGames/GetCorrectAnswer"] =
            (typeof(Models.RecordGame.CorrectAnswerApiOutput), (client, done) => client.Get<IRecordGameApi>().GetCorrectAnswer(7, 0, done)),
        ["GroupGames/GetCorrectAnswer"] =
            (typeof(GroupCorrectAnswerApiOutput), (client, done) => client.Get<IGroupGameApi>().GetCorrectAnswer(7, 0, done)),
        ["GroupGames/GetTurnDetails"] =
            (typeof(TurnDetailsApiOutput[]), (client, done) => client.Get<IGroupGameApi>().GetTurnDetails(7, 8, done)),
    };

    /// <summary>
    /// The paths start at the model, not at the envelope, so a list answer begins with [*]. They
    /// must spell the serialized names exactly, correnctAnswer included.
    /// </summary>
    public static TheoryData<string, string> Figures =>
    [
        ("Startup/GetGameData", "accountDetails.coins"),
        ("Startup/GetGameData", "settings"),
        .. Prices.Required.Select(price => ("Startup/GetGameData", $"settings.{price}")),
        ("Shops/GetAll", "avatars[*].requiredCoins"),
        ("Shops/GetAll", "coins[*].coins"),
        ("Ads/GetVideos", "[*].coinReward"),
        ("Users/GetInvitedUsers", "[*].coinsReward"),
        ("TurnBasedGames/GetGame", "firstUserGameResult.coinsReward"),
        ("TurnBasedGames/GetGame", "secondUserGameResult.coinsReward"),
        ("GroupGames/GetGroupState", "startGameCoins"),
        ("TurnBasedGames/GetCorrectAnswer", "correctAnswer"),
        ("RecordGames/GetCorrectAnswer", "correctAnswer"),
        ("GroupGames/GetCorrectAnswer", "correnctAnswer"),
        ("GroupGames/GetTurnDetails", "[*].correctAnswer"),
    ];

    [Theory]
    [MemberData(nameof(Figures))]
    public void AnAnswerWithoutAFigureThatTheGameCountsIsUnreadable(string operation, string figure)
    {
        var (model, start) = Operations[operation];
        using var client = new ScriptedClient();
        var plain = JToken.Parse(client.Get<IJsonService>().Serialize(Samples.Of(model)));
        // The whole sample has to be accepted first; otherwise the refusals below could come from
        // something other than the figure.
        Assert.True(IsTaken(plain), $"The plain answer is refused: {plain.ToString(Formatting.None)}");

        var places = plain.SelectTokens(figure).ToList();
        // A path that matches nothing would leave the answer unchanged, and the next check would
        // then blame the client for a misspelt path.
        Assert.NotEmpty(places);
        Assert.False(IsTaken(Changed(plain, figure, place => place.Replace(JValue.CreateNull()))), "An answer with it null was taken");
        // SelectTokens yields the value, whose parent is the property. Removing the parent takes
        // out name and value together; a property cannot give up its value alone.
        Assert.False(IsTaken(Changed(plain, figure, place => place.Parent!.Remove())), "An answer without it was taken");

        // Status 200 and code 0 leave only the model to decide the outcome. The callback must have
        // run by the time Engine.Run returns, or reading the response throws.
        bool IsTaken(JToken answer)
        {
            using var reader = new ScriptedClient();
            reader.Server.Answers(200, $$"""{"code":0,"model":{{answer.ToString(Formatting.None)}}}""");
            IHttpResponse? response = null;
            reader.Engine.Run(start(reader, judged => response = judged));
            return response!.isSucceeded;
        }
    }

    private static JToken Changed(JToken plain, string figure, Action<JToken> change)
    {
        var answer = plain.DeepClone();
        // The matches are listed before any is changed, because SelectTokens walks the tree lazily
        // and would be walking it while it changes. The clone keeps the plain answer whole for the
        // second change.
        answer.SelectTokens(figure).ToList().ForEach(change);
        return answer;
    }
}
