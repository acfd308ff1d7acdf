/*
 * Covers what the player reads: inbox messages with linked pages, pages packaged with the app, and
 * the news dialog. The linked pages run against a scripted web view, which finishes or fails a
 * load only when told to, so the moments before, during and after loading can be checked one by
 * one. The packaged page is tested on WebViewHelper alone, without a player, and the dialog is
 * opened directly.
 */
using Tavrin.LocalServer.Inbox;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Pages;
using Tavrin.Services.Models.Inbox;

namespace Tavrin.App.Tests.Media;

public sealed class InboxScenarios
{
    private const string NotFound = "پیدا نشد";

    [AvaloniaFact]
    public void ALinkedMessageOpensItsPageAndReadingClearsTheCount()
    {
        // The message is sent while the account is being set up, so the unread count is already
        // above zero on the home screen.
        using var player = Player.AtHome((world, account) =>
            Mailroom.Send(world, account, "جایزه لیگ", "آفرین! دیروز نفر سوم لیگ روزانه شدی."));
        Assert.NotEqual(0, player.Account.newInboxMessageCount);
        player.Click("newsButton");
        player.Screenshot<InboxUI>();
        Assert.Equal(0, player.Account.newInboxMessageCount);

        player.Click("چهار نکته برای قهرمان شدن");
        player.Sees<ProgressBox>();
        // The web view stays hidden behind the progress box until the load is reported as
        // finished.
        Assert.False(player.WebView.IsVisible);
        player.WebView.FinishLoading();
        player.Until(() => player.WebView.IsVisible);
        Assert.Equal((new Thickness(0, 62, 0, 0), ".*"), (player.WebView.Margins, player.WebView.DenyPattern));
        Assert.Empty(player.Sound.Playing);

        // A message box has to take the web view off the screen while it is open, and closing it
        // must bring the page back without another load being finished.
        Messages.Info("پیغام");
        player.Until(() => !player.WebView.IsVisible);
        player.Click("okButton");
        player.Until(() => player.WebView.IsVisible);

        player.Back();
        player.Sees<InboxUI>();
        Assert.False(player.WebView.IsVisible);
        Assert.NotEmpty(player.Sound.Playing);
    }

    [AvaloniaFact]
    public void OnlyWebAddressesAreLoadedAndEveryFailureShowsTheAlert()
    {
        using var player = Player.AtHome();
        foreach (var hostile in
            new[] { "file:///etc/passwd", "../preferences.json", "../../a.html", "/tmp/a.html", "javascript:alert(1)", "missing.html" })
        {
            Open(hostile);
            SeesAlertAndLeaves();
        }

        // Checked once after the loop, as Loaded gathers addresses over the whole test: none of
        // the six may have reached the web view.
        Assert.Empty(player.WebView.Loaded);

        // Three ways to fail: an error from the web view, a load that finishes with status 404,
        // and 31 seconds without an answer.
        foreach (var fail in
            new Action[] { () => player.WebView.FailLoading("nonsense"), () => player.WebView.FinishLoading(404), () => player.Wait(31) })
        {
            Open(" http://127.0.0.1:9/a b?x=1#top ");
            player.Sees<ProgressBox>();
            // The outer spaces are trimmed, the inner one becomes %20, and the ts number joins the
            // query ahead of the fragment. The last entry is read because earlier rounds leave
            // theirs in the list.
            Assert.Matches(@"^http://127\.0\.0\.1:9/a%20b\?x=1&ts=\d+#top$", player.WebView.Loaded[^1]);
            fail();
            SeesAlertAndLeaves();
        }

        void Open(string pageUrl)
        {
            // The answer serves one request only, so it is queued afresh before the inbox is
            // opened.
            player.Network.AnswerNext("Inboxes/GetMessages", 200, $$"""{"code":0,"model":[{"title":"پیوند","pageUrl":"{{pageUrl}}"}]}""");
            player.Click("newsButton");
            player.Click("پیوند");
        }

        void SeesAlertAndLeaves()
        {
            player.Sees(NotFound);
            player.Screenshot<WebViewUI>();
            Assert.False(player.WebView.IsVisible);
            // Two steps back lead to the screen with the news button, which the next Open needs.
            player.Back();
            player.Back();
        }
    }

    [AvaloniaFact]
    public void APackagedPageIsCopiedWithTheCompanionsItHas()
    {
        using var engine = new TestEngine();
        using var folder = new TemporaryFolder();
        // Only a script accompanies the page here, so the folder must end up with these two files
        // and nothing for companions that the package lacks.
        var device = new TestDevice { PackagedFiles = { ["my help.html"] = [1], ["my help.js"] = [2] } };
        var webView = new ScriptedWebView();
        var helper = new WebViewHelper(webView, device, new DataFolder(folder.Path));
        helper.SetActive(true);

        helper.LoadUrl("my help.html");
        engine.Frame();

        // The space is escaped in the address but kept in the file's name on disk.
        Assert.EndsWith("/pages/my%20help.html", Assert.Single(webView.Loaded));
        Assert.Equal(["my help.html", "my help.js"],
            Directory.GetFiles(Path.Combine(folder.Path, "pages")).Select(Path.GetFileName).Order());
    }

    [AvaloniaFact]
    public void TheNewsDialogFetchesOnlyThePicturesThatExist()
    {
        using var player = Player.AtHome();
        var now = DeviceClock.Now;

        DialogBoxManager.Get<NewsDialogBox>(Strings.NewsDialogBox).Open(
        [
            new NewsServiceOutput { title = "وقت مسابقه‌ست", description = "یک رقابت تازه شروع کن.",
                imageUrl = "/media/news-1.jpg", modifiedDate = now },
            new NewsServiceOutput { title = "با هم قوی‌تریم", description = "عضو یک گروه شو.", modifiedDate = now.AddDays(-3) },
        ]);
        player.Sees<RemotePicture>(picture => picture.HasPicture);
        player.Screenshot<NewsDialogBox>();

        // The second item has no imageUrl and must not cause a request.
        Assert.Single(player.Network.Sent("/media/"));
        Assert.Equal(0, player.Account.newInboxMessageCount);
        player.Back();
        player.SeesNo<NewsDialogBox>();
    }
}
