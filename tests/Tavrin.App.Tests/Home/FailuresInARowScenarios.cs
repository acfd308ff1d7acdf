using Tavrin.App.Tests.Shell;
using Tavrin.Presentation.WebSocket;

namespace Tavrin.App.Tests.Home;

/// <summary>
/// Readings of the game data that fail in a row offer a restart from the second on; a good reading between two failures
/// starts the count again, so the second is told as a first, with a retry.
/// </summary>
public sealed class FailuresInARowScenarios
{
    private const string GameData = "Startup/GetGameData";

    [AvaloniaFact]
    public void AFailureAfterAGoodReadingOffersARetryAsTheFirstDid()
    {
        using var player = Player.AtHome();
        AwaitQuiet(player);
        var launches = player.Network.Sent("Startup/GetStartupData").Count;

        for (var failure = 1; failure <= 2; failure++)
        {
            // The server went away and came back, and its first reading of the game data failed.
            player.Network.AnswerNext(GameData, 500);
            player.Server.Restart();
            var prompt = player.Sees<MessageBox>(seconds: 60);
            Assert.Equal([Strings.RetryButton, Strings.QuitButton], FailurePromptScenarios.Labels(prompt));

            // The retry reads well.
            player.Server.Arrange(player.Id, account => account.Coins = 1000 + failure);
            player.Click(Strings.RetryButton);
            AwaitQuiet(player);
            Assert.Empty(player.Shown<MessageBox>());
            Assert.Equal(1000 + failure, player.Account.coins);
        }

        Assert.Equal(launches, player.Network.Sent("Startup/GetStartupData").Count);
        Assert.False(player.HasQuit);
    }

    private static void AwaitQuiet(Player player)
    {
        player.Until(() => player.Get<IGameHub>().IsConnected && player.Get<ServiceRunner>().queue.count == 0, seconds: 60);
        player.Wait(1);
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
    }
}
