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

    /// <summary>
    /// Says why a change went unanswered, once the server has been read again and did not show it made: the request went out,
    /// and the server was reached or may be, but no answer came back.
    /// </summary>
    public string? ResolveAfterReadBack(ServiceResponse response) =>
        response is { isNetworkError: true, isInternetNotReachable: false, isAnswerOverLimit: false }
            ? Strings.AnswerDidNotCome
            : Resolve(response);
}
