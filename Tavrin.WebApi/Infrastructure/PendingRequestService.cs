using System.Globalization;
using System.Text;
using Tavrin.DataAccess;
using Tavrin.Domain.Enums;
using Tavrin.Domain.PendingRequests;
using Tavrin.Engine;

namespace Tavrin.WebApi.Infrastructure;

/// <inheritdoc/>
public sealed class PendingRequestService : IPendingRequestService
{
    internal const string RequestIdHeader = "RequestId";

    // More than a player could leave unsettled. Past it the oldest go, here as in a store that the game did not write.
    internal const int MaxHeld = 32;

    // The server remembers an id for a day. A copy goes under its id only well within that, whatever the clocks did meanwhile;
    // one made more than a little ahead of the server's clock cannot be told its age.
    internal static readonly TimeSpan LongestKept = TimeSpan.FromHours(23);
    private static readonly TimeSpan MostAhead = TimeSpan.FromMinutes(10);

    private readonly IHttpRequest _httpRequest;
    private readonly IRepository _repository;
    private readonly IHttpResponseHandler _responseHandler;
    private readonly ServerSettings _server;
    private readonly ServerClock _clock;
    private readonly List<PendingRequest> _held;

    // The request that last went out under each held id; none for a copy from an earlier run that has not been sent again.
    private readonly Dictionary<string, WebRequest> _carriers = [];

    // Copies that the player gave up while their request was still on its way: each goes when its request ends.
    private readonly HashSet<string> _givenUp = [];

    private long _lastOrder;

    public PendingRequestService(
        IHttpRequest httpRequest, IRepository repository, IHttpResponseHandler responseHandler, ServerSettings server, ServerClock clock)
    {
        _httpRequest = httpRequest;
        _repository = repository;
        _responseHandler = responseHandler;
        _server = server;
        _clock = clock;
        _held = Load();
    }

    public IReadOnlyList<PendingRequest> pendingRequests => _held;

    public IReadOnlyList<PendingRequest> leftBehind => [.. _held.Where(held => !_carriers.ContainsKey(held.id) && !_givenUp.Contains(held.id))];

    public PendingRequest? pendingRequest => _held.FirstOrDefault();

    public bool debugMode { get; set; } = true;

    public void Prepare(WebRequest request)
    {
        var key = (MethodOf(request), request.Url, BodyOf(request));
        var same = _held.FirstOrDefault(held => !_givenUp.Contains(held.id) && (held.method, held.url, held.postData) == key);
        if (same is not null && WhyUnsendable(same) is { } why)
        {
            // Its id may be forgotten by now, and the press is a choice of its own.
            Drop(same, why);
            same = null;
        }

        if (same is not null)
        {
            Mark(request, same, isRetry: true);
        }
        else
        {
            Store(request);
        }
    }

    public void Store(WebRequest request)
    {
        Trace("Storing");
        var record = new PendingRequest
        {
            id = Guid.NewGuid().ToString(),
            method = MethodOf(request),
            postData = BodyOf(request),
            url = request.Url,
            made = _clock(),

            // The store lists its records in no order, so each one's name keeps the order in which they were made.
            entityId = (++_lastOrder).ToString("D12", CultureInfo.InvariantCulture),
        };
        Mark(request, record, isRetry: false);
        _repository.Update(record);
        _held.Add(record);
        Trace($"Stored {record.id}");
        if (_held.Count > MaxHeld)
        {
            // Gone at once, even if its request is still on its way: it can no longer be sent again.
            Log.Warning($"A kept copy of {PathOf(_held[0])} was dropped: it is the oldest of more than {MaxHeld}");
            Delete(_held[0]);
        }
    }

    public WebRequest? Restore() => pendingRequest is { } oldest ? Restore(oldest) : null;

    public WebRequest? Restore(PendingRequest record)
    {
        Trace("Restoring");
        if (!_held.Contains(record) || !CanBeSent(record))
        {
            return null;
        }

        if (WhyUnsendable(record) is { } why)
        {
            Drop(record, why);
            return null;
        }

        var request = record.method == RequestMethod.Get ? _httpRequest.Get(record.url) : _httpRequest.Post(record.url, record.postData!);
        Mark(request, record, isRetry: true);
        Trace($"Restored {record.id}");
        return request;
    }

    public bool DeleteIfRequestSucceeded(WebRequest request)
    {
        var response = _responseHandler.Handle(request);

        // An answer refused for its size came from the server all the same: sent again, it would get that answer again.
        var isReceived = (!response.isNetworkError || response.isAnswerOverLimit) && response.httpStatusCode != 503;
        Trace($"PendingRequestApiError {response.isApiError}");
        Trace($"PendingRequestHttpError {response.isHttpError}");
        Trace($"PendingRequestNetworkError {response.isNetworkError}");
        Trace($"PendingRequestStatusCode {response.httpStatusCode}");
        Trace($"DeleteIfSucceededResponse {isReceived}");

        if (Find(request.GetHeader(RequestIdHeader)) is { } held
            && (isReceived || (_givenUp.Contains(held.id) && !IsOnItsWay(held))))
        {
            Delete(held);
        }

        return isReceived;
    }

    public void Delete()
    {
        Trace("Deleting");
        Delete(pendingRequest ?? throw new InvalidOperationException("No pending request, can not delete."));
    }

    public void ClearCache()
    {
        Trace("Reset");
        foreach (var held in _held.ToList())
        {
            Delete(held);
        }
    }

    public void Release(string? requestId)
    {
        if (Find(requestId) is not { } held)
        {
            return;
        }

        Trace("Releasing");
        if (IsOnItsWay(held))
        {
            _givenUp.Add(held.id);
        }
        else
        {
            Delete(held);
        }
    }

    private static RequestMethod MethodOf(WebRequest request) => request.Method.Method switch
    {
        "GET" => RequestMethod.Get,
        "POST" => RequestMethod.Post,
        _ => throw new InvalidOperationException("Unknown request method"),
    };

    private static string? BodyOf(WebRequest request) => request.Body is { } body ? Encoding.UTF8.GetString(body) : null;

    // A copy without its id, or a POST without its body, would reach the server as another request than the one first sent.
    private static bool CanBeSent(PendingRequest record) =>
        record is { method: RequestMethod.Get } or { method: RequestMethod.Post, postData: not null }
        && record.id is { Length: > 0 and <= 64 } id
        && id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '-')
        && WebAddress.TryParse(record.url, out _);

    private static string PathOf(PendingRequest record) => WebAddress.TryParse(record.url, out var address) ? address.AbsolutePath : "?";

    private PendingRequest? Find(string? requestId) =>
        requestId is null ? null : _held.FirstOrDefault(held => held.id == requestId);

    private bool IsOnItsWay(PendingRequest held) => _carriers.GetValueOrDefault(held.id) is { IsDone: false };

    private void Delete(PendingRequest held)
    {
        _repository.Delete(held);
        Trace($"Deleted {held.id}");
        _held.Remove(held);
        _carriers.Remove(held.id);
        _givenUp.Remove(held.id);
    }

    // Why a held copy can no longer go under its id, if it cannot: the server may have forgotten the id, or is not its server.
    private string? WhyUnsendable(PendingRequest record)
    {
        var age = _clock() - record.made;
        if (age is not { } known || known >= LongestKept || known < -MostAhead)
        {
            return age is null ? "its age is unknown" : "it is too old for the server to remember its id";
        }

        return WebAddress.TryParse(record.url, out var address)
            && WebAddress.TryParse(_server.hostAddress, out var server)
            && Uri.Compare(address, server, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0
                ? null
                : "it was made for another server";
    }

    private void Drop(PendingRequest record, string why)
    {
        Log.Warning($"A kept copy of {PathOf(record)} was dropped unsent: {why}");
        Release(record.id);
    }

    private List<PendingRequest> Load()
    {
        List<PendingRequest> records;
        List<string> ids;
        try
        {
            // Only the latest are read, each judged by its size first, so that what is on the device costs little memory.
            ids = [.. _repository.GetIds<PendingRequest>().Order(StringComparer.Ordinal)];
            records = [.. ids.TakeLast(MaxHeld).Select(id => _repository.Get<PendingRequest>(id)).OfType<PendingRequest>()];
        }
        catch (Exception exception)
        {
            Log.Warning($"The pending requests could not be read ({exception.GetType().Name})");
            _repository.DeleteAll<PendingRequest>();
            return [];
        }

        if (ids.Count > MaxHeld)
        {
            Log.Warning($"{ids.Count - MaxHeld} kept copies past the latest {MaxHeld} were dropped unread");
        }

        // One that was damaged on the device is left out of the list by the store, and one that could never be sent as it was
        // first sent is dropped alone, as if it had been answered; so is a second copy under an id already held.
        var kept = records
            .Where(CanBeSent)
            .DistinctBy(record => record.id)
            .ToList();
        _repository.DeleteAllBut(kept);
        _lastOrder = kept.Select(record => long.TryParse(record.entityId, CultureInfo.InvariantCulture, out var order) ? order : 0)
            .DefaultIfEmpty()
            .Max();
        return kept;
    }

    private void Mark(WebRequest request, PendingRequest record, bool isRetry)
    {
        request.SetHeader(RequestIdHeader, record.id);
        request.SetHeader("IsRetry", isRetry ? "true" : "false");
        _carriers[record.id] = request;
    }

    private void Trace(string step)
    {
        if (debugMode)
        {
            Log.Info($"PendingRequestService.{step}");
        }
    }
}
