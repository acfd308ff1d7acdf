using System.Net;
using System.Net.Http.Headers;

namespace Tavrin.Presentation.WebSocket;

/// <summary>
/// Reads each plain answer on a hub's way to its server (the negotiation) whole and within a limit, so that a server cannot
/// make a hub hold more than that. A connection that is upgraded is left to the protocol, which has its own limit.
/// </summary>
public sealed class BoundedAnswerHandler(int maxBytes) : DelegatingHandler
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        if (response.StatusCode == HttpStatusCode.SwitchingProtocols)
        {
            return response;
        }

        using (response)
        {
            var body = await HttpTransport.ReadBounded(response.Content, maxBytes, cancellationToken).ConfigureAwait(false)
                ?? throw new HttpRequestException($"The hub's server answered with more than {maxBytes} bytes.");
            var bounded = new HttpResponseMessage(response.StatusCode)
            {
                ReasonPhrase = response.ReasonPhrase,
                RequestMessage = response.RequestMessage,
                Version = response.Version,
                Content = new ByteArrayContent(body),
            };
            Copy(response.Headers, bounded.Headers);
            Copy(response.Content.Headers, bounded.Content.Headers);
            return bounded;
        }
    }

    private static void Copy(HttpHeaders from, HttpHeaders to)
    {
        foreach (var (name, values) in from)
        {
            to.TryAddWithoutValidation(name, values);
        }
    }
}
