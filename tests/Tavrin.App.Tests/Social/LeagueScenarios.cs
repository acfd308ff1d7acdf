/*
 * Walks through the league pages: earlier periods, the player's own row, the monthly countdown,
 * failed requests and the record game's categories. The checks compare what the page shows with
 * the address of the latest league request. Failures and delays have to be set on the network or
 * device before the tap that sends the request. Countdown figures are read with
 * CountdownTests.Figures.
 */
using Tavrin.LocalServer.Leagues;
using Tavrin.Presentation.Social;

namespace Tavrin.App.Tests.Social;

public class LeagueScenarios
{
    [AvaloniaFact]
    public void EachLeagueGoesBackThreePeriods()
    {
        using var player = Player.AtHome();
        var page = player.OpenFromMenu<LeagueUI>("leaugeButton");
        // Opening the page asks for one table only; the other leagues wait until their tab is
        // tapped.
        Assert.Single(player.Network.Sent("Leagues/"));

        var leagues = new[] { ("روزانه", "Daily", "روز"), ("هفتگی", "Weekly", "هفته"), ("ماهانه", "Monthly", "ماه") };
        foreach (var (tab, league, unit) in leagues)
        {
            player.Tap(tab);
            // The current period can only be left backwards, and three steps back only forwards.
            Assert.Equal(["backButton"], player.ButtonsIn(page));
            foreach (var (index, count) in new[] { "یک", "دو", "سه" }.Index())
            {
                player.Tap("دوره قبل");
                player.Sees($"{count} {unit} قبل");
                // Page 1 is the current period, so the first step back, with index 0, asks for
                // page 2 and the third for page 4.
                Assert.EndsWith($"Get{league}TopUsers?Page={index + 2}", player.Network.Sent("Leagues/")[^1].Url);
                Assert.NotEmpty(page.leagueScrollController.data);
            }

            Assert.Equal(["nextButton"], player.ButtonsIn(page));
        }

        player.Tap("دوره بعد");
        player.Sees("دو ماه قبل");
        // The loop left the monthly tab at its earliest period. A period that is over has no time
        // left to count.
        Assert.Equal("0 0 0 0", CountdownTests.Figures(player, player.Sees<LeagueTimer>()));
        player.Screenshot<LeagueUI>("earlier");
    }

    [AvaloniaFact]
    public void ThePlayersRowIsPinnedAndOpensNothingAndTheHelpNamesThePrizes()
    {
        using var player = Player.AtHome((world, account) => Standings.Enter(world, account, League.Matches, 900, 1));
        var page = player.OpenFromMenu<LeagueUI>("leaugeButton");
        player.Screenshot<LeagueUI>();

        var own = player.Shown<UserRow>().Where(row => row.IsOwn).ToList();
        // The player's row appears twice, once at its place in the table and once pinned, and
        // neither opens a card.
        Assert.Equal(2, own.Count);
        own.ForEach(player.Click);
        Assert.Empty(player.Shown<UserDialogBox>());

        var runnerUp = page.leagueScrollController.data[1];
        player.Click(runnerUp.displayName!, page);
        Assert.Equal(runnerUp.userId, player.Sees<UserDialogBox>().userId);
        player.Back();

        player.Click("helpButton");
        // The amount is read from the game settings, so the check holds when the prize changes.
        var prize = player.Get<Services.IStartupService>().gameData!.settings.weekSecondUserCoinReward;
        player.Sees($" \n نفر دوم لیگ هفتگی {prize} سکه \n ");
        player.Screenshot<LeagueUI>("help");
    }

    [AvaloniaFact]
    public void TheMonthlyCountdownCountsTheThirtiethDayOfALeapYearsLastMonth()
    {
        using var player = Player.Registered();
        // The clock is set before the relaunch, so the app starts at this time. The month ends on
        // 21 March at 00:00, one day and one minute later, and getting to the page uses up part of
        // that minute.
        player.Engine.Clock.SetUtcNow(new DateTimeOffset(2025, 3, 19, 23, 59, 0, TimeSpan.Zero));
        player.Relaunch();
        player.OpenFromMenu<LeagueUI>("leaugeButton");

        player.Tap("ماهانه");
        var timer = player.Sees<LeagueTimer>();
        Assert.StartsWith("1 0 0 ", CountdownTests.Figures(player, timer));

        // A further minute crosses the full day: 1 0 0 becomes 0 23 59. The seconds are left out
        // of both checks because they depend on how long the steps take.
        player.Wait(60);
        Assert.StartsWith("0 23 59 ", CountdownTests.Figures(player, timer));
    }

    [AvaloniaFact]
    public void AMissingTableIsPassedOverAndAnOfflineOneIsAskedForAgain()
    {
        using var player = Player.AtHome();
        var page = player.OpenFromMenu<LeagueUI>("leaugeButton");
        var rows = page.leagueScrollController.data;

        player.Network.AnswerNext("Leagues/", 404);
        player.Tap("دوره قبل");
        Assert.Empty(player.Shown<MessageBox>());
        // The very same list object is still in place, so a missing table does not even replace
        // the rows.
        Assert.Same(rows, page.leagueScrollController.data);

        player.Device.IsNetworkReachable = false;
        player.Tap("دوره قبل");
        // The connection returns before the message is answered, as yes repeats the request at
        // once. The page then shows one day ago and not two, so the missing table did not count as
        // a step.
        player.Device.IsNetworkReachable = true;
        player.Answer(Strings.NetworkError, "yesButton");
        player.Sees("یک روز قبل");
    }

    [AvaloniaFact]
    public void ARecordLeagueNeverShowsAnotherCategorysRows()
    {
        using var player = Player.AtHome();
        player.Tap("recordGameButton");
        // The buttons share one name, so they are told apart by height on the screen. The topmost
        // sends an empty category, the next a category id.
        var buttons = player.Shown<GameButton>()
            .Where(button => button.Name == "rankingButton")
            .OrderBy(button => player.CentreOf(button).Y)
            .ToList();

        player.Click(buttons[0]);
        var page = player.Sees<RecordGameLeagueUI>(league => league.leagueScrollController.data.Count > 0);
        Assert.Matches("CategoryId=(&|$)", player.Network.Sent("GetRecordGameDailyTopUsers")[^1].Url);
        player.Tap("هفتگی");
        player.Back();

        // Holding the weekly answer keeps the second category waiting, so the page can be checked
        // while it has no rows of its own. It must be empty then, not filled with the first
        // category's table.
        var release = player.Network.HoldNext("GetRecordGameWeeklyTopUsers");
        player.Click(buttons[1]);
        player.Sees<RecordGameLeagueUI>();
        Assert.Empty(page.leagueScrollController.data);
        release();

        player.Sees<LeagueItemView>();
        Assert.Contains(page.data.title, player.TextsIn(page));
        Assert.Contains($"CategoryId={page.data.id}", player.Network.Sent("GetRecordGameWeeklyTopUsers")[^1].Url);
        player.Screenshot<RecordGameLeagueUI>();
    }
}
