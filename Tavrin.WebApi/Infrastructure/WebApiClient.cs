using System.Collections;
using System.Globalization;
using Tavrin.Core.Json;
using Tavrin.Engine;

namespace Tavrin.WebApi.Infrastructure;

/// <summary>
/// The shape that every web operation shares. Each member returns an unstarted job that builds the request, sends it
/// and calls back exactly once; the "Stored" ones keep it as the pending request while it is on its way.
/// </summary>
public sealed class WebApiClient(
    IHttpRequest httpRequest,
    IUrlService urlService,
    IJsonService jsonService,
    IHttpResponseHandler responseHandler,
    IPendingRequestService pendingRequests)
{
    // The server wants a body on every POST.
    private const string NoInput = " ";

    public IEnumerator Get<T>(string path, Action<HttpResponse<T>> callback, params object?[] query) =>
        Send(() => NewGet(path, query), isStored: false, Judged(callback));

    public IEnumerator GetStored<T>(string path, Action<HttpResponse<T>> callback, params object?[] query) =>
        Send(() => NewGet(path, query), isStored: true, Judged(callback));

    /// <summary>A GET whose raw answer also goes to the log. Not for answers that hold anything private.</summary>
    public IEnumerator GetLogged<T>(string path, Action<HttpResponse<T>> callback, params object?[] query) =>
        Send(() => NewGet(path, query), isStored: false, LogAnswer + Judged(callback));

    public IEnumerator Post(string path, Action<HttpResponse> callback, object? input = null) =>
        Send(() => NewPost(path, input), isStored: false, Judged(callback));

    public IEnumerator Post<T>(string path, Action<HttpResponse<T>> callback, object? input = null) =>
        Send(() => NewPost(path, input), isStored: false, Judged(callback));

    public IEnumerator PostStored(string path, Action<HttpResponse> callback, object? input = null) =>
        Send(() => NewPost(path, input), isStored: true, Judged(callback));

    public IEnumerator PostStored<T>(string path, Action<HttpResponse<T>> callback, object? input = null) =>
        Send(() => NewPost(path, input), isStored: true, Judged(callback));

    private static void LogAnswer(WebRequest request) => Log.Error(Log.Quote(request.ResponseBytes));

    private static string? ToQueryText(object? value) =>
        value is Enum member ? member.ToString("D") : Convert.ToString(value, CultureInfo.InvariantCulture);

    private IEnumerator Send(Func<WebRequest> build, bool isStored, Action<WebRequest> finish)
    {
        var request = build();
        if (isStored)
        {
            pendingRequests.Prepare(request);
        }

        yield return request.Send();

        if (isStored)
        {
            pendingRequests.DeleteIfRequestSucceeded(request);
        }

        finish(request);
    }

    private WebRequest NewGet(string path, object?[] query) => httpRequest.Get(urlService.CreateUrl(path), [.. query.Select(ToQueryText)]);

    private WebRequest NewPost(string path, object? input) =>
        httpRequest.Post(urlService.CreateUrl(path), input is null ? NoInput : jsonService.Serialize(input));

    private Action<WebRequest> Judged(Action<HttpResponse> callback) => request => callback(responseHandler.Handle(request));

    private Action<WebRequest> Judged<T>(Action<HttpResponse<T>> callback) => request => callback(responseHandler.Handle<T>(request));
}
