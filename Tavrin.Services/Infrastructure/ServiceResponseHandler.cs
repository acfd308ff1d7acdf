/*
 * Wraps a raw HTTP response as a service response, with or without an output, passes it through
 * the injected preprocessor, and hands the result to that same object's Handle method before
 * returning it.
 */
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Services.Infrastructure;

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
