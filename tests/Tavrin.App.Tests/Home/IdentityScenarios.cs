/*
 * Follows a player's name, last name and grade from the input fields to the server and back into
 * the client's account. The scenarios give the account a chosen number of free renames and coins,
 * then compare both sides after each change, so a price taken twice or a change kept on one side
 * only shows up. Rename plays the whole dialog sequence from typing to the menu and expects the
 * name page to be open already.
 */
using Tavrin.Domain.Enums;
using Tavrin.Presentation.Home;
using Tavrin.App.Tests.Matches;
using Tavrin.Presentation.Home.GameMenu;
using Tavrin.Presentation.Pages;
using Tavrin.Presentation.Play;
using Economy = Tavrin.LocalServer.Players.Economy;

namespace Tavrin.App.Tests.Home;

public sealed class IdentityScenarios
{
    [AvaloniaFact]
    public void TheLastFreeRenameIsFollowedByPaidOnesUntilTheCoinsRunOut()
    {
        // One free rename and exactly one price in coins: the first rename leaves the coins alone,
        // the second brings them to 0, and the third can no longer be afforded.
        using var player = Player.AtHome(account => (account.RenamesLeft, account.Coins) = (1, Economy.Rename));
        player.Click("displayNameButton");
        player.Screenshot<ChangeDisplayNameUI>();
        player.Sees("حداکثر 1 بار");
        var apply = player.Sees<GameButton>(button => button.Name == "applyButton");
        Assert.False(apply.IsEnabled);
        // None of these is a new name: one is blank, one has nothing left without its emoji, and
        // one is the current name between spaces.
        foreach (var noChange in new[] { " ", "😀", $" {Player.DisplayName} " })
        {
            player.Type("displayNameInputField", noChange);
            Assert.False(apply.IsEnabled);
            // Enter is tried too, since it could submit the field past the disabled button.
            player.Press(Avalonia.Input.PhysicalKey.Enter);
            Assert.Empty(player.Shown<MessageBox>());
        }

        Rename(player, " شیرین😀 ", confirmation: Strings.AreYouSure);
        // The spaces and the emoji are gone from the stored name, and the coins are still one full
        // price.
        Assert.Equal(("شیرین", Economy.Rename), (player.OnServer.DisplayName, player.Account.coins));

        player.Click("displayNameButton");
        player.Sees($"باید {Economy.Rename} تا سکه بپردازی");
        Rename(player, "فرهاد", confirmation: $"این تغییر نام {Economy.Rename} سکه خرج داره. مطمئنی؟");
        Assert.Equal(("فرهاد", 0, 0), (player.OnServer.DisplayName, player.OnServer.Coins, player.Account.coins));
        player.Sees("فرهاد");

        player.Click("displayNameButton");
        player.Screenshot<ChangeDisplayNameUI>("too-poor");
        Assert.False(player.Sees<GameButton>(button => button.Name == "applyButton").IsEnabled);
    }

    [AvaloniaFact]
    public void ARenameThatFailsAfterItWasPaidForIsNotChargedAgain()
    {
        // No free rename is left, so the first try has to be paid for. Of three prices two must
        // remain at the end, which means one price for both tries together.
        using var player = Player.AtHome(account => (account.RenamesLeft, account.Coins) = (0, 3 * Economy.Rename));
        player.Click("displayNameButton");
        player.Type("displayNameInputField", "شیرین");
        player.Network.RefuseNext("ChangeDisplayName", ApiResultCode.GeneralError);
        player.Click("applyButton");
        player.Click("yesButton");
        // Closes the box that reports the refusal, leaving the name page open for the second try.
        player.Click("okButton");

        Rename(player, "شیرین");

        Assert.Equal(("شیرین", 2 * Economy.Rename), (player.OnServer.DisplayName, player.OnServer.Coins));
    }

    [AvaloniaFact]
    public void TheAccountPageChangesNameAndGradeSeparatelyAndResendsWhenBackOnline()
    {
        using var player = Player.AtHome();
        player.OpenTab(HomeTab.Settings);
        player.Click("accountButton");
        player.Screenshot<AccountSettingUI>();

        player.Type("lastName", "کریمی");
        player.Click("gradeDropdown");
        player.Click("پایه هفتم");
        player.Click("submitGradeButton");
        player.Sees("پایه شما تغییر کرد");
        player.Click("okButton");
        Assert.Equal((Grade.G, Grade.G), (player.OnServer.Grade, player.Account.grade));
        // The last name was typed before the grade was submitted, and submitting the grade must
        // not take it along.
        Assert.NotEqual("کریمی", player.OnServer.LastName);

        player.Device.IsNetworkReachable = false;
        player.Click("submitFullNameButton");
        player.Sees(Strings.NetworkError);
        player.Device.IsNetworkReachable = true;
        // Answers the network error with a resend of the same change; the last name is not typed
        // again.
        player.Click("yesButton");
        player.Sees("ثبت شد");
        player.Click("okButton");
        Assert.Equal(("کریمی", "کریمی"), (player.OnServer.LastName, player.Account.lastName));
    }

    [AvaloniaFact]
    public void ANewNameShowsOnTheMatchesOfTheOldOne()
    {
        using var player = Player.AtHome();
        // The match is created under the old name and opened only after the rename, so its page
        // would show the old name if it kept a copy.
        var match = player.StartMatch();
        player.Back();
        player.Click("displayNameButton");
        Rename(player, "شیرین");

        player.Click(player.Sees<GameView>(view => view.model.gameId == match.id));
        var page = player.Sees<GameStatusUI>();
        player.Until(() => page.GetControl<GameStatusAvatarView>("currentUserInfoView").displayNameView?.text == "شیرین");
    }

    /// <summary>
    /// Without a confirmation text the question's wording is not checked, but the question is still
    /// expected and answered with yes. Success ends on the menu, so a caller must open the name
    /// page again before the next rename.
    /// </summary>
    private static void Rename(Player player, string name, string? confirmation = null)
    {
        player.Type("displayNameInputField", name);
        player.Click("applyButton");
        if (confirmation is not null)
        {
            Assert.Equal(confirmation, player.Sees<MessageBox>().message);
            player.Screenshot<MessageBox>(confirmation == Strings.AreYouSure ? "free-rename" : "paid-rename");
        }

        player.Click("yesButton");
        player.Sees("نام شما تغییر کرد");
        player.Click("okButton");
        player.Sees<GameMenuUI>();
    }
}
