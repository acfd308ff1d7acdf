using System.Collections;

namespace Tavrin.WebApi;

/// <summary>Asks an outside web site whether the internet can be reached at all.</summary>
public interface IPingApi
{
    IEnumerator Echo(Action<bool> echoReplied);
}
