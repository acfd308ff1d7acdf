using System.Net;

namespace Tavrin.Presentation.Social;

/// <summary>How the leagues and rankings ask for their tables.</summary>
public static class BoardRequests
{
    /// <summary>A board that the server does not have is passed over in silence.</summary>
    public static void RequestBoard<TOutput>(
        this ServiceRunner serviceRunner, Func<Action<ServiceResponse<TOutput>>, IEnumerator> operation, Action<TOutput> show) =>
        serviceRunner.Request(operation)
            .OnSuccess(show)
            .IgnoreHttpStatus(HttpStatusCode.NotFound)
            .OtherwiseRestartOrQuit(() => serviceRunner.RequestBoard(operation, show));
}
