using Tavrin.Core.Json;
using Tavrin.Engine;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Services.Tests.Hostile;

/// <summary>Judges answers as the game does, and notes the model each operation expected, in order.</summary>
internal sealed class PayloadRecorder(IJsonService jsonService) : IHttpResponseHandler
{
    private readonly HttpResponseHandler _real = new(jsonService);

    public List<Type?> Expected { get; } = [];

    public HttpResponse<TPayload> Handle<TPayload>(WebRequest request)
    {
        Expected.Add(typeof(TPayload));
        return _real.Handle<TPayload>(request);
    }

    public HttpResponse Handle(WebRequest request)
    {
        Expected.Add(null);
        return _real.Handle(request);
    }
}
