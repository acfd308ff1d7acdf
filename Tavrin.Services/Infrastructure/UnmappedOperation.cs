using System.Collections;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Services.Infrastructure;

/// <summary>A service operation whose answer model still needs its mapping.</summary>
public sealed class UnmappedOperation<TPayload>(ServiceOperations operations, Func<Action<HttpResponse<TPayload>>, IEnumerator> request)
{
    /// <summary>The mapping runs whenever the answer carries a model, whatever the verdict.</summary>
    public ServiceOperation<TPayload, TOutput> Map<TOutput>(Func<TPayload, TOutput?> map) => new(operations, request, map);
}
