namespace Tavrin.Presentation.Social;

/// <summary>Keeps a tab that loads silently to one load at a time, and from loading again while what it shows is fresh.</summary>
internal sealed class ReloadGate(IJobOwner owner, double freshSeconds)
{
    // Tries at 0, 2, 6, 14 and 30 s.
    private static readonly Retries Retries = new("A tab's silent load", tries: 5, firstWait: 2);

    private bool _runedService;

    // Which try of the load under way this is.
    private int _try;

    /// <summary>Whether a load may start; if so, the gate is shut until <see cref="Follow"/> opens it again.</summary>
    public bool TryEnter()
    {
        var wasOpen = !_runedService;
        _runedService = true;
        _try = wasOpen ? 1 : _try;
        return wasOpen;
    }

    /// <summary>
    /// A failed load is tried again after a pause, during which it holds up no other request; past the last try the gate opens,
    /// and the tab's next showing loads again.
    /// </summary>
    public void Follow<TResponse>(PageRequest<TResponse> request, Action retry)
        where TResponse : ServiceResponse => request
        .OnSuccess(() => owner.CallAfter(freshSeconds, ActiveRunedService))
        .OnHandled(ActiveRunedService)
        .Otherwise(failed =>
        {
            if (!Retries.After(_try, failed, (next, wait) => owner.CallAfter(wait, () => Retry(next, retry))))
            {
                ActiveRunedService();
            }
        });

    private void Retry(int next, Action retry)
    {
        _try = next;
        retry();
    }

    private void ActiveRunedService() => _runedService = false;
}
