using Tavrin.Domain.PendingRequests;
using Tavrin.Engine;

namespace Tavrin.WebApi.Infrastructure;

/// <summary>The single slot for a request that the server may not have received, which is sent again at the next start.</summary>
public interface IPendingRequestService
{
    PendingRequest? pendingRequest { get; }

    void Delete();

    /// <summary>Empties the slot if the finished request is the held one and reached the server.</summary>
    bool DeleteIfRequestSucceeded(WebRequest request);

    void ClearCache();

    /// <summary>
    /// Empties the slot before the game reads back from the server what the held request may have changed. Whatever it did is
    /// in what is read then, and a retry of it would bring back the earlier answer for a change that the reading has already
    /// shown, so a request like it goes out afterwards as a new one. A copy from an earlier run, which waits for its replay at
    /// the start, or one whose request is still on its way, stays.
    /// </summary>
    void Release();

    /// <summary>The held request, rebuilt and unsent.</summary>
    WebRequest? Restore();

    /// <summary>Keeps a copy of an unsent request and marks it with its id. Refuses while another is held.</summary>
    void Store(WebRequest request);

    /// <summary>
    /// Stores the request if the slot is free. If it repeats the held one it goes out as that one's retry, so that the
    /// server acts once; any other goes out without a copy.
    /// </summary>
    void Prepare(WebRequest request);
}
