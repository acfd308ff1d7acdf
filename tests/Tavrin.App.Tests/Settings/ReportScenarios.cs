/*
 * Sends support reports through the settings pages and checks them against the local server's
 * table. The scenarios cover the reply with its unread counters, deletion, input that must not be
 * sent, and a refused request that is retried or cancelled. Send types into the message field and
 * presses the send button, while Stored returns the player's own reports from the server. A sent
 * report starts a cooldown that locks the input, so a scenario that sends again on the same page
 * may have to wait it out.
 */
using Avalonia.Input;
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Support;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Pages;

namespace Tavrin.App.Tests.Settings;

public sealed class ReportScenarios
{
    private const string Complaint = "بعد از دور سوم، صدای بازی قطع می‌شه";
    private const string Cooldown = "تا ارسال گزارش بعدی";

    [AvaloniaFact]
    public void AReportIsAnsweredAndTheCountersShowTheReplyUntilItIsRead()
    {
        using var player = Player.AtHome();
        var page = player.OpenSettings<ReportSettingsUI>("پشتیبانی");
        player.Click("مشکل فنی");
        var send = player.Sees<GameButton>(button => button.Name == "submitButton");
        // An empty message cannot be sent at all, whereas the single letter sent next gets through
        // the button and is stopped by a prompt asking for two characters.
        Assert.False(player.TryClick(send));
        player.Screenshot<ReportSettingsUI>("empty");
        Send(player, "ن");
        player.Sees("حداقل دو کاراکتر وارد کن");
        player.Click("باشه");
        Send(player, Complaint);
        player.Sees($"58 ثانیه {Cooldown}");
        Assert.False(player.Sees<SubmitInputField>().interactable);
        Assert.Equal([(ReportType.Bug, Complaint)], Stored(player).Select(report => (report.Kind, report.Text)));
        player.Screenshot<ReportSettingsUI>("cooldown");

        player.Back();
        var tabCounter = HomePageUI.Current.bottomNavigation.buttons[HomeTab.Settings].unreadCounter;
        // The counter is taken from the tab bar and waited for after leaving the category, because
        // a reply arriving while that category is open could be read at once.
        player.Until(() => tabCounter.intValue == 1, seconds: 60);
        // Only index 1, the technical problem category the report was sent from, may count the
        // reply. The same index is checked again after reading.
        Assert.Equal([0, 1, 0, 0, 0], page.categoryMaps.Select(map => map.button.unreadCounter.intValue));
        player.Screenshot<ReportSettingsUI>();
        player.Back();
        var row = player.Sees<MenuRow>(row => row.Text == "پشتیبانی");
        Assert.Equal(1, row.unreadCounter.intValue);
        player.Screenshot<SettingsUI>("unread");

        player.Click(row);
        player.Click("مشکل فنی");
        player.Sees(Stored(player)[0].Reply!);
        // Opening the category clears the tab, the row and the category button together, so none
        // of the three may keep a stale 1.
        Assert.Equal((0, 0, 0), (tabCounter.intValue, row.unreadCounter.intValue, page.categoryMaps[1].button.unreadCounter.intValue));
        player.Until(() => player.Sees<SubmitInputField>().interactable, seconds: 60);
        player.SeesNo(Cooldown);
        player.Screenshot<ReportSettingsUI>("replied");

        // A report that the server no longer has counts as deleted.
        player.Server.Arrange(world => world.Table<Report>().Remove(world.Table<Report>().Where(_ => true).Single()));
        player.Click("پاک کردن");
        player.Click("بله");
        player.SeesNo<ReportItemView>();
    }

    [AvaloniaFact]
    public void DeletingAJustSentReportDeletesThatOneOnTheServer()
    {
        using var player = Player.AtHome();
        var page = player.OpenSettings<AboutUsUI>("درباره تاورین");
        Core.PageHost.Of(page).Get<ReportTypeSettingUI>().Open(page);
        // The trailing space makes the typed text differ from Complaint, which is what the later
        // search for the deleted message uses.
        Send(player, Complaint + " ");
        player.Sees<ReportItemView>();
        Send(player, "پیام دوم");
        // Both reports must be listed before one is deleted, otherwise the test could not tell
        // which of the two the deletion hit.
        player.Until(() => player.Shown<ReportItemView>().Count() == 2);
        player.Screenshot<ReportTypeSettingUI>();

        player.Click("پاک کردن");
        player.Click("بله");
        player.SeesNo(Complaint);
        Assert.Equal(["پیام دوم"], Stored(player).Select(report => report.Text));
    }

    [AvaloniaFact]
    public void WhiteSpaceAloneIsNoReport()
    {
        using var player = Player.AtHome();
        player.OpenSettings<ReportSettingsUI>("پشتیبانی");
        player.Click("مشکل فنی");
        var send = player.Sees<GameButton>(button => button.Name == "submitButton");
        player.Type("پیامت رو بنویس", "   \t ");
        Assert.False(player.TryClick(send));
        player.Press(PhysicalKey.Enter);
        // Gives a report wrongly sent by the Enter key time to reach the server before the table
        // is checked.
        player.Wait(1);
        Assert.Empty(Stored(player));
        player.SeesNo<MessageBox>();
    }

    [AvaloniaFact]
    public void ARefusedReportIsSentAgainFromThePage()
    {
        using var player = Player.AtHome();
        var page = player.OpenSettings<ReportSettingsUI>("پشتیبانی");
        player.Click("مشکل فنی");
        player.Network.RefuseNext("Supports/SendReport", ApiResultCode.Error);
        Send(player, Complaint);
        var prompt = player.Sees<MessageBox>();
        Assert.Equal([Strings.RetryButton, Strings.CancelButton], Shell.FailurePromptScenarios.Labels(prompt));
        player.Screenshot<MessageBox>("report");

        player.Click("yesButton");
        player.Sees<ReportItemView>();
        Assert.Equal([(ReportType.Bug, Complaint)], Stored(player).Select(report => (report.Kind, report.Text)));
        // One refused request and one retry make two, yet just one report is stored.
        Assert.Equal(2, player.Network.Sent("Supports/SendReport").Count);
        Assert.True(page.isOpen);
        // A single startup request shows that the retry went on from the page without restarting
        // the game.
        Assert.Single(player.Network.Sent("Startup/GetStartupData"));

        player.Network.RefuseNext("Supports/SendReport", ApiResultCode.Error);
        // Waits out the cooldown started by the successful retry, since the input is locked until
        // then.
        player.Wait(60);
        Send(player, "پیام دوم");
        player.Click("noButton");
        player.SeesNo<MessageBox>();
        // Cancelling keeps the typed text in the field, so the player need not write it again.
        Assert.Equal("پیام دوم", player.Sees<SubmitInputField>().text);
        Assert.True(page.isOpen);
        Assert.False(player.HasQuit);
    }

    private static void Send(Player player, string text)
    {
        player.Type("پیامت رو بنویس", text);
        player.Click("ارسال");
    }

    private static List<Report> Stored(Player player) =>
        player.Server.Read(world => world.Table<Report>().Where(report => report.AuthorId == player.Id));
}
