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
    /// Empties the slot once the game has read back that the request sent under <paramref name="requestId"/> was carried out,
    /// so that the same choice made again afterwards is a new request. Only that request's copy goes, and only once it is no
    /// longer on its way: a copy of another request, one from an earlier run that waits for its replay at the start, or one
    /// whose request was not seen to be carried out stays, and a request like it goes out again as its retry.
    /// </summary>
    void Release(string? requestId);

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
