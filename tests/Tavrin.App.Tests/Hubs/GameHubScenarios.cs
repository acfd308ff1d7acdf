/*
 * Checks what the game does with the pushes of its main hub. Account pushes have to be applied
 * once and damaged ones dropped whole; match pushes make the client fetch the match again. The
 * fetching scenarios count the reload requests from a figure taken before the first push, so each
 * expected number is the sum of the tries made so far. Waits are long enough for a surplus try to
 * show itself.
 */
using System.Net;
using Tavrin.App.Tests.Matches;
using Tavrin.App.Tests.Questions;
using Tavrin.Domain.Enums;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Play;
using Tavrin.Presentation.WebSocket;
using Tavrin.Services;

namespace Tavrin.App.Tests.Hubs;

public sealed class GameHubScenarios
{
    private const string Reload = "TurnBasedGames/GetGame?";
    private const double FirstFetchWait = GameHubBinder.FirstFetchWait;

    [AvaloniaFact]
    public void PushesReachTheAccountAndTheCountersOnceEvenAfterARestart()
    {
        using var player = Player.AtHome();
        // After a restart, handlers left from the first scene would count each push twice, which
        // the counters below would show.
        player.Get<IApplicationService>().Restart();
        player.Frame();
        player.ReachesHome();
        var unread = player.Account.newInboxMessageCount;

        player.Push("UserUpdated", new { coins = 777, experience = 5, level = 3, score = 42 });
        player.Push("NewInboxMessageNotified");
        player.Push("ReportReplied", ReportType.Payment);
        player.Push("ReportReplied", 99);
        // A null, an account without coins, and coins that are no number: none of the three may be
        // applied even in part, so experience stays 5 and not 6.
        player.Push("UserUpdated", [null]);
        player.Push("UserUpdated", new { experience = 6, level = 4, score = 43 });
        player.Push("UserUpdated", new { coins = true, experience = 6, level = 4, score = 43 });

        player.Sees("777");
        Assert.True(player.Account is { experience: 5, level: 3, score: 42 });
        Assert.Equal(unread + 1, player.Account.newInboxMessageCount);
        // One of the two replies counts; the report type 99 adds nothing here or to the badge on
        // the settings tab.
        Assert.Equal(1, player.Get<IStartupService>().gameData!.notSeenReportCount.payment);
        Assert.Equal(1, HomePageUI.Current.bottomNavigation.buttons[HomeTab.Settings].unreadCounter.intValue);
    }

    [AvaloniaFact]
    public void TheOpponentsMoveWaitsForATurnWhoseLastReplyWasLost()
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        player.BeginTurn();
        for (var i = 0; i < 2; i++)
        {
            player.NextQuestion();
            player.AnswerQuestion();
        }

        player.NextQuestion();
        // The server gets the third answer, but the client never hears so. The opponent's move
        // then comes while the client still thinks its turn is open.
        player.Network.LoseNextAnswer("TurnBasedGames/Answer");
        player.Pick(rightly: true);
        player.Until(() => player.Server.Match(game.id).Rounds.Count == 2, seconds: 30);
        player.Wait(2);
        // Sends the lost answer again. The three points at the end show that it was counted once.
        player.Click("yesButton");

        player.Until(() => game.rounds.Count == 2, seconds: 30);
        player.SeesNo<QuestionUI>();
        Assert.Equal(3, game.firstUser.points);
    }

    [AvaloniaFact]
    public void AMatchsReloadIsRepeatedQuietlyUntilTheServerHasAnswered()
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        player.Wait(1);
        var before = player.Network.Sent(Reload).Count;

        player.Network.IsDown = true;
        player.Push("GameUpdated", game.id);
        player.Wait(3.5);
        // While the network is down, the first try and one repeat fit into 3.5 seconds. The third
        // try gets through, and the count then stands still.
        Assert.Equal(before + 2, player.Network.Sent(Reload).Count);
        player.Network.IsDown = false;
        player.Wait(5);
        Assert.Equal(before + 3, player.Network.Sent(Reload).Count);

        // A match the server does not know costs one request: being told so is an answer, and only
        // missing answers are repeated. The refusal below is treated alike.
        player.Push("GameUpdated", 987654);
        player.Wait(5);
        Assert.Equal(before + 4, player.Network.Sent(Reload).Count);
        Assert.Empty(player.Shown<MessageBox>());

        player.Network.RefuseNext(Reload, ApiResultCode.GeneralError);
        player.Push("GameUpdated", game.id);
        player.Wait(5);
        Assert.Equal(before + 5, player.Network.Sent(Reload).Count);
    }

    [AvaloniaFact]
    public void AMatchThatComesDamagedIsAskedForAFewTimesWithGrowingWaitsAndThenAtItsNextPush()
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        player.Wait(1);
        var before = player.Network.Sent(Reload).Count;
        player.Network.Interference = async (sent, send) =>
        {
            var answer = await send();
            if (!sent.Url.Contains(Reload, StringComparison.Ordinal))
            {
                return answer;
            }

            // Replaces the real answer by one that reports success but carries no match, which
            // counts as damaged rather than as a refusal.
            answer.Dispose();
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("""{"code":0}""") };
        };

        player.Push("GameUpdated", game.id);
        player.Wait(10);
        var early = player.Network.Sent(Reload).Count - before;
        player.Wait(110);
        // Three tries fall into the first 10 seconds and the rest into the next 110, so the waits
        // grow; after FetchTries there are no more.
        Assert.Equal((3, GameHubBinder.FetchTries), (early, player.Network.Sent(Reload).Count - before));

        player.Push("GameUpdated", game.id);
        player.Wait(120);
        // A new push starts with a full set of tries again. Once answers are whole, the last push
        // needs only one.
        Assert.Equal(2 * GameHubBinder.FetchTries, player.Network.Sent(Reload).Count - before);
        Assert.Empty(player.Shown<MessageBox>());

        player.Network.Interference = null;
        player.Push("GameUpdated", game.id);
        player.Wait(60);
        Assert.Equal((2 * GameHubBinder.FetchTries) + 1, player.Network.Sent(Reload).Count - before);
    }

    // A push fetches its match afresh: the tries still due for an earlier push's fetch are dropped, and that fetch, ending,
    // leaves the later one's tries alone.
    [AvaloniaFact]
    public void APushTakesOverTheTriesOfItsMatchsEarlierFetch()
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        player.Wait(1);
        var binder = player.Get<GameHubBinder>();
        var before = player.Network.Sent(Reload).Count;

        // Holds the first push's fetch, so that the second push arrives while it is still under
        // way.
        var release = player.Network.HoldNext(Reload);
        player.Push("GameUpdated", game.id);
        player.Until(() => player.Network.HeldRequests == 1);
        // Meant for the second push's fetch, which fails and so has a try due when the held fetch
        // ends.
        player.Network.AnswerNext(Reload, 500);
        player.Push("GameUpdated", game.id);
        release();
        player.Until(() => player.Network.Sent(Reload).Count == before + 2);
        player.Wait(FirstFetchWait + 1);
        // Three requests: the held one, the failed one and its single retry. A try of the older
        // fetch would make a fourth.
        Assert.Equal(before + 3, player.Network.Sent(Reload).Count);
        player.Until(() => !binder.IsFetching);

        player.Network.IsDown = true;
        player.Push("GameUpdated", game.id);
        // Half the wait is over, so the earlier push has made one try and its second is still due
        // when the next push drops it.
        player.Wait(FirstFetchWait / 2);
        player.Push("GameUpdated", game.id);
        player.Wait(120);
        // To the 3 requests from above come 1 for the dropped fetch and a full FetchTries for the
        // one that replaced it.
        Assert.Equal(before + 4 + GameHubBinder.FetchTries, player.Network.Sent(Reload).Count);
        Assert.False(binder.IsFetching);
        Assert.Empty(player.Shown<MessageBox>());
    }
}
