/*
 * Runs a legacy request against a scripted server and checks the order of its hooks, its error
 * flags, its text and what it sent. Greeting overrides the hooks to write to Steps, and the
 * callback writes there too, so one list shows the whole order once the engine has run what Send
 * returns.
 */
using Tavrin.Core.Legacy;
using Tavrin.Engine;
using Tavrin.Testing;

namespace Tavrin.Core.Tests.Legacy;

public sealed class HttpRequestLegacyTests : IDisposable
{
    private const string Url = ScriptedServer.HostAddress + "/path";

    private readonly TestEngine _engine = new();
    private readonly ScriptedServer _server = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(200, false, false)]
    [InlineData(404, true, false)]
    [InlineData(0, false, true)]
    public void EveryOutcomeEndsWithTheHookAndThenTheCallback(int status, bool isHttpError, bool isNetworkError)
    {
        // Leaving the server without an answer is what produces the network error, which shows as
        // response code 0 and an empty text.
        if (!isNetworkError)
        {
            _server.Answers(status, "پاسخ");
        }

        var request = CreateGreeting();
        request.onDone = done => request.Steps.Add($"callback {done.responseCode}");
        _engine.Run(request.Send());

        Assert.Equal(["send", "done", $"callback {status}"], request.Steps);
        Assert.Equal((isHttpError, isNetworkError), (request.isHttpError, request.isNetworkError));
        Assert.Equal(isNetworkError ? "" : "پاسخ", request.text);
        // The server records the request even when it gives no answer, so this holds for all three
        // rows.
        Assert.Equal(("POST", "سلام"), (_server.Requests[0].Method, _server.Requests[0].Body));
    }

    [Fact]
    public void AQueryIsWrittenFromPairsAsTheyAre()
    {
        var request = CreateGreeting();

        // Pairs are joined without escaping, so the space in "x y" stays; with no pairs there is
        // no question mark.
        Assert.Equal(Url, request.Get(Url).Url);
        Assert.Equal(Url + "?a=1&b=x y", request.Get(Url, "a", 1, "b", "x y").Url);
        Assert.Equal("keyValues has to be even", Assert.Throws<ArgumentException>(() => request.Get(Url, "a")).Message);
    }

    private Greeting CreateGreeting() => new(new HttpTransport(_server, _engine.Clock));

    private sealed class Greeting(HttpTransport transport) : HttpRequestLegacy(transport)
    {
        public List<string> Steps { get; } = [];

        protected override WebRequest CreateConnection() => Post(Url, "سلام");

        protected override void OnSend() => Steps.Add("send");

        protected override void OnDone() => Steps.Add("done");
    }
}
