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

    private readonly IHttpRequest _httpRequest;
    private readonly IRepository _repository;
    private readonly IHttpResponseHandler _responseHandler;

    // The request that last went out under the held id; none for a record from an earlier run.
    private WebRequest? _carrier;

    public PendingRequestService(IHttpRequest httpRequest, IRepository repository, IHttpResponseHandler responseHandler)
    {
        _httpRequest = httpRequest;
        _repository = repository;
        _responseHandler = responseHandler;
        pendingRequest = Load();
    }

    public PendingRequest? pendingRequest { get; private set; }

    public bool debugMode { get; set; } = true;

    public void Prepare(WebRequest request)
    {
        if (pendingRequest is not { } held)
        {
            Store(request);
        }
        else if (_carrier is null or { IsDone: true }
            && (held.method, held.url, held.postData) == (MethodOf(request), request.Url, BodyOf(request)))
        {
            Mark(request, held, isRetry: true);
        }
    }

    public void Store(WebRequest request)
    {
        Trace("Storing");
        if (pendingRequest is not null)
        {
            throw new InvalidOperationException("There's already an unproccessed request.");
        }

        var record = new PendingRequest
        {
            id = Guid.NewGuid().ToString(),
            method = MethodOf(request),
            postData = BodyOf(request),
            url = request.Url,
        };
        Mark(request, record, isRetry: false);
        _repository.Insert(record);
        pendingRequest = record;
        Trace($"Stored {record.id}");
    }

    public WebRequest? Restore()
    {
        Trace("Restoring");
        if (pendingRequest is not { method: RequestMethod.Get or RequestMethod.Post, url: { } url } held)
        {
            return null;
        }

        var request = held.method == RequestMethod.Get ? _httpRequest.Get(url) : _httpRequest.Post(url, held.postData ?? "");
        Mark(request, held, isRetry: true);
        Trace($"Restored {held.id}");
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

        if (isReceived && pendingRequest is { } held && held.id == request.GetHeader(RequestIdHeader))
        {
            Delete();
        }

        return isReceived;
    }

    public void Delete()
    {
        Trace("Deleting");
        var held = pendingRequest ?? throw new InvalidOperationException("No pending request, can not delete.");
        _repository.Delete(held);
        Trace($"Deleted {held.id}");
        pendingRequest = null;
        _carrier = null;
    }

    public void ClearCache()
    {
        Trace("Reset");
        if (pendingRequest is not null)
        {
            Delete();
        }
    }

    public void Release(string? requestId)
    {
        if (requestId is not null && pendingRequest?.id == requestId && _carrier is { IsDone: true })
        {
            Trace("Releasing");
            Delete();
        }
    }

    private static RequestMethod MethodOf(WebRequest request) => request.Method.Method switch
    {
        "GET" => RequestMethod.Get,
        "POST" => RequestMethod.Post,
        _ => throw new InvalidOperationException("Unknown request method"),
    };

    private static string? BodyOf(WebRequest request) => request.Body is { } body ? Encoding.UTF8.GetString(body) : null;

    private PendingRequest? Load()
    {
        try
        {
            // One that was damaged on the device is left out of the list, and one that could never be sent again would hold the
            // slot for good; either way the copy is dropped, as if the request had been answered.
            var records = _repository.GetAll<PendingRequest>().ToList();
            if (records is [var record] && CanBeSent(record))
            {
                return record;
            }
        }
        catch (Exception exception)
        {
            Log.Warning($"The pending request could not be read ({exception.GetType().Name})");
        }

        _repository.DeleteAll<PendingRequest>();
        return null;
    }

    private static bool CanBeSent(PendingRequest record) =>
        record is { method: RequestMethod.Get or RequestMethod.Post, id.Length: > 0 and <= 64 }
        && record.id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '-')
        && WebAddress.TryParse(record.url, out _);

    private void Mark(WebRequest request, PendingRequest record, bool isRetry)
    {
        request.SetHeader(RequestIdHeader, record.id);
        request.SetHeader("IsRetry", isRetry ? "true" : "false");
        _carrier = request;
    }

    private void Trace(string step)
    {
        if (debugMode)
        {
            Log.Info($"PendingRequestService.{step}");
        }
    }
}
