using System.Collections;
using Tavrin.Engine;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.WebApi;

/// <inheritdoc/>
public sealed class PingApi(IHttpRequest httpRequest, ServerSettings settings) : IPingApi
{
    public IEnumerator Echo(Action<bool> echoReplied)
    {
        var request = httpRequest.Get(settings.probeAddress);

        // The site is not ours and must not see the player's token. A redirect is how a captive portal answers.
        request.RemoveHeader("Authorization");
        request.FollowsRedirects = false;
        request.MaxResponseBytes = WebRequest.MaxPageBytes;
        yield return request.Send();

        echoReplied(request.StatusCode == 200);
    }
}
