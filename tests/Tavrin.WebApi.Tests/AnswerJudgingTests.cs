/*
 * Checks how the client turns what comes back from a server into a verdict: success, API error,
 * HTTP error, network error or none of these. Most tests queue an answer on the loopback server,
 * make a call through the real services and compare the flags, code and message of the result.
 * Others look at the log, at the headers that the server received, or at the probe that tells
 * whether a site is reachable.
 */
using Tavrin.Domain.Enums;
using Tavrin.Engine;
using Tavrin.Services;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Leagues;
using Answer = Tavrin.WebApi.Infrastructure.HttpResponse<Tavrin.WebApi.Models.Account.InviteCodeApiOutput>;

namespace Tavrin.WebApi.Tests;

public sealed class AnswerJudgingTests : LoopbackTest
{
    private IAccountApi Api => Client.Get<IAccountApi>();

    /// <summary>
    /// Key case and unknown keys do not matter, and a message beside code 0 is not reported as an
    /// error. Code 23 is an API error that still keeps its model. Status 201 raises no flag
    /// although the model is read, and for status 500 the code in the body is not taken over: it
    /// says 1, yet the result stays Ok.
    /// </summary>
    [Theory]
    [InlineData(200, """{"code":0,"message":"unused","model":{"directLink":"x"}}""", "succeeded", ApiResultCode.Ok, null, "x")]
    [InlineData(200, """{"CODE":0,"unknown":1}""", "succeeded", ApiResultCode.Ok, null, null)]
    [InlineData(200, """{"code":23,"message":"نیست","model":{"directLink":"x"}}""", "api", ApiResultCode.GameNotFound, "نیست", "x")]
    [InlineData(201, """{"code":0,"model":{"directLink":"x"}}""", "", ApiResultCode.Ok, null, "x")]
    [InlineData(500, """{"code":1}""", "http", ApiResultCode.Ok, """HTTP/1.1 500 Reason. DETAILS: {"code":1}""", null)]
    public void StatusAndEnvelopeDecideTheVerdict(int status, string body, string flags, ApiResultCode code, string? error, string? link)
    {
        Server.Answers(status, body);

        var answer = Client.Call<Answer>(Api.GetReferralLinks);

        Assert.Equal((status, flags, code, error), ((int)answer.httpStatusCode, Flags(answer), answer.resultCode, answer.errorMessage));
        Assert.Equal(link, answer.payload?.directLink);
    }

    /// <summary>
    /// Each body comes with status 200 but has no usable envelope: wrong shape, cut short, or a
    /// code that is missing, null, too large or given again as 99. The result code is still Ok, so
    /// callers must go by the flags. The word "secret" marks the body, so any quote of it in the
    /// log is found.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("<html>secret</html>")]
    [InlineData("[]")]
    [InlineData("\"secret\"")]
    [InlineData("""{"code":0,"model":{"directLink":"secret""")]
    [InlineData("""{"code":0,"model":"secret"}""")]
    [InlineData("""{"code":"secret"}""")]
    [InlineData("""{"code":99999999999999999999}""")]
    [InlineData("""{"code":99,"message":"secret"}""")]
    [InlineData("""{"code":0,"model":{"directLink":"secret"},"code":99}""")]
    [InlineData("""{"model":{"directLink":"secret"}}""")]
    [InlineData("""{"code":null,"model":{"directLink":"secret"}}""")]
    public void AnUnreadableBodyIsNeitherSuccessNorErrorAndIsNotLogged(string body)
    {
        Server.Answers(200, body);

        var answer = Client.Call<Answer>(Api.GetReferralLinks);

        Assert.Equal(("", ApiResultCode.Ok, null, null), (Flags(answer), answer.resultCode, answer.errorMessage, answer.result));
        Assert.DoesNotContain(Engine.Entries, entry => entry.Message.Contains("secret"));
    }

    /// <summary>
    /// The last case promises 99 bytes and delivers 10, so even a complete JSON text is refused
    /// when the connection ends early.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not HTTP at all\r\n\r\n")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 99\r\n\r\n{\"code\":0}")]
    public void ABrokenConnectionIsANetworkErrorAndNothingIsSentAgain(string received)
    {
        Server.Writes(received);

        var answer = Client.Call<Answer>(Api.GetReferralLinks);

        Assert.Equal(("network", 0), (Flags(answer), answer.httpStatusCode));
        Assert.NotEmpty(answer.errorMessage!);
        Assert.Single(Server.Requests);
    }

    [Fact]
    public void AnAnswerThatGoesToTheLogIsQuotedThere()
    {
        // Raw control characters and a line break test the escaping; a million letters run far
        // past the log's limit.
        var body = "{\"code\":0,\"model\":{\"x\":\"\u001b[2J\n" + new string('ل', 1_000_000) + "\"}}";
        Server.Answers(200, body);

        Client.Call<HttpResponse<LeagueApiOutput>>(done => Client.Get<ILeagueApi>().GetRecordGameWeeklyTopUsers(1, PageIndex.Page1, done));

        var logged = Assert.Single(Engine.Entries, entry => entry.Type == LogType.Error).Message;
        // In a raw string literal these are backslashes and letters, so the log must hold the
        // escapes and not the characters themselves.
        Assert.StartsWith("""{"code":0,"model":{"x":"\u001B[2J\n""", logged);
        // Reaching LongestQuote shows that the text was cut there, not left out.
        Assert.InRange(logged.Length, Log.LongestQuote, Log.LongestQuote + 50);
    }

    [Fact]
    public void SilenceIsANetworkErrorAfterFifteenSeconds() => Assert.Equal("network", Flags(TimeOut<Answer>(Api.GetReferralLinks)));

    [Fact]
    public void ARequestCarriesTheHeadersOfTheMomentItIsSent()
    {
        Server.Succeeds();
        // The job is made before the token is set but first runs in Engine.Run. Headers gathered
        // at creation would lack the Authorization value checked below.
        var job = Client.Get<IStartupApi>().GetServerTime(_ => { });
        Client.Get<IUserTokenService>().Set("access", "refresh", default, 60);

        Engine.Run(job);

        var sent = Assert.Single(Server.Requests);
        Assert.Equal("/api/v1/Startup/GetServerTime?=", sent.Url);
        Assert.Equal("Bearer access", sent.Headers["Authorization"]);
        Assert.Equal("application/json; charset=UTF-8", sent.Headers["Content-type"]);
        Assert.Equal("Test model; Test system", sent.Headers["User-Agent"]);
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(204, false)]
    [InlineData(302, false)]
    public void TheProbeWantsExactlyStatus200AndKeepsTheTokenToItself(int status, bool isReachable)
    {
        Client.Get<IUserTokenService>().Set("access", "refresh", default, 60);
        Client.Get<ServerSettings>().probeAddress = Server.Address;
        // The second answer is bait: a client that followed the redirect would receive it, report
        // the site as reachable and leave two requests.
        Server.Answers(status, "", "Location: /portal\r\n").Succeeds();

        Assert.Equal(isReachable, Client.Call<bool>(Client.Get<IPingService>().Echo));

        // A token was set above, so the header is absent because the probe leaves it out, not for
        // want of one.
        Assert.DoesNotContain("Authorization", Assert.Single(Server.Requests).Headers);
    }

    [Fact]
    public void AProbedSiteMayAnswerWithAPageLongerThanTheServersLimit()
    {
        Client.Get<ServerSettings>().probeAddress = Server.Address;
        // One character over the default limit, so a probe that applied that limit to the page
        // would report false.
        Server.Answers(200, new string('x', WebRequest.DefaultMaxResponseBytes + 1));

        Assert.True(Client.Call<bool>(Client.Get<IPingService>().Echo));
    }

    /// <summary>
    /// An empty string means that no flag is raised. Two raised flags run together, as in
    /// "apihttp", and so match no expected value.
    /// </summary>
    private static string Flags(IHttpResponse answer) => string.Concat(
        answer.isSucceeded ? "succeeded" : "",
        answer.isApiError ? "api" : "",
        answer.isHttpError ? "http" : "",
        answer.isNetworkError ? "network" : "");
}
