using Tavrin.Domain.Enums;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Services.Infrastructure;

/// <summary>
/// The outcome of a service operation. Callers test <see cref="isHandled"/>, then <see cref="isSucceeded"/>, then the
/// result codes they know, and otherwise prompt.
/// </summary>
public class ServiceResponse
{
    public ServiceResponse()
    {
    }

    public ServiceResponse(bool isFake)
    {
        httpStatusCode = isFake ? 200 : 0;
        isSucceeded = isFake;
    }

    public ServiceResponse(IHttpResponse response)
    {
        errorMessage = response.errorMessage;
        httpStatusCode = response.httpStatusCode;
        isHttpError = response.isHttpError;
        isNetworkError = response.isNetworkError;
        isAnswerOverLimit = response.isAnswerOverLimit;
        isServiceError = response.isApiError;
        isSucceeded = response.isSucceeded;
        resultCode = response.resultCode;
        requestId = response.requestId;
    }

    public ServiceResponse(ServiceResponse response)
    {
        errorMessage = response.errorMessage;
        httpStatusCode = response.httpStatusCode;
        isHandled = response.isHandled;
        isHttpError = response.isHttpError;
        isInternetNotReachable = response.isInternetNotReachable;
        isNetworkError = response.isNetworkError;
        isAnswerOverLimit = response.isAnswerOverLimit;
        isServiceError = response.isServiceError;
        isSucceeded = response.isSucceeded;
        resultCode = response.resultCode;
        requestId = response.requestId;
    }

    public string? errorMessage { get; }

    public long httpStatusCode { get; }

    /// <summary>The app has already reacted; the caller must do nothing more.</summary>
    public bool isHandled { get; private set; }

    public bool isHttpError { get; }

    /// <summary>The device had no network and nothing was sent.</summary>
    public bool isInternetNotReachable { get; private set; }

    public bool isNetworkError { get; private set; }

    /// <summary>A network error of an answer that came and was refused for its size: the server is there.</summary>
    public bool isAnswerOverLimit { get; }

    /// <summary>The server refused with a result code.</summary>
    public bool isServiceError { get; }

    /// <summary>
    /// The request went out and no verdict came back: no answer, one refused as it arrived, an error status, or a body or model
    /// that could not be read. A request that changes something may have been carried out all the same.
    /// </summary>
    public bool isOutcomeUnknown => !isSucceeded && !isServiceError && !isInternetNotReachable;

    public bool isSucceeded { get; internal set; }

    public ApiResultCode resultCode { get; } = ApiResultCode.Ok;

    /// <summary>The id that the request went out under when a copy of it is kept for a retry.</summary>
    public string? requestId { get; }

    public static ServiceResponse CreateSucceededResponse() => new(isFake: true);

    public virtual ServiceResponse MarkAsUnreachableInternet()
    {
        isInternetNotReachable = true;
        isNetworkError = true;
        return this;
    }

    public void Handle(bool value) => isHandled = value;
}

/// <summary>The outcome of a service operation that has an output.</summary>
public sealed class ServiceResponse<TOutput> : ServiceResponse
{
    public ServiceResponse()
    {
    }

    public ServiceResponse(TOutput? output) => this.output = output;

    public ServiceResponse(IHttpResponse response, TOutput? output)
        : base(response) => this.output = output;

    public ServiceResponse(ServiceResponse response, TOutput? output)
        : base(response) => this.output = output;

    /// <summary>Present whenever the answer carried a model, whatever the verdict.</summary>
    public TOutput? output { get; }

    public static ServiceResponse<TOutput> CreateSucceededResponse(TOutput? output) => new(CreateSucceededResponse(), output);

    public override ServiceResponse<TOutput> MarkAsUnreachableInternet()
    {
        base.MarkAsUnreachableInternet();
        return this;
    }
}
