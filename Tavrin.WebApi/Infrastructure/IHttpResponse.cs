using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Infrastructure;

/// <summary>A finished request, judged. At most one of the four flags is set; an answer without an envelope sets none.</summary>
public interface IHttpResponse
{
    string? errorMessage { get; }

    /// <summary>0 when no answer arrived.</summary>
    long httpStatusCode { get; }

    /// <summary>The envelope's code is not <see cref="ApiResultCode.Ok"/>.</summary>
    bool isApiError { get; }

    /// <summary>The status is 400 or above; the body was not read as an envelope.</summary>
    bool isHttpError { get; }

    bool isNetworkError { get; }

    /// <summary>A network error of an answer that came and was refused for its size.</summary>
    bool isAnswerOverLimit { get; }

    /// <summary>Status 200 with an <see cref="ApiResultCode.Ok"/> envelope.</summary>
    bool isSucceeded { get; }

    /// <summary><see cref="ApiResultCode.Ok"/> also when no envelope was read.</summary>
    ApiResultCode resultCode { get; }

    /// <summary>The id that a request kept for a retry went out under; none for any other.</summary>
    string? requestId { get; }
}
