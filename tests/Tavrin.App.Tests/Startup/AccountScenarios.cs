/*
 * Plays through the account page: entering as a guest, and logging in with a mobile number and a
 * verification code. Players start at launch without an account, and the scenarios follow them
 * through refusals and retries to the home page, or check what the login dialog remembers.
 * AskForCode brings the dialog to the point where a code can be typed, and Dismiss clears a
 * message box so that the page beneath can be used again. Failures are queued on the test network
 * before the click that sends the request they are meant for.
 */
using Avalonia.Input;
using Tavrin.Domain.Enums;
using Tavrin.Presentation.HomePage.Dialogs.Authentication;
using Tavrin.Presentation.Startup;
using Tavrin.Services;

namespace Tavrin.App.Tests.Startup;

public sealed class AccountScenarios
{
    private const string Guest = "شروع به عنوان مهمان";
    private const string Mobile = "ورود با شماره همراه";
    private const string Number = "idInputField";
    private const string Code = "verificationCodeInputField";
    private const string CodeRequest = "Auth/GetMobileLoginCode";

    [AvaloniaFact]
    public void ANewcomerEntersAsAGuestAndIsRememberedAtTheNextLaunch()
    {
        using var player = Player.AtLaunch();
        player.Screenshot<AccountUI>();

        player.Click(Guest);
        player.ReachesHome();
        var id = player.Id;
        Assert.True(player.OnServer.IsGuest);

        player.Relaunch();
        // The same id alone would not rule out another sign-up, so the requests of both launches
        // are counted too: only one created an account.
        Assert.Equal(id, player.Account.id);
        Assert.Single(player.Network.Sent("Accounts/Create"));
    }

    [AvaloniaFact]
    public void AGuestsFailuresLeaveNoProgressBoxAndCanBeRetried()
    {
        using var player = Player.AtLaunch();
        var page = player.Sees<AccountUI>();
        player.Device.IsNetworkReachable = false;
        player.Click(Guest);
        player.Sees(Strings.NetworkError);

        player.Device.IsNetworkReachable = true;
        // The refusal has to be queued before the click, because the button of the network prompt
        // sends the guest login again at once.
        player.Network.RefuseNext("Auth/LoginAsGuest", ApiResultCode.InvalidUser);
        player.Click("yesButton");
        Dismiss(player, Strings.InvalidUser);
        // A progress box left behind would still be on this stack and cover the page. The page
        // must also be the same instance, not a rebuilt one.
        Assert.Empty(DialogBoxManager.current!.dialogBoxStack);
        Assert.Same(page, player.Sees<AccountUI>());

        player.Network.DropNext("Auth/LoginAsGuest");
        player.Click(Guest);
        player.Click("yesButton");
        player.ReachesHome();
    }

    [AvaloniaFact]
    public void AMobileLoginChecksEachEntryAndReachesTheAccount()
    {
        using var player = Player.AtLaunch();
        player.Click(Mobile);
        player.Screenshot<AuthenticationDialogBox>();
        // The rules are checked before the number: with both untouched, the message is about the
        // rules.
        player.Click(Strings.LoginVerificationCode);
        Dismiss(player, "قوانین رو مطالعه و تایید کنید");
        player.Click("rulesButton");
        player.Screenshot<MessageBox>("rules");
        Dismiss(player, "حریم خصوصی");

        player.Click("rulesToggle");
        foreach (var (number, message) in new[]
        {
            ("", Strings.EnterMobile), ("0912000000", Strings.InvalidMobileLength), ("19120000000", Strings.InvalidMobileLength),
        })
        {
            player.Type(Number, number);
            player.Click(Strings.LoginVerificationCode);
            Dismiss(player, message);
        }

        player.Screenshot<AuthenticationDialogBox>("invalid");
        // The entries so far were refused by the app itself, so the server was never asked to send
        // a code.
        Assert.Empty(player.Network.Sent(CodeRequest));

        player.Type(Number, player.Server.Options.SeededMobile);
        player.Click(Strings.LoginVerificationCode);
        foreach (var (code, message) in new[]
        {
            ("", Strings.EnterVerificationCode), ("1234 ", Strings.InvalidVerificationCodeLength), ("00000", Strings.WrongVerificationCode),
        })
        {
            player.Type(Code, code);
            player.Click("submitButton");
            Dismiss(player, message);
        }

        player.Click(Strings.LocalVerificationCode.With("12345"));
        player.Screenshot<BalloonBox>("login-code");
        player.Back();
        // The code is typed in Persian digits and sent with the Enter key, so digits from a
        // Persian keyboard must be accepted like 12345.
        player.Type(Code, "۱۲۳۴۵");
        player.Screenshot<AuthenticationDialogBox>("code");
        player.Press(PhysicalKey.Enter);

        player.ReachesHome();
        Assert.Equal(player.Server.Options.SeededMobile, player.OnServer.Mobile);
        Assert.Null(player.Get<IClientService>().tempLoginCredential);
    }

    [AvaloniaFact]
    public void TheLocalServersCodeIsToldOnThePageAndAnotherServersIsSaidToBeTexted()
    {
        // The code differs from the 12345 seen elsewhere, so the page can show it only by taking
        // it from the server's settings.
        using (var player = Player.AtLaunch(server => server with { VerificationCode = "24680" }))
        {
            AskForCode(player);
            player.Screenshot<AuthenticationDialogBox>("local-code");
            player.Click(Strings.LocalVerificationCode.With("24680"));
            player.Sees(Strings.LocalVerificationCodeBalloonText.With("24680"));
            player.Back();
            player.Type(Code, "24680");
            player.Click("submitButton");
            player.ReachesHome();
        }

        using var elsewhere = Player.AtLaunch();
        elsewhere.Sees<AccountUI>();
        elsewhere.ServerIsLocal = false;
        // The page is launched again after the switch, so that the whole start sees a server that
        // is not local. Its code must then not appear anywhere on the screen.
        elsewhere.Launch();
        AskForCode(elsewhere);
        elsewhere.Click(Strings.MobileVerificationCodeSent);
        elsewhere.Sees(Strings.MobileVerificationCodeBalloonText);
        elsewhere.SeesNo("12345");
    }

    [AvaloniaFact]
    public void ARequestedCodeIsWaitedForTenMinutes()
    {
        using var player = Player.AtLaunch();
        player.Click(Mobile);
        player.Click("rulesToggle");
        player.Type(Number, "09120000000");
        player.Click(Strings.LoginVerificationCode);
        var dialog = player.Sees<AuthenticationDialogBox>(shown => shown.expanding);
        // Going back while the dialog is still unfolding is ignored: it finishes unfolding and
        // stays open.
        player.Back();
        player.Until(() => dialog.expanded);
        Assert.True(dialog.opened);

        player.Launch();
        player.Click(Mobile);
        // After a new launch the dialog opens unfolded with the number filled in, and a code can
        // be requested again without ticking the rules or typing the number.
        Assert.Equal("09120000000", player.Sees<AuthenticationDialogBox>(shown => shown.expanded).id);
        player.Click(Strings.LoginVerificationCode);
        player.Until(() => player.Network.Sent(CodeRequest).Count == 2);
        player.Back();
        player.SeesNo<AuthenticationDialogBox>();

        // These 600 seconds are the ten minutes, counted here after the second request. Then the
        // number is forgotten and the dialog opens folded.
        player.Frame(seconds: 600);
        player.Click(Mobile);
        Assert.True(player.Sees<AuthenticationDialogBox>() is { id: "", expanded: false, expanding: false });
    }

    /// <summary>
    /// The rules must be ticked before the request, or a message box would stop it. Waiting for the
    /// unfolded dialog matters because callers type into the code field next.
    /// </summary>
    private static void AskForCode(Player player)
    {
        player.Click(Mobile);
        player.Click("rulesToggle");
        player.Type(Number, player.Server.Options.SeededMobile);
        player.Click(Strings.LoginVerificationCode);
        player.Sees<AuthenticationDialogBox>(shown => shown.expanded);
    }

    private static void Dismiss(Player player, string message)
    {
        player.Sees(message);
        player.Click("okButton");
        // Waits until the box is gone, so that the caller's next click reaches the page and its
        // next message cannot be mistaken for this one. It expects no second message box
        // underneath.
        player.SeesNo<MessageBox>();
    }
}
