/*
 * Covers what a player meets at home before the menu is free: the page that asks for names and
 * grade, the daily reward, and the offer of the tutorial video. Each scenario blanks names or
 * resets the reward ledger before launch, so that the wanted page or dialog comes up. It then acts
 * through the screen and compares the app's account with the server's.
 */
using Avalonia.Input;
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Rewards;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Pages;

namespace Tavrin.App.Tests.Home;

public sealed class FirstRunScenarios
{
    [AvaloniaFact]
    public void ANewcomerGivesANameClaimsTheRewardAndIsOfferedTheVideoOnce()
    {
        using var player = Player.AtHome((world, account) =>
        {
            account.FirstName = account.LastName = "";
            account.Grade = Grade.None;
            RewardLedger.Of(world, account).LastDailyClaim = null;
        });
        var coins = player.Account.coins;
        player.Screenshot<FirstAccountSettingUI>();

        // Back must not get a newcomer past the empty form, nor bring up a dialog over it.
        player.Back();
        player.Wait(1);
        Assert.Empty(player.Shown<DialogBox>());
        player.Type("firstName", "سام");
        player.Type("lastName", "راد");
        player.Click("gradeDropdown");
        player.Click("پایه سوم");
        player.Click("submitFullNameAndGradeButton");

        player.Screenshot<DailyRewardDialogBox>();
        player.Back();
        Assert.False(player.Shows(Strings.ExitGame));
        player.Click("claimButton");
        player.Sees(Strings.TutorialMessage);
        player.Screenshot("HomePageUI-tutorial-offer");
        player.Click("noButton");

        Assert.Equal(("سام", "راد", Grade.C), (player.OnServer.FirstName, player.OnServer.LastName, player.OnServer.Grade));
        Assert.True(player.Account.coins > coins);
        Assert.Equal(player.OnServer.Coins, player.Account.coins);

        player.Relaunch();
        player.Sees<GameMenuUI>();
        // The names, the claim and the refusal of the video all have to outlast the relaunch, or
        // one of their prompts would return.
        Assert.Empty(player.Shown<DialogBox>());
    }

    [AvaloniaFact]
    public void TheBackKeyNeitherSendsNorJudgesTheNamesAndLeavesOnlyOnceTheyWouldPass()
    {
        using var player = Player.AtHome((world, account) =>
        {
            account.FirstName = account.LastName = "";
            RewardLedger.Of(world, account).LastDailyClaim = null;
        });
        // No field is named, so the text goes to the one that has the focus; Enter then moves on
        // to the last name.
        player.Type("سام");
        player.Press(PhysicalKey.Enter);

        player.Back();
        player.Wait(1);
        Assert.Empty(player.Shown<DialogBox>());
        player.Sees<FirstAccountSettingUI>();
        player.Type("lastName", "راد");
        player.Back();

        player.SeesNo<FirstAccountSettingUI>();
        player.Wait(1);
        // Leaving with Back discards the names: both would pass by now, yet no request goes out
        // and the server keeps them empty.
        Assert.Empty(player.Network.Sent("SetFullName"));
        Assert.Empty(player.Shown<DialogBox>());
        Assert.Equal(("", ""), (player.OnServer.FirstName, player.OnServer.LastName));
    }

    /// <summary>
    /// The first name is judged before the last, so the first row complains of two letters and not
    /// of the missing last name. Blanks don't count as letters: three spaces are told as an empty
    /// name, not accepted as three characters.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("سا", "", "نام شما باید حداقل شامل 3 حرف باشد")]
    [InlineData("   ", "راد", "نام خود را وارد کنید")]
    [InlineData("سام", "    ", "نام خانوادگی خود را وارد کنید")]
    [InlineData("سام", "را", "نام خانوادگی شما باید حداقل شامل 3 حرف باشد")]
    public void AShortNameEnteredByKeyboardAloneIsNotSent(string first, string last, string complaint)
    {
        using var player = Player.AtHome(account => account.LastName = "");
        player.Type(first);
        player.Press(PhysicalKey.Enter);
        player.Type(last);
        player.Press(PhysicalKey.Enter);

        player.Sees(complaint);
        player.Wait(0.5);
        // Enter also closes the complaint, which keeps the whole path free of the pointer.
        player.Press(PhysicalKey.Enter);
        player.SeesNo(complaint);
        Assert.Empty(player.Network.Sent("SetFullName"));
    }

    [AvaloniaFact]
    public void ARewardThatHasLapsedClosesItsDialogAndPaysNothing()
    {
        // Two claims made and none on record as the last make today the third day.
        using var player = Player.AtHome((world, account) =>
            (RewardLedger.Of(world, account).DailyClaims, RewardLedger.Of(world, account).LastDailyClaim) = (2, null));
        var coins = player.Account.coins;
        var dialog = player.Sees<DailyRewardDialogBox>();
        Assert.Equal("روز سوم", Assert.Single(dialog.dailyRewardViews, view => view.IsToday).Day);

        // The claim is recorded on the server while the dialog is open, so the app still offers a
        // reward that the server will refuse.
        player.Server.Arrange(world => RewardLedger.Of(world, world.Players[player.Id]).LastDailyClaim = world.Now);
        player.Click("claimButton");
        player.Sees("زمان دریافت جایزه تموم شد");
        player.Click("okButton");

        player.SeesNo<DailyRewardDialogBox>();
        player.Wait(1);
        Assert.Empty(player.Shown<DialogBox>());
        Assert.Equal(coins, player.Account.coins);
    }
}
