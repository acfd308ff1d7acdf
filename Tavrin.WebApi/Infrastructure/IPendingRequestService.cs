using Tavrin.Domain.PendingRequests;
using Tavrin.Engine;

namespace Tavrin.WebApi.Infrastructure;

/// <summary>
/// The copies of the requests that changed something on the server and whose answer has not settled them. Each is kept on the
/// device under an id of its own, so that the same choice sent again is known to the server as the same, and the ones that
/// the game's end cut off are sent again at the next start.
/// </summary>
public interface IPendingRequestService
{
    /// <summary>The held copies, oldest first.</summary>
    IReadOnlyList<PendingRequest> pendingRequests { get; }

    /// <summary>
    /// The copies that an earlier run left, oldest first, which this run has neither sent again nor given up: those that the
    /// game's end cut off.
    /// </summary>
    IReadOnlyList<PendingRequest> leftBehind { get; }

    /// <summary>The oldest held copy.</summary>
    PendingRequest? pendingRequest { get; }

    /// <summary>Drops the oldest held copy.</summary>
    void Delete();

    /// <summary>Drops the copy of the finished request if the request reached the server, or if the player gave it up.</summary>
    bool DeleteIfRequestSucceeded(WebRequest request);

    /// <summary>Drops every copy.</summary>
    void ClearCache();

    /// <summary>
    /// Drops the copy of the request sent under <paramref name="requestId"/>: the game has read back that its change was made,
    /// or the player declined to make the choice again. A copy whose request is still on its way goes once that request ends.
    /// The same choice made afterwards is a new request.
    /// </summary>
    void Release(string? requestId);

    /// <summary>The oldest held copy, rebuilt as its retry and unsent.</summary>
    WebRequest? Restore();

    /// <summary>
    /// The held copy, rebuilt as its retry and unsent; none if it can no longer be sent. One that is too old for the server to
    /// remember its id, or that was made for another server, is dropped.
    /// </summary>
    WebRequest? Restore(PendingRequest record);

    /// <summary>Keeps a copy of an unsent request under a new id and marks the request with it.</summary>
    void Store(WebRequest request);

    /// <summary>
    /// Marks a request that changes something: one that repeats a held copy (same method, address and body) goes out as that
    /// copy's retry, under its id, so that the server acts once, while the server still remembers the id; any other is stored
    /// under a new id. Past <c>32</c> held copies, the oldest is dropped.
    /// </summary>
    void Prepare(WebRequest request);
}
