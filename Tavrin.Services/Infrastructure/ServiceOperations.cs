using System.Collections;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Services.Infrastructure;

/// <summary>
/// The shape that every service operation shares: ask for a network, run the web operation, map its model, patch local
/// state, let the app react, call back. A service states only what is particular to the operation.
/// </summary>
/// <example>
/// <code>
/// operations.Call(done => api.Buy(id, done)).OnSuccess(() => account.coins -= price).Reply(callback);
/// operations.Call&lt;ShopApiOutput&gt;(api.GetAll).Map(ToCatalogue).RequireModel().OnSuccess(Keep).Reply(callback);
/// </code>
/// </example>
public sealed class ServiceOperations(InternetReachabilityChecker reachability, IServiceResponseHandler handler)
{
    internal IServiceResponseHandler Handler => handler;

    public ServiceOperation Call(Func<Action<HttpResponse>, IEnumerator> request) => new(this, request);

    public UnmappedOperation<TPayload> Call<TPayload>(Func<Action<HttpResponse<TPayload>>, IEnumerator> request) => new(this, request);

    internal IEnumerator Run<TAnswer>(
        Func<Action<TAnswer>, IEnumerator> request, bool checksNetwork, Action onUnreachable, Action<TAnswer> onAnswer)
    {
        if (checksNetwork && reachability.IsNotReachable())
        {
            onUnreachable();
        }
        else
        {
            yield return request(onAnswer);
        }
    }
}
