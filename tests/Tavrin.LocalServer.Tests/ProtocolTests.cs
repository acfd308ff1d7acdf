/*
 * Checks the local server at the level of raw HTTP: status codes, the answer envelope, tokens,
 * repeated request ids, pushes over a hub and what outlives a stop or restart. Send builds a
 * request by hand and returns the status with the body as a tuple, so two answers can be compared
 * as a whole. Where the behaviour of the client matters, a test drives a player from NewPlayer
 * through its services instead. Time moves through Wait, and steps such as Stop, Start and Restart
 * are part of what is tested, so their order must be kept.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrin.LocalServer.Http;
using Tavrin.LocalServer.Hubs;
using Tavrin.Services.Infrastructure;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.LocalServer.Tests;

/// <summary>What the server does with requests that the client's services would not send, or would send twice.</summary>
public sealed class ProtocolTests() : ServerScenario(options => options with { ClockPushInterval = TimeSpan.FromSeconds(5) })
{
    // Shared by the cases, since xUnit makes a new instance of the class for each one. Send asks
    // for the connection to be closed after each request, so no kept connection meets a server
    // that was stopped in between.
    private static readonly HttpClient Http = new();

    // A null body makes a GET, which is why CompleteTutorial gives 405. An unknown path gives 404,
    // and input that cannot be read or is out of range gives 400. Input that can be read but is
    // refused gives 200 with the refusal in the envelope.
    [Theory]
    [InlineData("Nothing/Here", null, 404)]
    [InlineData("../v2/Startup/GetServerTime", null, 404)]
    [InlineData("../../media/..%2fTavrin.LocalServer.dll", null, 404)]
    [InlineData("Accounts/CompleteTutorial", null, 405)]
    [InlineData("TurnBasedGames/GetStep?gameId=x&index=0", null, 400)]
    [InlineData("TurnBasedGames/GetStep?gameId=1&index=", null, 400)]
    [InlineData("Accounts/SetGrade", " ", 400)]
    [InlineData("Accounts/SetGrade", "{", 400)]
    [InlineData("Accounts/SetGrade", "[]", 400)]
    [InlineData("Accounts/SetGrade", """{"grade":11}""", 400)]
    [InlineData("Accounts/SetAvatar", """{"avatar":99999999999999999999}""", 400)]
    [InlineData("Users/Block", """{"userId":99999999999999999999}""", 400)]
    [InlineData("Accounts/Create", """{"encryptedDeviceId":"not base 64"}""", 200)]
    [InlineData("Accounts/Create", """{"encryptedDeviceId":"AAAA"}""", 200)]
    [InlineData("Accounts/ChangeDisplayName", "{}", 200)]
    [InlineData("Auth/LoginAsGuest", """{"userId":1001}""", 200)]
    [InlineData("Auth/RefreshTokens", "{}", 200)]
    [InlineData("TurnBasedGames/GetDescriptiveAnswer?id=-1001", null, 200)]
    public void BadInputIsRefusedAndNeverAFault(string path, string? body, int status)
    {
        // The token is a good one, so a missing login cannot be the cause of the status.
        var (actual, text) = Send(path, body, NewPlayer().AccessToken);

        Assert.Equal(status, actual);
        // A refusal sent with 200 must have a code other than zero and a message. The indexer
        // gives null just for a property that is absent, so a model written as a JSON null would
        // fail here too.
        if (status == 200)
        {
            var envelope = JObject.Parse(text);
            Assert.NotEqual(0, (int)envelope["code"]!);
            Assert.NotEmpty((string)envelope["message"]!);
            Assert.Null(envelope["model"]);
        }
    }

    [Fact]
    public void NoOperationFailsOnEmptyOrSenselessInputAndOnlyThoseBeforeALoginAreOpen()
    {
        var operations = AllAreas.Operations();
        var token = NewPlayer().AccessToken;
        string[] keys = ["id", "gameId", "userId", "groupId", "categoryId", "index", "Page"];
        // Gives five inputs: all seven keys set to -1, then to 0, 1 and the largest int, and last
        // an empty set.
        var inputs = new[] { -1, 0, 1, int.MaxValue }.Select(value => keys.ToDictionary(key => key, _ => value)).Append([]);
        foreach (var (path, operation) in operations)
        {
            foreach (var values in inputs)
            {
                var query = string.Join('&', values.Select(pair => $"{pair.Key}={pair.Value}"));
                // The values travel in the query, and for anything but a GET in the body as well,
                // so they reach the operation whichever it reads. The answer is not looked at, as
                // a refusal is fine here.
                Send($"{path}?{query}", operation.Method == "GET" ? null : Wire.Write(values), token);
                // Asked after each request, so that the test stops at the input that caused an
                // error and not at the end of the loops.
                Server.FailOnErrors();
            }
        }

        // The full list of operations that need no login, by the last part of their path in
        // ordinal order. An operation opened or closed to anonymous callers fails here until the
        // list is changed with it.
        Assert.Equal(
            [
                "Create", "GetGuestAccounts", "GetMobileLoginCode", "GetServerTime", "GetStartupData",
                "Log", "LoginAsGuest", "LoginByMobile", "RefreshTokens",
            ],
            operations.Where(pair => !pair.Value.NeedsLogin).Select(pair => pair.Key.Split('/')[^1]).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("forged")]
    public void WithoutAValidTokenOnlyTheStartUpDataAnswers(string? token)
    {
        Assert.Equal(401, Send("Startup/GetGameData", null, token).Status);
        // The blank body is not null, so this goes out as a POST.
        Assert.Equal(401, Send("TurnBasedGames/NewRankedGame", " ", token).Status);
        Assert.Contains("\"serverTime\":\"2025-01-15T12:00:00\"", Send("Startup/GetStartupData?platform=1", null, token).Text);
        // Every hub must refuse the connection itself, with 401, and not accept it and stay
        // silent.
        Assert.All(Enum.GetValues<HubKind>(), hub => Assert.Equal(
            HttpStatusCode.Unauthorized,
            Assert.Throws<HttpRequestException>(() => new HubListener(Engine, Server, hub, 0, token)).StatusCode));
    }

    [Fact]
    public void ARepeatedRequestIdGetsTheFirstAnswerAndActsOnceEvenAfterARestart()
    {
        const string Buy = "TurnBasedGames/NewRankedGameByCoin";
        var (player, other) = (NewPlayer(), NewPlayer());
        var first = Send(Buy, " ", player.AccessToken, "same");

        // The first answer must come from what was stored, as nothing held in memory outlives
        // this.
        Server.Restart();

        // Compares status and text, so the repeat must match to the letter.
        Assert.Equal(first, Send(Buy, " ", player.AccessToken, "same"));
        // One price is gone after two requests.
        Assert.Equal(Economy.StartingCoins - Economy.AdditionalMatch, player.OnServer.Coins);
        // Request ids belong to a player: the same id from another one is a new request with an
        // answer of its own.
        Assert.NotEqual(first, Send(Buy, " ", other.AccessToken, "same"));

        // The book names the request behind each charge, so that one carried out twice under two ids can be told.
        Send(Buy, " ", player.AccessToken, "again");
        // Without an id the purchase still acts, and the book notes it under an empty id. The
        // player's four requests thus leave three charges.
        Send(Buy, " ", player.AccessToken);
        Assert.Equal(
            ["same", "again", ""],
            player.OnServer.CoinBook!.Changes.Where(change => change.Coins < 0).Select(change => change.RequestId));
    }

    [Fact]
    public void ARequestThatFoundTheServerDownIsReplayedAtItsOldAddress()
    {
        var player = NewPlayer();
        Server.Stop();
        // The call has to fail as a network error, which is what leaves a request to be restored
        // below.
        Assert.True(player.Call<ServiceResponse>(player.Get<IAccountService>().CompleteTutorial).isNetworkError);

        Server.Start();
        // The client starts afresh, so the request can be restored just from what it saved before.
        player.Relaunch();
        var replay = player.Get<IPendingRequestService>().Restore()!;
        // Send gives a coroutine, and wrapping it in an array gives the engine an enumerator whose
        // one step is that coroutine.
        Engine.Run(new object[] { replay.Send() }.GetEnumerator());

        Assert.True(player.LoadGameData().accountDetails!.isTutorialCompleted);
    }

    [Fact]
    public void AnOldRefreshTokenWorksUntilANewOneIsUsedAndNoneIsStoredInTheClear()
    {
        var player = NewPlayer();
        // The same old refresh token goes into all three calls of Refresh below. They differ in
        // their request ids, so none is answered as a repeat of another.
        var body = $$"""{"refreshToken":"{{player.Get<IUserTokenService>().tokens!.refreshToken}}"}""";
        var lost = Refresh("first")["model"]!;
        var received = Refresh("second")["model"]!;

        // This first use of the new access token is the turning point. Before it the old refresh
        // token still worked twice; after it that token, the old access token and the one from the
        // lost answer are all refused.
        Assert.Equal(200, Send("Startup/GetGameData", null, (string?)received["accessToken"]).Status);

        Assert.Equal((int)ApiResultCode.InvalidRefreshToken, (int)Refresh("third")["code"]!);
        Assert.Equal(401, Send("Startup/GetGameData", null, player.AccessToken).Status);
        Assert.Equal(401, Send("Startup/GetGameData", null, (string?)lost["accessToken"]).Status);
        Server.Stop();
        // The database is read as plain text, which is enough to find a token or device id that
        // was written as it is.
        var stored = File.ReadAllText(Path.Combine(Server.Options.DataFolder, "world.db"));
        Assert.DoesNotContain((string)received["refreshToken"]!, stored, StringComparison.Ordinal);
        Assert.DoesNotContain(player.Device.UniqueId, stored, StringComparison.Ordinal);

        JObject Refresh(string requestId) => JObject.Parse(Send("Auth/RefreshTokens", body, null, requestId).Text);
    }

    [Fact]
    public void TheTimeIsPushedEveryFewSecondsAndOnceForAJump()
    {
        var hub = NewPlayer().Listen();

        // One push interval, as set in the constructor, so the first push is due at 12:00:05.
        Wait(seconds: 5);
        // An hour holds 720 intervals of five seconds, yet one push is expected, with the time
        // after the jump.
        Wait(hours: 1);

        DateTime[] times = [.. hub.Take("TimeUpdated").Select(push => push.Argument<DateTime>())];
        Assert.Equal([new DateTime(2025, 1, 15, 12, 0, 5), new DateTime(2025, 1, 15, 13, 0, 5)], times);
        // The time is sent without a zone, so the client reads it with no kind.
        Assert.Equal(DateTimeKind.Unspecified, times[0].Kind);
    }

    [Fact]
    public void ALoneHalfOfASurrogatePairIsPushedAsAReplacementInItsOwnPlace()
    {
        var player = NewPlayer();
        var hub = player.Listen();
        // Takes away what was pushed before, so that Single below finds one push of each method.
        hub.Take();

        Server.Arrange(world =>
        {
            world.Push.ToPlayer(player.Id, "UserUpdated", new
            {
                title = "نو\ud800",
                badge = 4,
                names = new[] { "\ud800", "x\udfff", "\ud83d\ude00" },
                inner = new JObject { ["text"] = "y\ud800", ["level"] = 2 },
                last = "z\ud800",
            });
            // Here the argument is a bare string, not a member of an object.
            world.Push.ToPlayer(player.Id, "GameUpdated", "\ud800");
        });

        var pushes = hub.Take();
        // Both sides are written out by the same serializer without spaces, so the order and place
        // of the members count but the way a character is escaped does not.
        Assert.Equal(
            JToken.Parse("""{"title":"نو\ufffd","badge":4,"names":["\ufffd","x\ufffd","\ud83d\ude00"],"inner":{"text":"y\ufffd","level":2},"last":"z\ufffd"}""").ToString(Formatting.None),
            pushes.Single(push => push.Method == "UserUpdated").Arguments[0].ToString(Formatting.None));
        Assert.Equal("\ufffd", pushes.Single(push => push.Method == "GameUpdated").Argument<string>());
    }

    [Fact]
    public void APortThatWasTakenMeanwhileIsGivenUp()
    {
        var address = Server.Address;
        Server.Stop();
        // Takes the port while the server is down, so that Start cannot have it back.
        using var squatter = new TcpListener(IPAddress.Loopback, new Uri(address).Port);
        squatter.Start();

        Server.Start();

        Assert.NotEqual(address, Server.Address);
        // The server must also answer at its new address, here without a token and with a query
        // that has neither name nor value.
        Assert.Equal(200, Send("Startup/GetServerTime?=", null, null).Status);
    }

    // A null body makes a GET and any other a POST. An error status is returned and not thrown, so
    // the callers can assert on it.
    private (int Status, string Text) Send(string path, string? body, string? token, string? requestId = null)
    {
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, $"{Server.Address}/api/v1/{path}");
        request.Content = new StringContent(body ?? "", Encoding.UTF8, "application/json");
        request.Headers.ConnectionClose = true;
        // Added without validation so that odd values go out as they stand: a null token gives the
        // word Bearer with nothing after it.
        request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
        request.Headers.TryAddWithoutValidation("RequestId", requestId);
        using var response = Http.Send(request);
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return ((int)response.StatusCode, reader.ReadToEnd());
    }
}
