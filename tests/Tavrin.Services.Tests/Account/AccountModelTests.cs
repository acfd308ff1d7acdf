/*
 * Checks when the account model raises its change events and with which values. Handlers write
 * each event to a list while a loop assigns values, repeats included, and the list is then
 * compared as a whole, so order and missing events count too.
 */
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Services.Tests.Account;

public sealed class AccountModelTests
{
    [Fact]
    public void CoinsAreComparedBeforeTheirClampAndTheScoreAfterIt()
    {
        var account = new AccountDetailsServiceModel();
        List<(int, int)> coins = [], score = [];
        account.coinsChanged += (old, current) => coins.Add((old, current));
        account.scoreChanged += (old, current) => score.Add((old, current));

        foreach (var value in (int[])[-1, 10, 10, -3, -3])
        {
            account.coins = account.score = value;
        }

        // The second -3 differs from the stored 0 and so announces (0, 0); for the score it is
        // clamped to 0 first and counts as no change.
        Assert.Equal([(-1, 10), (10, 0), (0, 0)], coins);
        Assert.Equal([(0, 10), (10, 0)], score);
    }

    [Fact]
    public void EveryRealChangeOfTheNameUsesUpARenameAfterItIsAnnouncedUntilNoneAreLeft()
    {
        // The name is set before the count, as initializers run in order, so "A" doesn't use up
        // one of the two renames.
        var account = new AccountDetailsServiceModel { displayName = "A", renameAbilityCount = 2 };
        var events = new List<string>();
        // Reading the name from the model, not from the argument, shows that it is already stored
        // when the event is raised.
        account.displayNameChanged += (old, _) => events.Add($"{old} to {account.displayName}");
        account.renameAbilityCountChanged += (old, current) => events.Add($"{old} to {current}");

        // The name that it has already is no rename.
        foreach (var name in (string[])["B", "B", "C", "D"])
        {
            account.displayName = name;
        }

        Assert.Equal(["A to B", "2 to 1", "B to C", "1 to 0", "C to D"], events);
        Assert.Equal(0, account.renameAbilityCount);
    }
}
