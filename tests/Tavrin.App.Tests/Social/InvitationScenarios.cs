/*
 * Follows an invitation from both ends: sharing the links and claiming rewards as the inviter, and
 * redeeming a code as the invited person. Opening the inviters page brings up the redeem dialog
 * first, so scenarios either use it at once or go back to reach the list beneath. Server refusals
 * are set on the network just before the tap that meets them. The top inviters' list is checked
 * alone in a Gallery, without a player or server.
 */
using Tavrin.Domain.Enums;
using Tavrin.Presentation.Social;

namespace Tavrin.App.Tests.Social;

public class InvitationScenarios
{
    private const string Claim = "Rewards/ClaimInvitationReward";

    [AvaloniaFact]
    public void TheInvitationIsSharedFromTheDialogThatThePageAndItsHelpOpen()
    {
        using var player = Player.AtHome();
        // A null list of invited people must lead to the empty message and not to an error.
        player.Network.SucceedNextWith("Users/GetInvitedUsers", "null");
        player.Network.SucceedNextWith("GetReferralLinks", """{"cafebazaarLink":"first","myketLink":"second","directLink":"third"}""");
        player.OpenFromMenu<InvitersUI>("invitersButton");
        player.Screenshot<RedeemInviterCodeDialogBox>();
        player.Back();
        player.Sees("هنوز کسی با دعوت تو نیومده");

        player.Click("helpButton");
        player.Tap("RedeemButton");

        var sheet = player.Sees<ShareDialogBox>();
        var lines = sheet.SharedText.Split('\n');
        Assert.Equal((19, "first", "second", "third", "@tesmolix"), (lines.Length, lines[9], lines[12], lines[15], lines[18]));
        Assert.Empty(LinesWith('\u200C'));
        Assert.Equal([8, 11], LinesWith('\u200F'));
        Assert.Contains("copyPictureButton", player.ButtonsIn(sheet));
        player.Back();
        Assert.True(player.Sees<RedeemInviterCodeDialogBox>().IsOpenOrOpening);

        IEnumerable<int> LinesWith(char mark) => Enumerable.Range(0, lines.Length).Where(index => lines[index].Contains(mark));
    }

    [AvaloniaFact]
    public void ARewardIsPaidOnlyWhenTheServerGrantsIt()
    {
        using var player = Player.AtHome();
        var (coins, unclaimed) = (player.Account.coins, player.Account.unclaimedInvitationRewardCount);
        // Keeps the list's rows, whose claimed marks and coins are read again after the claims.
        var invited = player.OpenFromMenu<InvitersUI>("invitersButton").myInvitersScrollController.data;
        player.Back();

        player.Network.RefuseNext(Claim, ApiResultCode.NotFound);
        player.Tap("دریافت");
        player.Answer(Strings.NeedToBeRefreshed);
        Assert.DoesNotContain(invited, user => user.claimed);

        player.Tap("دریافت");
        player.Screenshot<InvitersUI>();
        // The second refusal differs from the first: the row is marked as claimed although nothing
        // is paid, which is why the total below adds only the first row's coins.
        player.Network.RefuseNext(Claim, ApiResultCode.RewardAlreadyClaimed);
        player.Tap("دریافت");
        player.Answer("جایزه رو قبلا دریافت کردی");

        // The claim button and the claimed mark begin with the same word, so this exact list also
        // proves that no claim button is left.
        Assert.Equal(["دریافت شد", "دریافت شد"], player.Texts.Where(text => text.StartsWith("دریافت")));
        // A count of unclaimed rewards never goes below none, whatever the server counted before.
        Assert.Equal(
            (coins + invited[0].coins, Math.Max(0, unclaimed - 1)), (player.Account.coins, player.Account.unclaimedInvitationRewardCount));
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
    }

    [AvaloniaFact]
    public void AnInvitersCodeIsRedeemedOnce()
    {
        using var player = Player.AtHome();
        var (code, coins) = (player.NewHuman().Id.ToText(), player.Account.coins);
        player.OpenFromMenu<InvitersUI>("invitersButton");

        Redeem("  ", "کد دعوت را وارد کن");
        // A blank code is turned down before any request is made.
        Assert.Empty(player.Network.Sent("RedeemInviterCode"));
        Redeem("abc", "کد دعوت نامعتبره");
        Redeem(code, "سکه جایزه گرفتی");
        player.SeesNo<RedeemInviterCodeDialogBox>();
        Assert.True(player.Account.coins > coins);

        // Success closed the dialog, so it has to be opened again for the second try.
        player.Click("helpButton");
        Redeem(code, "استفاده از این کد دعوت ممکن نیست");
        Assert.Equal(player.OnServer.Coins, player.Account.coins);

        // Needs the dialog to be open. It answers the message that follows, leaving the way clear
        // for the next step.
        void Redeem(string text, string answer)
        {
            player.Type("inviterCodeInputField", text);
            player.Click("submitCodeButton");
            player.Answer(answer);
        }
    }

    [AvaloniaFact]
    public void TopInvitersShowTheirPlaceAndPayment()
    {
        var list = new RecyclingList { Inset = new Thickness(32) };
        using var screen = new Gallery(list);
        TopInvitedUserServiceOutput? clicked = null;
        var rows = new TopInvitersScrollController(list) { onClick = row => clicked = row };

        // Rank 3 is shown as a medal picture and rank 4 as a number. The second row is the
        // player's own, which lets the check find it by IsOwn.
        rows.SetData(
        [
            new(1, "بیژن", "1004", score: 900, level: 7, rank: 3, totalPayment: 1200, isMyUser: false),
            new(2, "رها", "1009", score: 80, level: 2, rank: 4, totalPayment: 300, isMyUser: true),
        ]);
        screen.Click("بیژن");

        Assert.Equal(1, clicked?.userId);
        Assert.Contains("1200", screen.Texts);
        Assert.Contains("3rd-place-medal", screen.Shown<Picture>().Select(picture => picture.Asset));
        Assert.Contains("4", screen.TextsIn(screen.Sees<UserRow>(row => row.IsOwn)));
        screen.Screenshot<TopInviterItemView>();
    }
}
