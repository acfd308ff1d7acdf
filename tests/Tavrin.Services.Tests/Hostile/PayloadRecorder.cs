using Tavrin.Core.Json;
using Tavrin.Engine;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Services.Tests.Hostile;

/// <summary>
/// Judges answers as the game does, and notes the model each request's answer was read as, in order. A stored request is judged
/// twice, first by the pending request and then by its operation; the operation's reading is the one that counts.
/// </summary>
internal sealed class PayloadRecorder(IJsonService jsonService) : IHttpResponseHandler
{
    private readonly HttpResponseHandler _real = new(jsonService);
    private WebRequest? _last;

    public List<Type?> Expected { get; } = [];

    /// <summary>Whether each answer, in order, was taken as a success.</summary>
    public List<bool> Taken { get; } = [];

    public HttpResponse<TPayload> Handle<TPayload>(WebRequest request) => Note(request, typeof(TPayload), _real.Handle<TPayload>(request));

    public HttpResponse Handle(WebRequest request) => Note(request, null, _real.Handle(request));

    private T Note<T>(WebRequest request, Type? model, T response)
        where T : IHttpResponse
    {
        if (Expected.Count > 0 && ReferenceEquals(_last, request))
        {
            (Expected[^1], Taken[^1]) = (model, response.isSucceeded);
            return response;
        }

        _last = request;
        Expected.Add(model);
        Taken.Add(response.isSucceeded);
        return response;
    }
}
