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

    // More than a player could leave unsettled; a store holding more was not written by the game.
    internal const int MaxHeld = 32;

    private readonly IHttpRequest _httpRequest;
    private readonly IRepository _repository;
    private readonly IHttpResponseHandler _responseHandler;
    private readonly List<PendingRequest> _held;

    // The request that last went out under each held id; none for a copy from an earlier run that has not been sent again.
    private readonly Dictionary<string, WebRequest> _carriers = [];

    // Copies that the player gave up while their request was still on its way: each goes when its request ends.
    private readonly HashSet<string> _givenUp = [];

    private long _lastOrder;

    public PendingRequestService(IHttpRequest httpRequest, IRepository repository, IHttpResponseHandler responseHandler)
    {
        _httpRequest = httpRequest;
        _repository = repository;
        _responseHandler = responseHandler;
        _held = Load();
    }

    public IReadOnlyList<PendingRequest> pendingRequests => _held;

    public PendingRequest? pendingRequest => _held.FirstOrDefault();

    public bool debugMode { get; set; } = true;

    public void Prepare(WebRequest request)
    {
        var key = (MethodOf(request), request.Url, BodyOf(request));
        if (_held.FirstOrDefault(held => !_givenUp.Contains(held.id) && (held.method, held.url, held.postData) == key) is { } same)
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

            // The store lists its records in no order, so each one's name keeps the order in which they were made.
            entityId = (++_lastOrder).ToString("D12", CultureInfo.InvariantCulture),
        };
        Mark(request, record, isRetry: false);
        _repository.Update(record);
        _held.Add(record);
        Trace($"Stored {record.id}");
    }

    public WebRequest? Restore() => pendingRequest is { } oldest ? Restore(oldest) : null;

    public WebRequest? Restore(PendingRequest record)
    {
        Trace("Restoring");
        if (!_held.Contains(record) || !CanBeSent(record))
        {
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

    private List<PendingRequest> Load()
    {
        List<PendingRequest> records;
        try
        {
            records = _repository.GetAll<PendingRequest>();
        }
        catch (Exception exception)
        {
            Log.Warning($"The pending requests could not be read ({exception.GetType().Name})");
            _repository.DeleteAll<PendingRequest>();
            return [];
        }

        // One that was damaged on the device is left out of the list by the store, and one that could never be sent as it was
        // first sent is dropped alone, as if it had been answered; so is a second copy under an id already held.
        var kept = records
            .Where(CanBeSent)
            .OrderBy(record => record.entityId, StringComparer.Ordinal)
            .DistinctBy(record => record.id)
            .Take(MaxHeld)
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
