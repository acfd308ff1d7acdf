/*
 * Checks a player's coin book, which keeps a limited number of changes while its balance still
 * equals the coins, and which bots do not have.
 */
using Tavrin.LocalServer.Players;

namespace Tavrin.LocalServer.Tests;

public sealed class CoinBookTests
{
    [Fact]
    public void ALongLifeKeepsASmallBookThatStillSumsToTheCoins()
    {
        var person = new Player { Coins = 40 };
        for (var day = 0; day < CoinBook.ChangesKept + 30; day++)
        {
            person.Earn(coins: 3, cause: "daily");
            person.Spend(1, "hint");
        }

        person.Earn(coins: -1_000_000, cause: "a loss that stops at nothing");

        var book = person.CoinBook!;
        Assert.Equal((CoinBook.ChangesKept, 0, 0), (book.Changes.Count, person.Coins, book.Balance));
        // Each day nets two coins, so the player holds 40 + 2 * (ChangesKept + 30), and the last
        // entry records that loss, not the million asked for.
        Assert.Equal(-(40 + (2 * (CoinBook.ChangesKept + 30))), book.Changes[^1].Coins);
    }

    [Fact]
    public void ABotKeepsNoBookAndNoCoinsMoveWithoutACause()
    {
        var bot = new Player { IsBot = true, Coins = 40 };
        bot.Spend(30, "turn");

        Assert.Equal((10, null), (bot.Coins, bot.CoinBook));
        Assert.Throws<ArgumentNullException>(() => bot.Earn(coins: 5));
    }
}
