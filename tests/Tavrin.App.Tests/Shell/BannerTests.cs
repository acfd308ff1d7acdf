/*
 * Checks when queued banners appear and in what order. Entries go through the static
 * NotificationManager, which holds them while the home page check reports a game in progress and
 * then shows them one after another. The tests run either in a bare gallery, with simulated
 * waiting, or in a full player session.
 */
using Tavrin.App.Tests.Matches;
using Tavrin.Presentation.Play;

namespace Tavrin.App.Tests.Shell;

public sealed class BannerTests
{
    [AvaloniaFact]
    public void BannersWaitForTheQuestionAndThenShowOneAtATime()
    {
        var (isPlaying, hidden) = (true, 0);
        using var gallery = new Gallery(new NotificationManager());
        NotificationManager.SetHomePageUI(() => isPlaying);
        // A null check must not replace the one just set: the banners below still wait on
        // isPlaying.
        NotificationManager.SetHomePageUI(null);

        NotificationManager.Enqueue(NotificationColor.Green, Strings.YourJoingRequestAccepted).onHide += _ => hidden++;
        NotificationManager.Enqueue(NotificationColor.Red, Strings.YouAreNotInGroup);
        gallery.Wait(5);
        Assert.Empty(gallery.Texts);

        isPlaying = false;
        var first = gallery.Screenshot<Notification>("green", settleSeconds: 2.8);
        Assert.Equal([Strings.YourJoingRequestAccepted], gallery.Texts);
        Assert.Equal(NotificationState.Show, first.notificationState);

        gallery.Sees(Strings.YouAreNotInGroup, seconds: 1);
        // By the time the second banner is seen, the first has been hidden exactly once and
        // destroyed, so they did not overlap.
        Assert.Equal((1, true), (hidden, first.IsDestroyed));
        gallery.Screenshot<Notification>("red");
    }

    [AvaloniaFact]
    public void ABannerWaitsForTheWholeTurnOfAMatchAndNotOnlyItsQuestions()
    {
        using var player = Player.AtHome();
        player.StartMatch();
        var rounds = player.Sees<GameStatusUI>().roundListUI;
        player.BeginTurn();
        NotificationManager.Enqueue(NotificationColor.Green, Strings.GroupGameStarted);
        player.NextQuestion();
        player.AnswerQuestion();
        player.Sees<GetReadyUI>();
        player.Wait(1);
        Assert.False(player.Shows(Strings.GroupGameStarted));

        // Answering one question leaves the round list playing, which is why the banner was still
        // held above; it may show only once this loop ends the turn.
        while (rounds.isPlaying)
        {
            player.NextQuestion();
            player.AnswerQuestion();
        }

        player.Sees(Strings.GroupGameStarted);
    }

    [AvaloniaFact]
    public void ADisposedEntryIsShownWithoutBeingWaitedForAndOneWithNoManagerIsDropped()
    {
        using var gallery = new Gallery();
        Assert.True(NotificationManager.Enqueue(NotificationColor.Red, "dropped").disposed);
        gallery.Show(new NotificationManager { notifications = [new("Brief", () => new Notification { duration = 1 })] });

        // Disposing the entry stops it from holding up the queue, so "second" shows beside it. The
        // one-second "Brief" banner is gone by two seconds, while "first" remains.
        NotificationManager.Enqueue(NotificationColor.Green, "first").Dispose();
        NotificationManager.Enqueue("BRIEF", "second");
        gallery.Wait(0.5);
        Assert.Equal(["first", "second"], gallery.Texts);

        gallery.Wait(1.5);
        Assert.Equal(["first"], gallery.Texts);
    }
}
