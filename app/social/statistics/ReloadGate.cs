namespace Tavrin.Presentation.Social;

/// <summary>Keeps a tab that loads silently to one load at a time, and from loading again while what it shows is fresh.</summary>
internal sealed class ReloadGate(IJobOwner owner, double freshSeconds)
{
    private const double RetrySeconds = 3;

    private bool _runedService;

    /// <summary>Whether a load may start; if so, the gate is shut until <see cref="Follow"/> opens it again.</summary>
    public bool TryEnter()
    {
        var wasOpen = !_runedService;
        _runedService = true;
        return wasOpen;
    }

    /// <summary>A failed load is tried again after a pause, during which it holds up no other request.</summary>
    public void Follow<TResponse>(PageRequest<TResponse> request, Action retry)
        where TResponse : ServiceResponse => request
        .OnSuccess(() => owner.CallAfter(freshSeconds, ActiveRunedService))
        .OnHandled(ActiveRunedService)
        .Otherwise(_ => owner.CallAfter(RetrySeconds, retry));

    private void ActiveRunedService() => _runedService = false;
}
