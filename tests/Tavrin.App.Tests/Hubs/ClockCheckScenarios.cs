/*
 * Checks when the game distrusts its clock and restarts: on coming back to the foreground, and on
 * a time pushed by the server. A drift is made by moving ServerTime while the loop is paused, and
 * a restart is recognised by a second request for the startup data.
 */
using Tavrin.App.Tests.Matches;
using Tavrin.Services.Infrastructure;

namespace Tavrin.App.Tests.Hubs;

public sealed class ClockCheckScenarios
{
    private const string TimeRequest = "Startup/GetServerTime";

    /// <summary>
    /// A minute is the border in both directions: 59 seconds off is accepted, 61 is not.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(59, false)]
    [InlineData(-59, false)]
    [InlineData(61, true)]
    [InlineData(-61, true)]
    public void ComingBackWithAClockThatIsOverAMinuteOffRestarts(int drift, bool restarts)
    {
        using var player = Player.AtHome();

        ComeBack(player, drift);
        player.ReachesHome();

        Assert.Equal(restarts, HasRestarted(player));
    }

    [AvaloniaFact]
    public void ComingBackWithoutANetworkAsksAgain()
    {
        using var player = Player.AtHome();
        player.Device.IsNetworkReachable = false;
        ComeBack(player, drift: 0);
        player.Sees(Strings.NetworkError);

        player.Device.IsNetworkReachable = true;
        player.Click("yesButton");
        player.Wait(1);

        // Only the retry counts as sent; the attempt made without a network never became a
        // request.
        Assert.Single(player.Network.Sent(TimeRequest));
        Assert.False(HasRestarted(player));
    }

    [AvaloniaFact]
    public void ThePushedTimeCountsOnlyDuringAQuestionInTheForeground()
    {
        using var player = Player.AtHome();
        // A push 100 seconds behind is ignored here because no question is open, and again below
        // because the game is paused.
        PushTime(behind: 100);
        player.StartMatch();
        player.BeginTurn();
        player.NextQuestion();

        player.Engine.Loop.SetPaused(true);
        PushTime(behind: 100);
        player.Engine.Loop.SetPaused(false);
        // Ten seconds behind is still tolerated during a question; eleven, further down, restarts.
        PushTime(behind: 10);
        player.Wait(1);
        Assert.Empty(player.Network.Sent(TimeRequest));
        Assert.False(HasRestarted(player));

        PushTime(behind: 11);
        player.ReachesHome();
        Assert.True(HasRestarted(player));

        void PushTime(int behind) => player.Push("TimeUpdated", player.Server.Read(world => world.Now).AddSeconds(-behind));
    }

    private static bool HasRestarted(Player player) => player.Network.Sent("Startup/GetStartupData").Count > 1;

    private static void ComeBack(Player player, int drift)
    {
        player.Engine.Loop.SetPaused(true);
        // Moved during the pause, so that the check made on resuming is the first to meet the
        // drift.
        ServerTime.now = ServerTime.now.AddSeconds(drift);
        player.Engine.Loop.SetPaused(false);
        player.Wait(0.5);
    }
}
