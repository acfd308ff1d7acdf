/*
 * Hands the echo request and its callback straight to the ping API.
 */
using System.Collections;
using Tavrin.WebApi;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class PingService(IPingApi api) : IPingService
{
    public IEnumerator Echo(Action<bool> echoReplied) => api.Echo(echoReplied);
}
