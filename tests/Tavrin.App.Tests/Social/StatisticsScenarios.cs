/*
 * Drives the statistics page through a simulated player and checks when its two tabs ask the
 * server again, how failed loads are retried, and what history rows and percentages show. The page
 * scenarios start a player at home, open the page with a tap, and judge it by the requests that
 * the test network recorded or by what is on the screen. Showing the page again goes through
 * ShowAgain, whose taps themselves take time on the player's clock. The row scenarios need no
 * player and fill a HistoryItemView inside a Gallery.
 */
using Tavrin.App.Tests.Matches;
using Tavrin.Domain.Enums;
using Tavrin.Presentation.Social;

namespace Tavrin.App.Tests.Social;

public class StatisticsScenarios
{
    private const string Stats = "Users/GetStats";
    private const string History = "TurnBasedGames/GetGameHistories";

    [AvaloniaFact]
    public void APlayedMatchShowsInTheStatisticsAndTheHistory()
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        player.FinishMatch();
        player.Relaunch();

        player.Tap("آمار");
        // The dictionary is keyed by control name, so two shown figures with the same name would
        // throw here before anything is compared.
        var figures = player.Shown<StatFigure>().ToDictionary(figure => figure.Name!, figure => figure.Value);
        Assert.Equal((1, 0, 1), (figures["WinsText"], figures["LossesText"], figures["NumberOfAllGamesText"]));
        player.Sees("100%");
        player.Sees("بدون گروه");
        player.Screenshot<StatisticsUI>();

        player.Tap("تاریخچه");
        var row = player.Sees<HistoryItemView>();
        Assert.Contains(Strings.Won, player.TextsIn(row));
        Assert.Contains("18", player.TextsIn(row));
        player.Screenshot<StatisticsUI>("history");

        // A row with a known opponent must not be inert, since clicking it opens that opponent's
        // card. The friendly match below covers the opposite case.
        Assert.DoesNotContain("inert", row.button.Classes);
        player.Click(row);
        var opponent = Assert.Single(player.Server.Match(game.id).Sides, side => side.PlayerId != player.Id);
        Assert.Equal(opponent.PlayerId, player.Sees<UserDialogBox>().userId);
    }

    /// <summary>
    /// The two waits put the showings on either side of the limit. With 10 seconds, the first comes
    /// after 6 seconds plus at least 1.2 for the four pauses in ShowAgain, still under 10, and the
    /// second 4 seconds and more later, past it. A longer tap would upset this margin.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("آمار من", Stats, 10)]
    [InlineData("تاریخچه", History, 30)]
    public void ATabIsLoadedAgainOnlyOnceItIsStale(string tab, string path, int freshSeconds)
    {
        using var player = Player.AtHome();
        player.Tap("آمار");
        player.Tap(tab);

        player.Wait(freshSeconds - 4);
        ShowAgain(player);
        Assert.Single(player.Network.Sent(path));

        player.Wait(4);
        ShowAgain(player);
        Assert.Equal(2, player.Network.Sent(path).Count);
    }

    [AvaloniaFact]
    public void AFailingLoadIsRetriedSilentlyAfterAPauseAndOneAtATime()
    {
        using var player = Player.AtHome();
        player.Network.IsDown = true;
        player.Tap("آمار");
        // Leaving and returning while a retry is pending must not start a second load beside it,
        // so the count stays at one.
        ShowAgain(player);
        Assert.Single(player.Network.Sent(Stats));
        player.Screenshot<StatisticsUI>("loading", settleSeconds: 6);
        // The settling time of the screenshot lets the pauses run out: two retries join the first
        // request, and no dialog box has appeared.
        Assert.Equal(3, player.Network.Sent(Stats).Count);
        Assert.Empty(player.Shown<DialogBox>());

        player.Network.IsDown = false;
        player.SeesNo<LoadingStats>();
    }

    [AvaloniaFact]
    public void AFailingLoadIsGivenUpAfterItsLastTryAndTheNextShowingAsksAgain()
    {
        const int Tries = 5;
        using var player = Player.AtHome();
        player.Network.IsDown = true;
        player.Tap("آمار");
        // A minute is long enough for the retries to run out, so the count shows where they stop
        // and not merely how far they have come.
        player.Wait(60);
        Assert.Equal(Tries, player.Network.Sent(Stats).Count);

        ShowAgain(player);
        Assert.Equal(Tries + 1, player.Network.Sent(Stats).Count);
        player.Network.IsDown = false;
        // The request made by the new showing failed too, as the network was still down. Loading
        // ends without another showing, so giving up earlier has not switched retries off.
        player.Wait(2);
        player.SeesNo<LoadingStats>();
    }

    [AvaloniaFact]
    public void AfterAHandledAnswerTheNextShowingAsksAgain()
    {
        using var player = Player.AtHome();
        player.Tap("آمار");
        player.Network.RefuseNext(History, ApiResultCode.GeneralError);
        player.Tap("تاریخچه");
        player.Answer("نشد");
        // An error that the server answered and the player dismissed is not retried by itself,
        // unlike a lost connection. It does not count as fresh either: the next showing asks again
        // well within the 30 seconds of the history tab.
        player.Wait(5);
        Assert.Single(player.Network.Sent(History));

        ShowAgain(player);

        player.Sees("هنوز رقابتی رو تموم نکردی");
    }

    /// <summary>
    /// For a finished match the points decide, against the opponent's 7. When time is up only the
    /// side counts: the starter is the first player, so FirstPlayerTimeIsUp with isGameStarter is a
    /// loss even at 9 to 7.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(GameState.Finished, true, 9, "بردی 9 - 7")]
    [InlineData(GameState.Finished, true, 5, "باختی 5 - 7")]
    [InlineData(GameState.Finished, true, 7, "مساوی 7 - 7")]
    [InlineData(GameState.FirstPlayerTimeIsUp, true, 9, "باختی اتمام وقت")]
    [InlineData(GameState.FirstPlayerTimeIsUp, false, 0, "بردی اتمام وقت")]
    [InlineData(GameState.SecondPlayerTimeIsUp, true, 0, "بردی اتمام وقت")]
    [InlineData(GameState.SecondPlayerTimeIsUp, false, 9, "باختی اتمام وقت")]
    public void AHistoryRowTellsHowTheMatchEnded(GameState state, bool isGameStarter, int points, string outcome)
    {
        var row = new HistoryItemView();
        using var screen = new Gallery(row);

        row.Set(new() { state = state, isGameStarter = isGameStarter, points = points, opponent = new() { points = 7 } });

        // The outcome and its detail may stand in separate text blocks, so the texts are joined by
        // spaces before the search.
        Assert.Contains(outcome, string.Join(' ', screen.TextsIn(row)));
    }

    [AvaloniaFact]
    public void AFriendlyMatchWithoutAnOpponentShowsThePlaceholderAndNoRewards()
    {
        var row = new HistoryItemView();
        using var screen = new Gallery(row);

        // No opponent is set, and both rewards are 77 so that one search of the screen covers the
        // two.
        row.Set(new() { type = GameType.FriendlyMatch, state = GameState.Finished, receivedCoins = 77, receivedScore = 77 });

        screen.Sees(screen.Get<UnspecifiedCompetitor>().displayName);
        screen.Sees(Strings.FriendlyGameTitle);
        Assert.False(screen.Shows("77"));
        Assert.Contains("inert", row.button.Classes);
    }

    /// <summary>
    /// 1 of 8 is 12.5 and goes down to the even 12, while 3 of 8 is 37.5 and goes up to the even
    /// 38. With no answers there is nothing to divide by, and the result is -1, which keeps it
    /// apart from a true 0 percent.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 12)]
    [InlineData(3, 5, 38)]
    [InlineData(0, 4, 0)]
    [InlineData(0, 0, -1)]
    public void PercentsRoundHalvesToEven(int correct, int incorrect, int percent) =>
        Assert.Equal(percent, CategoryInformation.GetPercent(correct, incorrect));

    private static void ShowAgain(Player player)
    {
        player.Tap("خانه");
        player.Tap("آمار");
    }
}
