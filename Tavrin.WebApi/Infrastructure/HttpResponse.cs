using Tavrin.Core.Json;
using Tavrin.Engine;

namespace Tavrin.WebApi.Infrastructure;

/// <summary>The judged answer of an operation without an answer model.</summary>
public sealed class HttpResponse(IJsonService jsonService, WebRequest request) : HttpResponseBase<Result>(jsonService, request);

/// <summary>The judged answer of an operation with an answer model.</summary>
public sealed class HttpResponse<TPayload>(IJsonService jsonService, WebRequest request)
    : HttpResponseBase<Result<TPayload>>(jsonService, request)
{
    /// <summary>The envelope's model, whatever the verdict.</summary>
    public TPayload? payload => result is null ? default : result.model;
}
