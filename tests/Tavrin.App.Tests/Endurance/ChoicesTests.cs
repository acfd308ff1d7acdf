using Tavrin.Services;
using Tavrin.Services.Infrastructure;
using Economy = Tavrin.LocalServer.Players.Economy;

namespace Tavrin.App.Tests.Endurance;

/// <summary>Random play's check that the server carries out each of the player's choices once, faults or not.</summary>
public sealed class ChoicesTests
{
    private const string Rename = "Shops/BuyRenameAbility";

    [AvaloniaTheory]
    [InlineData("under a new id", "one choice was charged 2 times by the server")]
    [InlineData("without an id", "the server charged -200 for ")]
    [InlineData("under a new id after the player declined", null)]
    public void APurchaseWhoseAnswerWasLostIsChargedOnceThroughTheReplayAtLaunchAndOnceMoreIsCaught(string sentAgain, string? caught)
    {
        using var player = Player.AtHome(account => account.Coins = 1000);
        var choices = new Choices(player);
        Assert.Null(choices.Check());
        BuyWithTheAnswerLost(player);

        player.Relaunch();

        Assert.Null(choices.Check());
        Assert.Equal((2, 1000 - Economy.Rename), (player.Network.Sent(Rename).Count, player.OnServer.Coins));

        // The same purchase once more while the game has no answer to it: a retry must never be so.
        BuyWithTheAnswerLost(player);
        var first = player.Network.Sent(Rename)[^1];
        using var again = new HttpRequestMessage(HttpMethod.Post, first.Url) { Content = new StringContent(first.Body) };
        again.Headers.TryAddWithoutValidation("Authorization", first.Headers["Authorization"]);
        if (sentAgain.StartsWith("under a new id", StringComparison.Ordinal))
        {
            again.Headers.TryAddWithoutValidation("RequestId", Guid.NewGuid().ToString());
        }

        // Declined, the choice is given up, and the same purchase made afterwards is a new one.
        if (sentAgain.EndsWith("declined", StringComparison.Ordinal))
        {
            choices.Declined();
        }

        using var sender = new HttpMessageInvoker(player.Network, disposeHandler: false);
        Task.Run(() => sender.SendAsync(again, CancellationToken.None)).GetAwaiter().GetResult().Dispose();

        Assert.Equal(1000 - (3 * Economy.Rename), player.OnServer.Coins);
        if (caught is null)
        {
            Assert.Null(choices.Check());
        }
        else
        {
            Assert.StartsWith(caught, choices.Check(), StringComparison.Ordinal);
        }
    }

    private static void BuyWithTheAnswerLost(Player player)
    {
        player.Network.LoseNextAnswer(Rename);
        Assert.True(player.Engine.Call<ServiceResponse>(player.Get<IShopService>().BuyRenameAbility).isNetworkError);
    }
}
