using System.Text;

namespace Tavrin.Engine;

/// <summary>How a request ended.</summary>
public enum WebRequestResult
{
    /// <summary>Not sent yet, or still on its way.</summary>
    Pending,

    Success,

    /// <summary>No whole answer arrived: a bad address, no connection or a time-out.</summary>
    ConnectionError,

    /// <summary>The answer's status is 400 or above.</summary>
    ProtocolError,
}

/// <summary>One HTTP exchange. It can be inspected and changed until it is sent, is sent once, and never throws for a failure.</summary>
public sealed class WebRequest(HttpTransport transport, HttpMethod method, string url, byte[]? body = null) : IWait
{
    /// <summary>
    /// The most an answer of the game's server may hold. Its largest, a full group's data with a hundred chat lines of the
    /// longest kind, is under a megabyte.
    /// </summary>
    public const int DefaultMaxResponseBytes = 4 * 1024 * 1024;

    /// <summary>The most a page of the web may hold when it is asked for only to see whether it answers.</summary>
    public const int MaxPageBytes = 32 * 1024 * 1024;

    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private Task? _carrying;
    private volatile bool _isDone;

    public HttpMethod Method => method;

    public string Url => url;

    public byte[]? Body => body;

    public IReadOnlyDictionary<string, string> Headers => _headers;

    /// <summary>The time allowed for the whole exchange; none means no limit.</summary>
    public TimeSpan? Timeout { get; set; }

    /// <summary>
    /// The most bytes the answer's body may hold once decompressed. A longer answer is refused as it is read, or before it is
    /// read when it says its length, and the request then fails as if no answer had come.
    /// </summary>
    public int MaxResponseBytes { get; set; } = DefaultMaxResponseBytes;

    /// <summary>Ends the exchange, whatever stage it is at, as one that got no answer: for a request no longer wanted.</summary>
    public CancellationToken Cancellation { get; set; }

    /// <summary>Whether a GET follows redirects. Other methods never do.</summary>
    public bool FollowsRedirects { get; set; } = true;

    public bool IsDone => _isDone;

    /// <summary>Completes, never faulted, once the request is done; for code off the main thread, which cannot yield.</summary>
    public Task Done => _carrying ?? throw new InvalidOperationException("The request has not been sent.");

    public WebRequestResult Result { get; private set; }

    /// <summary>The answer's status, or 0 when none arrived.</summary>
    public long StatusCode { get; private set; }

    public string? Error { get; private set; }

    /// <summary>An answer came and was refused for passing <see cref="MaxResponseBytes"/>: a failure, but not of the connection.</summary>
    public bool IsAnswerOverLimit { get; private set; }

    public byte[] ResponseBytes { get; private set; } = [];

    public string ResponseText => Encoding.UTF8.GetString(ResponseBytes);

    public string? GetHeader(string name) => _headers.GetValueOrDefault(name);

    public void SetHeader(string name, string value) => _headers[name] = value;

    public void RemoveHeader(string name) => _headers.Remove(name);

    /// <summary>Sends the request; yield the result to be resumed when the answer or the failure has arrived.</summary>
    public IWait Send()
    {
        if (_carrying is not null)
        {
            throw new InvalidOperationException("A request can be sent only once.");
        }

        _carrying = transport.Carry(this);
        return this;
    }

    internal void Answer(int statusCode, string? reason, byte[] bytes)
    {
        StatusCode = statusCode;
        ResponseBytes = bytes;
        Result = statusCode >= 400 ? WebRequestResult.ProtocolError : WebRequestResult.Success;
        Error = statusCode >= 400 ? $"HTTP/1.1 {statusCode} {reason}" : null;
        _isDone = true;
    }

    internal void FailOverLimit()
    {
        IsAnswerOverLimit = true;
        Fail($"The answer is longer than {MaxResponseBytes} bytes");
    }

    internal void Fail(string error)
    {
        Result = WebRequestResult.ConnectionError;
        Error = error;
        _isDone = true;
    }
}
