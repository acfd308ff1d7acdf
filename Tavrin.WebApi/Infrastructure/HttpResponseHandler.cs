using Tavrin.Core.Json;
using Tavrin.Engine;

namespace Tavrin.WebApi.Infrastructure;

/// <summary>Turns a finished request into a judged response.</summary>
public interface IHttpResponseHandler
{
    HttpResponse<TPayload> Handle<TPayload>(WebRequest request);

    HttpResponse Handle(WebRequest request);
}

/// <inheritdoc/>
public sealed class HttpResponseHandler(IJsonService jsonService) : IHttpResponseHandler
{
    public HttpResponse<TPayload> Handle<TPayload>(WebRequest request) => new(jsonService, request);

    public HttpResponse Handle(WebRequest request) => new(jsonService, request);
}
