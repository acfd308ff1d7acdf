using Tavrin.Engine;

namespace Tavrin.WebApi.Infrastructure;

/// <summary>Turns a finished request into a judged response.</summary>
public interface IHttpResponseHandler
{
    HttpResponse<TPayload> Handle<TPayload>(WebRequest request);

    HttpResponse Handle(WebRequest request);
}
