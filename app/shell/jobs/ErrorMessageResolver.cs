namespace Tavrin.Presentation.Shell;

/// <summary>Says in Persian why a request failed.</summary>
public sealed class ErrorMessageResolver
{
    public string? Resolve(ServiceResponse response) => response switch
    {
        { isSucceeded: true } => throw new ArgumentException("A succeeded response has no error message.", nameof(response)),
        { isNetworkError: true, isInternetNotReachable: true } => Strings.NetworkError,
        { isAnswerOverLimit: true } => Strings.AnswerOverLimit,
        { isNetworkError: true } => Strings.ServerIsUnreachable,
        { httpStatusCode: 503 } => Strings.ServerIsBusy,
        { isHttpError: false, resultCode: ApiResultCode.ServerStopped } => response.errorMessage,
        { isHttpError: true, resultCode: ApiResultCode.Error } when !string.IsNullOrWhiteSpace(response.errorMessage) =>
            response.errorMessage,
        _ => Strings.UnknownError,
    };
}
