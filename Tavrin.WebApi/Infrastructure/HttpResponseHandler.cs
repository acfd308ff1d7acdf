/*
 * Creates the response objects, whose base constructor judges the request at once, so the request
 * has to be finished beforehand.
 */
using Tavrin.Core.Json;
using Tavrin.Engine;

namespace Tavrin.WebApi.Infrastructure;

/// <inheritdoc/>
public sealed class HttpResponseHandler(IJsonService jsonService) : IHttpResponseHandler
{
    public HttpResponse<TPayload> Handle<TPayload>(WebRequest request) => new(jsonService, request);

    public HttpResponse Handle(WebRequest request) => new(jsonService, request);
}
