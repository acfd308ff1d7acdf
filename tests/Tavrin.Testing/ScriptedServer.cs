using System.Net;
using System.Text;

namespace Tavrin.Testing;

/// <summary>A request as it left the client. <see cref="Path"/> is what follows the API's version, with the query.</summary>
public sealed record SentRequest(string Method, string Url, string Body, IReadOnlyDictionary<string, string> Headers)
{
    public string Path => Url.StartsWith(ScriptedServer.ApiRoot, StringComparison.Ordinal) ? Url[ScriptedServer.ApiRoot.Length..] : Url;

    public static async Task<SentRequest> From(HttpRequestMessage request)
    {
        var headers = request.Headers.NonValidated.Concat(request.Content!.Headers.NonValidated)
            .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        var body = await request.Content.ReadAsStringAsync().ConfigureAwait(false);
        return new SentRequest(request.Method.Method, request.RequestUri!.OriginalString, body, headers);
    }
}

/// <summary>A transport that records requests and gives queued answers, in order. With none queued the connection fails.</summary>
public sealed class ScriptedServer : HttpMessageHandler
{
    public const string HostAddress = "http://127.0.0.1:9";
    public const string ApiRoot = HostAddress + "/api/v1/";

    private readonly Queue<HttpResponseMessage> _answers = new();

    public List<SentRequest> Requests { get; } = [];

    /// <summary>Queues a success, with the model's literal JSON if it has one.</summary>
    public ScriptedServer Succeeds(string model = "null") => Answers(200, $$"""{"code":0,"model":{{model}}}""");

    /// <summary>Queues a refusal with a result code.</summary>
    public ScriptedServer Refuses(Enum code, string message = "refused", string model = "null") =>
        Answers(200, $$"""{"code":{{code:D}},"message":"{{message}}","model":{{model}}}""");

    public ScriptedServer Answers(int status, string body) => Answers(status, Encoding.UTF8.GetBytes(body));

    public ScriptedServer Answers(int status, byte[] body)
    {
        _answers.Enqueue(new HttpResponseMessage((HttpStatusCode)status) { Content = new ByteArrayContent(body) });
        return this;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Requests.Add(await SentRequest.From(request));
        return _answers.TryDequeue(out var answer) ? answer : throw new HttpRequestException("Connection refused");
    }
}
