using System.Collections;

namespace Tavrin.Services;

/// <summary>Tells a missing internet connection from an unreachable game server.</summary>
public interface IPingService
{
    IEnumerator Echo(Action<bool> echoReplied);
}
