using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Services.Infrastructure;

/// <summary>A service operation without an answer model, being described. Patches run in the order given.</summary>
public sealed class ServiceOperation(ServiceOperations operations, Func<Action<HttpResponse>, IEnumerator> request)
{
    private Action<HttpResponse>? _patches;
    private bool _checksNetwork = true;

    public ServiceOperation EvenWithoutNetwork()
    {
        _checksNetwork = false;
        return this;
    }

    /// <summary>Patches local state after any answer or failure of the request.</summary>
    public ServiceOperation OnAnswer(Action<HttpResponse> patch)
    {
        _patches += patch;
        return this;
    }

    public ServiceOperation OnSuccess(Action patch) => PatchIf(answer => answer.isSucceeded, patch);

    public ServiceOperation OnCode(ApiResultCode code, Action patch) => PatchIf(answer => answer.resultCode == code, patch);

    /// <summary>Patches local state after a success, or after a refusal that says the change has happened already.</summary>
    public ServiceOperation OnSuccessOr(ApiResultCode code, Action patch) => OnSuccess(patch).OnCode(code, patch);

    /// <summary>The unstarted job.</summary>
    public IEnumerator Reply(Action<ServiceResponse> callback) => operations.Run(
        request,
        _checksNetwork,
        onUnreachable: () => callback(new ServiceResponse().MarkAsUnreachableInternet()),
        onAnswer: answer =>
        {
            _patches?.Invoke(answer);
            callback(operations.Handler.Handle(answer));
        });

    private ServiceOperation PatchIf(Func<HttpResponse, bool> applies, Action patch) => OnAnswer(answer =>
    {
        if (applies(answer))
        {
            patch();
        }
    });
}

/// <summary>A service operation with an output, being described. Patches run in the order given.</summary>
public sealed class ServiceOperation<TPayload, TOutput>(
    ServiceOperations operations, Func<Action<HttpResponse<TPayload>>, IEnumerator> request, Func<TPayload, TOutput?> map)
{
    private Action<HttpResponse<TPayload>, TOutput?>? _patches;
    private bool _requiresModel;

    /// <summary>A success that carries no model, or one that maps to nothing, is reported as a failure.</summary>
    public ServiceOperation<TPayload, TOutput> RequireModel()
    {
        _requiresModel = true;
        return this;
    }

    /// <summary>Patches local state after any answer or failure of the request.</summary>
    public ServiceOperation<TPayload, TOutput> OnAnswer(Action<HttpResponse<TPayload>, TOutput?> patch)
    {
        _patches += patch;
        return this;
    }

    /// <summary>Patches local state when the answer carries a model, even if it is a refusal.</summary>
    public ServiceOperation<TPayload, TOutput> OnModel(Action<TOutput> patch) => PatchIf(_ => true, patch);

    /// <summary>Patches local state after a success that carries a model.</summary>
    public ServiceOperation<TPayload, TOutput> OnSuccess(Action<TOutput> patch) => PatchIf(answer => answer.isSucceeded, patch);

    /// <summary>The unstarted job.</summary>
    public IEnumerator Reply(Action<ServiceResponse<TOutput>> callback) => operations.Run(
        request,
        checksNetwork: true,
        onUnreachable: () => callback(new ServiceResponse<TOutput>().MarkAsUnreachableInternet()),
        onAnswer: answer =>
        {
            var output = answer.payload is { } payload ? map(payload) : default;
            _patches?.Invoke(answer, output);
            var response = operations.Handler.Handle(answer, output);
            response.isSucceeded &= !_requiresModel || output is not null;
            callback(response);
        });

    private ServiceOperation<TPayload, TOutput> PatchIf(Func<HttpResponse<TPayload>, bool> applies, Action<TOutput> patch) =>
        OnAnswer((answer, output) =>
        {
            if (output is not null && applies(answer))
            {
                patch(output);
            }
        });
}
