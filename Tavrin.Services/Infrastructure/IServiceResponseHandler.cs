using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Services.Infrastructure;

/// <summary>Turns a judged response into a service response and lets the app-wide reactions see it.</summary>
public interface IServiceResponseHandler
{
    ServiceResponse<TOutput> Handle<TOutput>(IHttpResponse response, TOutput? serviceOutput);

    ServiceResponse Handle(IHttpResponse response);
}
