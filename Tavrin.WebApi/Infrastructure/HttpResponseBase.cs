using Newtonsoft.Json;
using Tavrin.Core.Json;
using Tavrin.Domain.Enums;
using Tavrin.Engine;

namespace Tavrin.WebApi.Infrastructure;

/// <summary>Judges a finished request: a connection failure wins over an error status, which wins over the body.</summary>
public abstract class HttpResponseBase<TResult> : IHttpResponse
    where TResult : Result
{
    protected HttpResponseBase(IJsonService jsonService, WebRequest request)
    {
        httpStatusCode = request.StatusCode;
        requestId = request.GetHeader(PendingRequestService.RequestIdHeader);
        isNetworkError = request.Result == WebRequestResult.ConnectionError;
        isAnswerOverLimit = isNetworkError && request.IsAnswerOverLimit;
        isHttpError = request.Result == WebRequestResult.ProtocolError;

        if (isNetworkError)
        {
            errorMessage = request.Error;
        }
        else if (isHttpError)
        {
            errorMessage = $"{request.Error}. DETAILS: {GetBodyText(request)}";
        }
        // A code that the game does not know gives no verdict: the request may have been carried out, as with an answer that
        // could not be read.
        else if (ReadEnvelope(jsonService, GetBodyText(request)) is { } envelope && Enum.IsDefined(envelope.code))
        {
            result = envelope;
            resultCode = envelope.code;
            isApiError = resultCode != ApiResultCode.Ok;
            isSucceeded = httpStatusCode == 200 && !isApiError;
            errorMessage = isApiError ? envelope.message : null;
        }
    }

    public string? errorMessage { get; }

    public long httpStatusCode { get; }

    public bool isApiError { get; }

    public bool isHttpError { get; }

    public bool isNetworkError { get; }

    public bool isAnswerOverLimit { get; }

    public bool isSucceeded { get; }

    public ApiResultCode resultCode { get; } = ApiResultCode.Ok;

    public TResult? result { get; }

    public string? requestId { get; }

    public static string GetBodyText(WebRequest request) => request.ResponseText;

    private static TResult? ReadEnvelope(IJsonService jsonService, string body)
    {
        try
        {
            return body.Length == 0 ? null : jsonService.Deserialize<TResult>(body);
        }
        catch (JsonException exception)
        {
            // Only the kind of failure: the reader's message quotes the body, which may hold a token.
            Log.Warning($"An answer could not be read ({exception.GetType().Name})");
            return null;
        }
    }
}
