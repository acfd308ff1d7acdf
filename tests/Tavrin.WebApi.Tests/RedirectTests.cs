/*
 * Checks how the transport treats redirects, using two loopback servers so that a hop to another
 * address can be observed. Each test queues answers, sends through the engine, then inspects both
 * the finished request and what the servers received. Answers are used up in the order they were
 * queued, so that order must match the expected hops.
 */
using System.Collections;
using Tavrin.Engine;

namespace Tavrin.WebApi.Tests;

public sealed class RedirectTests : LoopbackTest, IDisposable
{
    private const string Token = "Bearer secret";

    /// <summary>
    /// Second server with its own address, standing for a foreign host; whatever reaches it shows
    /// what left the first one.
    /// </summary>
    private readonly LoopbackServer _elsewhere = new();

    private HttpTransport Transport => Client.Get<HttpTransport>();

    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(303)]
    [InlineData(307)]
    [InlineData(308)]
    public void AGetFollowsARedirectAndTheTokenGoesOnlyToItsOwnServer(int status)
    {
        // The first hop is a relative Location that stays on the same server, the second an
        // absolute one that leaves it, so one run covers both keeping and dropping the token.
        Server.Answers(status, "", $"Location: /moved\r\n").Answers(status, "", $"Location: {_elsewhere.Address}/away\r\n");
        _elsewhere.Answers(200, "arrived");

        var request = Send(Authorized(Transport.Get(Server.Address + "/first")));

        Assert.Equal((WebRequestResult.Success, "arrived"), (request.Result, request.ResponseText));
        Assert.Equal(["/first", "/moved"], Server.Requests.Select(sent => sent.Url));
        Assert.All(Server.Requests, sent => Assert.Equal(Token, sent.Headers["Authorization"]));
        var away = Assert.Single(_elsewhere.Requests);
        Assert.Equal("/away", away.Url);
        Assert.False(away.Headers.ContainsKey("Authorization"));
    }

    [Fact]
    public void ACookieThatTheServerSetsIsNeverSentBackNorCarriedThroughARedirect()
    {
        // Path=/ makes both cookies match the later paths, so a client that stored them would
        // reveal it on /moved or /second.
        Server.Answers(302, "", "Set-Cookie: session=1; Path=/\r\nLocation: /moved\r\n")
            .Answers(200, "", "Set-Cookie: other=2; Path=/\r\n")
            .Succeeds();

        Send(Transport.Get(Server.Address + "/first"));
        Send(Transport.Get(Server.Address + "/second"));

        Assert.Equal(["/first", "/moved", "/second"], Server.Requests.Select(sent => sent.Url));
        Assert.All(Server.Requests, sent => Assert.False(sent.Headers.ContainsKey("Cookie")));
    }

    [Fact]
    public void AChainOfRedirectsEndsAtItsCapWithTheLastRedirectAsTheAnswer()
    {
        // Twelve redirects are more than the transport will follow, so the chain is ended by the
        // cap and not by a lack of answers.
        for (var hop = 0; hop < 12; hop++)
        {
            Server.Answers(302, "", $"Location: /hop{hop}\r\n");
        }

        var request = Send(Transport.Get(Server.Address + "/first"));

        // Nine requests are /first plus eight followed hops, /hop0 to /hop7. The ninth is answered
        // with a redirect to /hop8, which is not followed and becomes the result.
        Assert.Equal(9, Server.Requests.Length);
        Assert.Equal("/hop7", Server.Requests[^1].Url);
        Assert.Equal((WebRequestResult.Success, 302L), (request.Result, request.StatusCode));
    }

    [Theory]
    [InlineData("POST", true)]
    [InlineData("GET", false)]
    public void APostOrAGetThatMayNotFollowTakesTheRedirectAsItsAnswer(string method, bool followsRedirects)
    {
        Server.Answers(302, "", $"Location: {_elsewhere.Address}/away\r\n");
        var request = method == "POST" ? Transport.Post(Server.Address, []) : Transport.Get(Server.Address);
        // Must be set before sending. The POST case sets it to true, showing that the flag alone
        // does not make a POST follow.
        request.FollowsRedirects = followsRedirects;

        Send(Authorized(request));

        Assert.Equal(302L, request.StatusCode);
        Assert.Empty(_elsewhere.Requests);
    }

    [Fact]
    public void ARedirectToAnAddressThatIsNotTheWebsIsTheAnswer()
    {
        Server.Answers(302, "", "Location: file:///etc/passwd\r\n");

        var request = Send(Transport.Get(Server.Address));

        // The file address is not opened: the request still ends in success, carrying the 302
        // itself.
        Assert.Equal((WebRequestResult.Success, 302L), (request.Result, request.StatusCode));
        Assert.Single(Server.Requests);
    }

    /// <summary>
    /// Implemented explicitly so that disposal through the interface closes the second server too;
    /// the inner Dispose() call binds to the inherited method, so it does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        _elsewhere.Dispose();
        Dispose();
    }

    private static WebRequest Authorized(WebRequest request)
    {
        request.SetHeader("Authorization", Token);
        return request;
    }

    /// <summary>
    /// Runs the request as a coroutine on the engine and hands the same object back, so callers can
    /// read its result straight away.
    /// </summary>
    private WebRequest Send(WebRequest request)
    {
        Engine.Run(Steps());
        return request;

        IEnumerator Steps()
        {
            yield return request.Send();
        }
    }
}
