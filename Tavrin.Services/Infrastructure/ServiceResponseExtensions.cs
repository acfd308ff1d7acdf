namespace Tavrin.Services.Infrastructure;

/// <summary>For services that wrap another service's operation and hand its outcome on with an output of their own.</summary>
public static class ServiceResponseExtensions
{
    /// <summary>
    /// A copy of the response whose output is made from that of a success. A failure has none, and a success that came
    /// without an output turns into a failure.
    /// </summary>
    public static ServiceResponse<TResult> MapSuccess<TOutput, TResult>(
        this ServiceResponse<TOutput> response, Func<TOutput, TResult> map) =>
        response is { isSucceeded: true, output: { } output }
            ? new(response, map(output))
            : new(response, default) { isSucceeded = false };

    /// <summary>Like <see cref="MapSuccess"/>, but the output of a failure is handed on too.</summary>
    public static ServiceResponse<TResult> MapOutput<TOutput, TResult>(
        this ServiceResponse<TOutput> response, Func<TOutput, TResult> map) =>
        response.output is { } output ? new(response, map(output)) : new(response, default) { isSucceeded = false };
}
