/*
 * Builds each GET or POST through the transport and passes it to the optional preprocessor before
 * returning it unsent.
 */
using System.Text;
using Tavrin.Engine;

namespace Tavrin.WebApi.Infrastructure;

/// <inheritdoc/>
public sealed class HttpRequest(HttpTransport transport, IHttpPreprocessor? preprocessor = null) : IHttpRequest
{
    public WebRequest Get(string url, params string?[] keyValues)
    {
        if (keyValues.Length % 2 != 0)
        {
            throw new ArgumentException("keyValues has to be even");
        }

        // The pairs a, 1, b, 2 give a=1&b=2. Without pairs the address stays unchanged, so a
        // restored GET keeps the query it already holds.
        var query = string.Join('&', keyValues.Chunk(2).Select(pair => $"{pair[0]}={pair[1]}"));
        return Preprocess(transport.Get(query.Length == 0 ? url : $"{url}?{query}"));
    }

    public WebRequest Post(string url, byte[] data) => Preprocess(transport.Post(url, data));

    public WebRequest Post(string url, string data) => Post(url, Encoding.UTF8.GetBytes(data));

    private WebRequest Preprocess(WebRequest request)
    {
        preprocessor?.Set(request);
        return request;
    }
}
