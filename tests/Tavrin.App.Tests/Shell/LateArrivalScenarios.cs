using System.Text;
using Tavrin.App.Tests.Social;
using Tavrin.Presentation.Social;
using Tavrin.Services;
using Tavrin.WebApi.Infrastructure;
using Economy = Tavrin.LocalServer.Players.Economy;

namespace Tavrin.App.Tests.Shell;

/// <summary>
/// A request that reaches the server only after the game has given up on it and read back that nothing changed. The player's
/// retry sends it again under its id, which the server carries out once; the player's no ends the choice, and what the server
/// then did is told by its push, never by a second send.
/// </summary>
public sealed class LateArrivalScenarios
{
    private const string Purchase = "TurnBasedGames/ActiveUnlimitedGame";

    [AvaloniaTheory]
    [InlineData("yesButton")]
    [InlineData("noButton")]
    public void APurchaseThatArrivesLateIsChargedOnceWhateverThePlayerAnswers(string answer)
    {
        using var player = Player.AtHome(account => account.Coins = 2 * Economy.UnlimitedMatches);
        var arrives = new TaskCompletionSource();
        var arrived = new TaskCompletionSource();
        var isHeld = 0;
        player.Network.Interference = async (sent, send) =>
        {
            if (!sent.Url.Contains(Purchase, StringComparison.Ordinal) || Interlocked.Exchange(ref isHeld, 1) == 1)
            {
                return await send();
            }

            await Held(player.Network, send);
            await arrives.Task;
            (await ArriveLate(sent)).Dispose();
            arrived.SetResult();
            throw new HttpRequestException("Connection reset");
        };

        Buy(player);
        player.Sees<MessageBox>(box => box.title != Strings.ActiveUnlimitedGameTitle, seconds: 30);
        Assert.Null(player.Get<IStartupService>().RequireGameData().accountDetails.unlitmitedTurnBasedGameUntilDate);
        player.Click(answer);
        if (answer == "yesButton")
        {
            player.Sees("رقابت بینهایت فعال است");
        }

        arrives.SetResult();
        player.Until(() => arrived.Task.IsCompleted);
        // Declined, the pass that the server sold late is told by its push, with the coins; a later reading shows the pass.
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0 && player.Account.coins == player.OnServer.Coins);

        Assert.Equal(Economy.UnlimitedMatches, player.OnServer.Coins);
        Assert.Single(player.Server.Read(world => world.Players[player.Id].CoinBook!.Changes), change => change.Cause == "unlimited matches");
        var sentAgain = player.Network.Sent(Purchase).Skip(1).Select(sent => (sent.Headers["RequestId"], sent.Headers["IsRetry"]));
        var first = player.Network.Sent(Purchase)[0].Headers["RequestId"];
        Assert.Equal(answer == "yesButton" ? [(first, "true")] : [], sentAgain);
        Assert.Empty(player.Shown<MessageBox>());
        Assert.Empty(player.Get<IPendingRequestService>().pendingRequests);
    }

    // The code reaches the server only after the game gave up on it, and nothing read tells whether it was taken: the retry
    // goes out under the same id, and the server answers it as it answered the first, with the reward, not a refusal.
    [AvaloniaFact]
    public void AnInvitersCodeTakenLateIsToldAsTakenByTheRetry()
    {
        using var player = Player.AtHome();
        var code = player.NewHuman().Id.ToText();
        player.OpenFromMenu<InvitersUI>("invitersButton");
        var reachServer = player.Network.ReachLateNext("RedeemInviterCode");
        player.Type("inviterCodeInputField", code);
        player.Click("submitCodeButton");
        Assert.Equal($"{Strings.AnswerDidNotCome}\n{Strings.Retry}", player.Sees<MessageBox>(seconds: 40).message);
        Assert.True(reachServer().Wait(TimeSpan.FromSeconds(30)), "The server did not answer the late request.");

        player.Click(Strings.RetryButton);

        player.Sees(Strings.YouWonCoins.With(player.Get<IStartupService>().RequireGameData().settings.inviteCoinsReward));
        player.SeesNo(Strings.InvalidInviterCode);
        var sent = player.Network.Sent("RedeemInviterCode").Select(request => (request.Headers["RequestId"], request.Headers["IsRetry"]));
        var first = player.Network.Sent("RedeemInviterCode")[0].Headers["RequestId"];
        Assert.Equal([(first, "false"), (first, "true")], sent);
        player.Until(() => player.Account.coins == player.OnServer.Coins);
    }

    private static void Buy(Player player)
    {
        player.Click("unlimitedGameButton");
        player.Click("yesButton");
    }

    // Held as far as the test's clock is concerned, until the game gives up waiting.
    private static async Task Held(TestNetwork network, Func<Task<HttpResponseMessage>> send)
    {
        try
        {
            (await network.Hold(new TaskCompletionSource(), send)).Dispose();
        }
        catch (OperationCanceledException)
        {
        }
    }

    // The same request as the game sent it, on a way of its own, since the game's has been closed.
    private static async Task<HttpResponseMessage> ArriveLate(SentRequest sent)
    {
        using var client = new HttpClient();
        using var request = new HttpRequestMessage(new HttpMethod(sent.Method), sent.Url)
        {
            Content = new StringContent(sent.Body, Encoding.UTF8),
        };
        foreach (var (name, value) in sent.Headers)
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Content.Headers.Remove(name);
                request.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return await client.SendAsync(request);
    }
}
