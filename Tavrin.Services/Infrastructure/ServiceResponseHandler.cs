using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Services.Infrastructure;

/// <summary>Turns a judged response into a service response and lets the app-wide reactions see it.</summary>
public interface IServiceResponseHandler
{
    ServiceResponse<TOutput> Handle<TOutput>(IHttpResponse response, TOutput? serviceOutput);

    ServiceResponse Handle(IHttpResponse response);
}

/// <inheritdoc/>
public sealed class ServiceResponseHandler(IResponsePreprocessor preprocessor) : IServiceResponseHandler
{
    public ServiceResponse<TOutput> Handle<TOutput>(IHttpResponse response, TOutput? serviceOutput) =>
        Preprocess(new ServiceResponse<TOutput>(response, serviceOutput));

    public ServiceResponse Handle(IHttpResponse response) => Preprocess(new ServiceResponse(response));

    private T Preprocess<T>(T response)
        where T : ServiceResponse
    {
        response.Handle(preprocessor.Handle(response));
        return response;
    }
}
