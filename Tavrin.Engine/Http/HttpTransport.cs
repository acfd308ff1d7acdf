using System.Net;

namespace Tavrin.Engine;

/// <summary>Makes requests and carries them over a message handler, timing them out on the game's clock.</summary>
public sealed class HttpTransport(HttpMessageHandler handler, TimeProvider clock) : IDisposable
{
    private const int MaxRedirects = 8;
    private const int FirstBufferBytes = 16 * 1024;

    private readonly HttpClient _client = new(handler) { Timeout = Timeout.InfiniteTimeSpan };
    private int _requestsInFlight;

    /// <summary>How many requests have been sent and are not done yet.</summary>
    public int RequestsInFlight => Volatile.Read(ref _requestsInFlight);

    /// <summary>The handler for the real network. Redirects are the transport's own business, request by request.</summary>
    public static HttpMessageHandler CreateNetworkHandler() => new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        AutomaticDecompression = DecompressionMethods.All,
    };

    public WebRequest Get(string url) => new(this, HttpMethod.Get, url);

    public WebRequest Post(string url, byte[] body) => new(this, HttpMethod.Post, url, body);

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// The body as it arrives, decompressed, or null once it passes the limit, or before a byte is read when its declared
    /// length does. The buffer never grows beyond the limit and a byte, whatever the server declared or keeps sending; a body of
    /// the length it declared is read into one of just that length, and never copied.
    /// </summary>
    public static async Task<byte[]?> ReadBounded(HttpContent content, int limit, CancellationToken cancellation)
    {
        if (content.Headers.ContentLength > limit)
        {
            return null;
        }

        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        var buffer = new byte[content.Headers.ContentLength is { } declared ? (int)declared : Math.Min(limit, FirstBufferBytes) + 1];
        var beyond = new byte[1];
        var count = 0;
        while (true)
        {
            var read = count < buffer.Length
                ? await stream.ReadAsync(buffer.AsMemory(count), cancellation).ConfigureAwait(false)
                : await stream.ReadAsync(beyond, cancellation).ConfigureAwait(false);
            if (read == 0)
            {
                return count == buffer.Length ? buffer : buffer[..count];
            }

            if (count == buffer.Length)
            {
                // More than was declared, or than the first guess held.
                Array.Resize(ref buffer, (int)Math.Min(2L * Math.Max(1, buffer.Length), limit + 1L));
                buffer[count] = beyond[0];
            }

            count += read;
            if (count > limit)
            {
                return null;
            }
        }
    }

    internal async Task Carry(WebRequest request)
    {
        Interlocked.Increment(ref _requestsInFlight);
        await Exchange(request).ConfigureAwait(false);
        Interlocked.Decrement(ref _requestsInFlight);
    }

    private async Task Exchange(WebRequest request)
    {
        if (!WebAddress.TryParse(request.Url, out var address))
        {
            request.Fail("Malformed URL");
            return;
        }

        using var timeout = new CancellationTokenSource(request.Timeout ?? Timeout.InfiniteTimeSpan, clock);
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, request.Cancellation);
        try
        {
            var origin = address;
            for (var redirects = 0; ; redirects++)
            {
                using var message = CreateMessage(request, address, IsSameServer(origin, address));
                using var response = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, ending.Token)
                    .ConfigureAwait(false);
                if (redirects < MaxRedirects && RedirectTarget(request, address, response) is { } target)
                {
                    address = target;
                    continue;
                }

                var bytes = await ReadBounded(response.Content, request.MaxResponseBytes, ending.Token).ConfigureAwait(false);
                if (bytes is null)
                {
                    request.FailOverLimit();
                    return;
                }

                request.Answer((int)response.StatusCode, response.ReasonPhrase, bytes);
                return;
            }
        }
        catch (Exception exception)
        {
            // Sockets, TLS, decompression and header encoding all throw their own kinds; to the game each means "no answer".
            request.Fail(
                request.Cancellation.IsCancellationRequested ? "Request cancelled"
                : timeout.IsCancellationRequested ? "Request timeout"
                : exception.Message);
        }
    }

    private static HttpRequestMessage CreateMessage(WebRequest request, Uri address, bool mayAuthorize)
    {
        // Always with content: "Content-type" has to live there, and the handler silently resends a request that has none.
        var message = new HttpRequestMessage(request.Method, address) { Content = new ByteArrayContent(request.Body ?? []) };
        foreach (var (name, value) in request.Headers)
        {
            var isWithheld = !mayAuthorize && name.Equals("Authorization", StringComparison.OrdinalIgnoreCase);
            if (!isWithheld && !message.Headers.TryAddWithoutValidation(name, value))
            {
                message.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return message;
    }

    private static Uri? RedirectTarget(WebRequest request, Uri address, HttpResponseMessage response) =>
        request.FollowsRedirects
        && request.Method == HttpMethod.Get
        && (int)response.StatusCode is 301 or 302 or 303 or 307 or 308
        && response.Headers.Location is { } location
        && WebAddress.TryParse(new Uri(address, location).AbsoluteUri, out var target)
            ? target
            : null;

    private static bool IsSameServer(Uri first, Uri second) => first.Scheme == second.Scheme && first.Authority == second.Authority;
}
