/*
 * Runs a redraw callback on changes to the account and moves its subscriptions along when the
 * service replaces the account object. Start subscribes and records that object, Stop unsubscribes
 * from it, and OnReplaced starts again on the new one. Stop must be called when the view is done,
 * or the service's event keeps the watcher and its callback alive.
 */
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Presentation.Home;

/// <summary>Redraws a view whenever what the home screen shows of the account changes, also after the account was replaced.</summary>
public sealed class AccountWatcher(IAccountService accountService, Action redraw)
{
    /// <summary>
    /// The object that holds the handlers. It is remembered because accountService.data may already
    /// be another one when Stop has to remove them.
    /// </summary>
    private AccountDetailsServiceModel? _watched;

    /// <summary>Starting again leaves one subscription.</summary>
    public void Start()
    {
        Stop();
        accountService.dataChanged += OnReplaced;
        // With no account yet, only dataChanged is watched, and the other handlers are added once
        // an account arrives.
        if ((_watched = accountService.data) is { } account)
        {
            account.displayNameChanged += OnChanged;
            account.avatarPartIdsChanged += OnChanged;
            account.experienceChanged += OnChanged;
            account.levelChanged += OnChanged;
            account.scoreChanged += OnChanged;
            account.coinsChanged += OnChanged;
            account.newInboxMessageCountChanged += OnChanged;
        }
    }

    public void Stop()
    {
        accountService.dataChanged -= OnReplaced;
        if (_watched is { } account)
        {
            account.displayNameChanged -= OnChanged;
            account.avatarPartIdsChanged -= OnChanged;
            account.experienceChanged -= OnChanged;
            account.levelChanged -= OnChanged;
            account.scoreChanged -= OnChanged;
            account.coinsChanged -= OnChanged;
            account.newInboxMessageCountChanged -= OnChanged;
        }

        _watched = null;
    }

    private void OnReplaced(AccountDetailsServiceModel? old, AccountDetailsServiceModel? account)
    {
        // Start reads accountService.data and not the argument, so the service has to hold the new
        // account before it raises dataChanged.
        Start();
        if (account is not null)
        {
            redraw();
        }
    }

    /// <summary>
    /// Generic so that one method fits events with different value types. Removal works because
    /// delegates to the same method and target compare equal.
    /// </summary>
    private void OnChanged<T>(T old, T value) => redraw();
}
