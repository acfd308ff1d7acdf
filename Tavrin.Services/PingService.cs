using System.Collections;
using Tavrin.WebApi;

namespace Tavrin.Services;

/// <summary>Tells a missing internet connection from an unreachable game server.</summary>
public interface IPingService
{
    IEnumerator Echo(Action<bool> echoReplied);
}

/// <inheritdoc/>
public sealed class PingService(IPingApi api) : IPingService
{
    public IEnumerator Echo(Action<bool> echoReplied) => api.Echo(echoReplied);
}
