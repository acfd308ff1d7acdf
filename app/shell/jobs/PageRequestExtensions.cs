namespace Tavrin.Presentation.Shell;

/// <summary>The branches of a request whose answer has an output.</summary>
public static class PageRequestExtensions
{
    /// <summary>Uses the output of a success. A success without one counts as an unknown failure.</summary>
    public static PageRequest<ServiceResponse<TOutput>> OnSuccess<TOutput>(
        this PageRequest<ServiceResponse<TOutput>> request, Action<TOutput> action)
    {
        request.IsUsable = static response => response.output is not null;
        request.Success += response => action(response.output!);
        return request;
    }

    /// <summary>Uses the output of a success, or <paramref name="fallback"/> if it has none.</summary>
    public static PageRequest<ServiceResponse<TOutput>> OnSuccess<TOutput>(
        this PageRequest<ServiceResponse<TOutput>> request, Action<TOutput> action, TOutput fallback)
    {
        request.Success += response => action(response.output ?? fallback);
        return request;
    }
}
