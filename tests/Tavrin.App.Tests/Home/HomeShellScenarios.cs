/*
 * Plays the game as a simulated user against a test server and checks the frame around the home
 * pages: header, bottom bar, dialogs, Escape, reloads of the game data, restarts, sound, and the
 * queue of waiting dialogs. A scenario starts a Player, either already at home or only registered
 * when something has to be set up before launch, then clicks by control name or visible text and
 * asserts on what is shown. Server state is changed through Arrange and network answers are held,
 * failed or altered through the player's Network, so races can be played in a fixed order. Bars
 * sums up header and bottom bar in one value, after waiting for their motion to end.
 */
using Tavrin.Core;
using Tavrin.Domain.Enums;
using Tavrin.App.Tests.Groups;
using Tavrin.App.Tests.Social;
using Tavrin.Presentation.Groups;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Home.GameMenu;
using Tavrin.Presentation.Pages;
using Tavrin.Presentation.Pages.ShopList;
using Tavrin.Presentation.Play;
using Tavrin.Presentation.Social;
using Tavrin.Presentation.WebSocket;
using Tavrin.Services;

namespace Tavrin.App.Tests.Home;

public sealed class HomeShellScenarios
{
    /// <summary>
    /// Matched as a part of the request's address, both to count these requests and to pick the
    /// ones to hold or fail.
    /// </summary>
    private const string GameData = "Startup/GetGameData";

    /// <summary>
    /// Read afresh at each use, because a restart builds another HomePageUI; a scenario that has to
    /// recognise the old one keeps its own reference first.
    /// </summary>
    private static HomePageUI Home => HomePageUI.Current;

    /// <summary>
    /// Each Back may undo one layer only: the balloon goes while the page stays, then the page
    /// gives way to the menu, then the quit question comes up. A further Back answers that question
    /// with no, so the game must still be running.
    /// </summary>
    [AvaloniaFact]
    public void EscapeLeavesDialogsThenPagesAndLastAsksToQuit()
    {
        using var player = Player.AtHome();
        player.Click("displayNameButton");
        player.Click("سکه‌ها");
        player.Screenshot<BalloonBox>("coins");

        player.Back();
        player.SeesNo<BalloonBox>();
        player.Sees<ChangeDisplayNameUI>();
        player.Back();
        player.Sees<GameMenuUI>();
        player.Back();
        player.Sees(Strings.ExitGame);
        player.Back();
        player.SeesNo<MessageBox>();
        Assert.False(player.HasQuit);

        // The question has to come up a second time after having been dismissed, and only its yes
        // button quits.
        player.Back();
        player.Screenshot("HomePageUI-quit");
        player.Click("yesButton");
        player.Until(() => player.HasQuit);
    }

    /// <summary>
    /// Brightness is measured in the window's margins, outside the page itself, since a shade that
    /// covered only the page would leave them bright.
    /// </summary>
    [AvaloniaFact]
    public void ADialogDimsTheWholeWindowAndLeavesItAsItWas()
    {
        using var player = Player.AtHome();
        (player.Window.Width, player.Window.Height) = (1920, 1080);
        // Gives the layout time to settle at the new size before the margins are measured.
        player.Wait(0.2);
        // The expected brightness is worked out for the same 1920 by 1080 size as the window, so
        // both figures describe the same margins; 0.01 is the tolerance allowed between them.
        var bare = Screen.BareMarginBrightness(new Size(1920, 1080));
        Assert.Equal(bare, player.MarginBrightness(), 0.01);

        player.Back();
        player.Screenshot<MessageBox>("largest");
        var shaded = player.MarginBrightness();
        // The shade has to take away more than 30 percent: with a bare margin of 0.50, anything
        // from 0.35 up fails.
        Assert.True(shaded < bare * 0.7, $"The dialog leaves the window's margins at {shaded:F3} of bright, the bare backdrop being {bare:F3}.");

        player.Back();
        player.SeesNo<MessageBox>();
        // The message box being gone does not yet prove that the shade has faded, hence the extra
        // wait before measuring.
        player.Wait(0.3);
        Assert.Equal(bare, player.MarginBrightness(), 0.01);
    }

    /// <summary>
    /// The two panels are reached by different routes but opened by a button of the same name, so
    /// everything after the branch is shared.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(nameof(AdvancedGroupSearchUI))]
    [InlineData(nameof(AdvancedSearchUI))]
    public void EscapeClosesAPanelBeforeThePageUnderIt(string panel)
    {
        using var player = Player.AtHome();
        if (panel == nameof(AdvancedGroupSearchUI))
        {
            player.OpenGroupsTab<BrowseGroupUI>();
        }
        else
        {
            player.OpenFromMenu<FriendsAndRequestersUI>("friendsAndRequestersButton");
            player.Tap("جستجو");
        }

        // Remembered before the panel opens and compared by reference at the end, which proves
        // that Escape left the page stack's top alone instead of closing the page or opening an
        // equal one.
        var page = Home.GetActiveRootPage()!.stack.Peek();
        player.Click("advancedSearchButton");
        player.Until(() => IsOpen(player, panel));

        player.Back();
        player.Until(() => !IsOpen(player, panel));
        // Leaves time for a late effect of the same key press, such as a quit question, before its
        // absence is asserted.
        player.Wait(0.5);
        Assert.Empty(player.Shown<MessageBox>());
        Assert.Same(page, Home.GetActiveRootPage()!.stack.Peek());

        // Compares type names because the theory's data carries the panel as a string, so no
        // generic lookup by type can be used.
        static bool IsOpen(Player player, string panel) => player.Shown<Component>().Any(shown => shown.GetType().Name == panel);
    }

    /// <summary>
    /// The second value lists the expected header parts in the form Bars returns: names joined by a
    /// space, in the order in which they are shown. The menu itself has no such parts and does have
    /// the bottom bar, which gives ("", true) before and after each visit.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("displayNameButton", "backButton coinsButton")]
    [InlineData("avatarViewButton", "backButton coinsButton")]
    [InlineData("newGameButton", "backButton helpButton")]
    [InlineData("leaugeButton", "backButton helpButton")]
    [InlineData("invitersButton", "backButton helpButton")]
    [InlineData("ranksButton", "backButton")]
    [InlineData("friendsAndRequestersButton", "backButton")]
    [InlineData("topQustionDesignersButton", "backButton")]
    [InlineData("recordGameButton", "backButton")]
    [InlineData("videoButton", "backButton")]
    [InlineData("newsButton", "backButton")]
    public void EachPageOfTheMenuHasItsHeaderInPlaceOfTheBottomBar(string button, string header)
    {
        using var player = Player.AtHome();
        Assert.Equal(("", true), Bars(player));

        player.Click(button);
        player.SeesNo<GameMenuUI>();
        Assert.Equal((header, false), Bars(player));

        // Back must be pressed only when a dialog is really open; without one it would leave the
        // page, and the header's back button would no longer be there to click.
        if (player.Shown<DialogBox>().Any())
        {
            // The inviters' page greets with a dialog.
            player.Back();
        }

        // Limited to the header, so that a button of the same name elsewhere on the page cannot be
        // clicked in its place.
        player.Click("backButton", within: Home.header);
        player.Sees<GameMenuUI>();
        Assert.Equal(("", true), Bars(player));
    }

    [AvaloniaFact]
    public void TheTweenedHeaderDropsInAndTakesClicksOnlyOnceItHasLanded()
    {
        using var player = Player.AtHome();
        var header = Home.header;
        // Must be set before the page opens, because the opening is what starts the header's
        // motion.
        header.motion = new TweenHeaderMotion();

        player.Click("displayNameButton");
        player.Wait(0.2);
        // After 0.2 seconds the header is caught halfway: partly transparent, its centre still
        // above the window's top edge, and deaf to clicks.
        Assert.True(header is { IsHitTestVisible: false, Opacity: > 0 and < 1 } && player.CentreOf(header).Y < 0);
        // Bars waits another 0.6 seconds, by which time the header has landed and the click below
        // can reach it.
        Assert.Equal(("backButton coinsButton", false), Bars(player));

        player.Click("backButton", within: header);
        Assert.Equal(("", true), Bars(player));
    }

    [AvaloniaTheory]
    [InlineData("خانه")]
    [InlineData("فروشگاه")]
    public void ACoinPillOutsideTheHeaderSaysWhatCoinsAreForLikeTheHeadersOwn(string tab)
    {
        using var player = Player.AtHome();
        player.Click(tab);
        // The "or" joins two type patterns, so both are tried on the button's parent; it does not
        // start a second condition. The name is needed as well, since "button" alone would not
        // tell a coin pill from other controls.
        var pill = player.Sees<GameButton>(button => button.Name == "button" && button.Parent is HeaderMainPanelView or CoinHeaderView);
        player.Click(pill);
        var balloon = player.Sees<BalloonBox>();
        Assert.Contains(Header.CoinsExplanation, player.TextsIn(balloon));
        // The balloon has to point at the very pill that was clicked, not at the header's own coin
        // button, although both give the same explanation.
        Assert.Same(pill, balloon.Anchor);
        player.Screenshot<BalloonBox>($"coins-{(tab == "خانه" ? "home" : "shop")}");
        player.Click(balloon);
        player.SeesNo<BalloonBox>();
    }

    [AvaloniaFact]
    public void TheHeadersPlusLeadsToTheShopAndTheHomeTabThenShowsTheMenuAgain()
    {
        using var player = Player.AtHome();
        player.Click("displayNameButton");
        // This is the text of the plus button in the header; it leaves the page and lands on the
        // shop's tab, where the bottom bar is back.
        player.Click("خرید سکه");
        player.Sees<ShopUI>();
        Assert.Equal(("", true), Bars(player));

        player.OpenTab(HomeTab.Home);

        player.Sees<GameMenuUI>();
        Assert.Equal(("", true), Bars(player));
    }

    [AvaloniaFact]
    public void AnyOtherPageGetsTheWholeHeaderWhichFollowsAReloadedAccount()
    {
        using var player = Player.AtHome();
        var menu = Home.homeUI.gameMenuUI;
        // Opens the page directly through the menu's page host, without a match being set up,
        // because only the default header is of interest here.
        PageHost.Of(menu).Get<SelectGameTypeUI>().Open(menu);
        Assert.Equal(("backButton experience coinsButton", false), Bars(player));

        // Changes the account on the server; the client's header shows 7777 once the reload asked
        // for on the next line has come in.
        player.Server.Arrange(player.Id, account => (account.Coins, account.Experience) = (7777, 40));
        player.Get<GameDataReader>().ReadInBackground(silently: false);
        player.Sees("7777");
        // Set on the client's own account object, without a reload, to show that the header
        // follows the property itself and turns the number 12 into text.
        player.Account.level = 12;
        Assert.Equal("12", Home.header.level);
        player.Screenshot<Header>();
    }

    /// <summary>
    /// With N coins at the start, the held answer says N while the push says N + 20. The older
    /// answer arrives last, and the account must still end at N + 20.
    /// </summary>
    [AvaloniaFact]
    public void CoinsToldOfWhileAReloadWasAwayOutliveItsOlderFigure()
    {
        using var player = Player.AtHome();
        // Reads of the game data that belong to the launch have to be over first, or one of them
        // would be caught by the interference in place of the reload started below.
        player.Until(() => player.Get<IGameHub>().IsConnected && player.Get<ServiceRunner>().queue.count == 0);
        // "read" is completed once the old figure has left the server, "release" lets that answer
        // go on to the client.
        var (read, release) = (new TaskCompletionSource(), new TaskCompletionSource());
        player.Network.Interference = (request, send) => request.Url.Contains(GameData, StringComparison.Ordinal) && !release.Task.IsCompleted
            ? HeldOnTheWayBack(player.Network, send, read, release)
            : send();

        player.Get<GameDataReader>().ReadInBackground(silently: true);
        // The coins may be given only now; earlier, the answer could already contain them and
        // there would be no older figure to outlive.
        player.Until(() => read.Task.IsCompleted);
        player.Server.Arrange(world =>
        {
            var account = world.Players[player.Id];
            account.Earn(coins: 20, cause: "a gift");
            world.Push.UserUpdated(account);
        });
        // Proves that the push has arrived before the outdated answer is let go, which fixes the
        // order of the two.
        player.Until(() => player.Account.coins == player.OnServer.Coins);
        release.SetResult();

        // Gives the late answer time to do its damage, as the equality below already held before
        // the release.
        player.Wait(2);
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
        player.Sees(player.OnServer.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    // The server has read what it answers before the answer is held back.
    private static async Task<HttpResponseMessage> HeldOnTheWayBack(
        TestNetwork network, Func<Task<HttpResponseMessage>> send, TaskCompletionSource read, TaskCompletionSource release)
    {
        var answer = await send().ConfigureAwait(false);
        // Loads the body as well as the headers, so that the figures are fixed before the scenario
        // changes the account.
        await answer.Content.LoadIntoBufferAsync().ConfigureAwait(false);
        // Has to come before the hold: the scenario releases the answer only after it has seen
        // this signal. A TaskCompletionSource takes one result only, so one request at most may
        // pass through here.
        read.SetResult();
        return await network.Hold(release, () => Task.FromResult(answer)).ConfigureAwait(false);
    }

    [AvaloniaFact]
    public void WhenTheServerComesBackTheGameDataIsReloaded()
    {
        using var player = Player.AtHome();
        // Two reads belong to a normal start: the launch's own and the one made once the game hub
        // has connected. Waiting for both keeps the second from being mistaken for the reload
        // after the server's restart.
        player.Until(() => player.Network.Sent(GameData).Count == 2);
        player.Server.Arrange(player.Id, account => account.Coins = 4321);
        player.Server.Restart();
        player.Sees("4321", seconds: 30);
        player.Until(() => player.Network.Sent(GameData).Count == 3);
        // A repeated reload would show up in this time; exactly one more than the two of the start
        // is allowed.
        player.Wait(5);
        Assert.Equal(3, player.Network.Sent(GameData).Count);
    }

    // Pushes reach only a connected game, so whatever changed between the launch's reading and the hub's first connection
    // would otherwise show only at the next reload.
    [AvaloniaFact]
    public void WhatChangedBeforeTheGameHubFirstConnectedIsReadOnceItHas()
    {
        // Registered does not launch the game, which leaves room to install the interference
        // before the first request.
        using var player = Player.Registered();
        var isChanged = false;
        player.Network.Interference = async (request, send) =>
        {
            var answer = await send();
            if (!isChanged && request.Url.Contains(GameData, StringComparison.Ordinal))
            {
                // After the launch's reading has left the server, and before the game hub connects.
                isChanged = true;
                // The answer in hand was made before this change, so it still carries the old
                // coins and 4321 can reach the screen only through a later read. The flag keeps
                // later reads from setting the coins again.
                player.Server.Arrange(player.Id, account => account.Coins = 4321);
            }

            return answer;
        };
        player.Launch();
        player.ReachesHome();

        player.Sees("4321");
    }

    [AvaloniaFact]
    public void TwoFailedReloadsInARowRestartTheApp()
    {
        using var player = Player.AtHome();
        var before = Home;
        // One failure is for the reload, the other for the retry that the yes button starts; the
        // second brings a box with an ok button, after which the app restarts.
        player.Network.AnswerNext(GameData, 500);
        player.Network.AnswerNext(GameData, 500);
        player.Get<GameDataReader>().ReadInBackground(silently: false);

        player.Click("yesButton");
        player.Click("okButton");

        // Waits for a different HomePageUI that is open, since the old one may stay in place for a
        // while after the click.
        player.Until(() => HomePageUI.instance is { isOpen: true } home && home != before);
        player.ReachesHome();

        // Nothing of the first scene listens any more.
        player.Network.RefuseNext("Referral", ApiResultCode.YouAreNotInGroup);
        player.Click("shareButton");
        player.Sees(Strings.YouAreNotInGroup);
        // A handler left over from the first scene would put up a second box for the same refusal.
        Assert.Single(player.Shown<MessageBox>());
    }

    [AvaloniaFact]
    public void JobsWaitForTheGameHubButNotPastARestart()
    {
        using var player = Player.AtHome();
        // Kept from before the restart, so that the last assertion looks at the queue that held
        // the waiting job.
        var runner = player.Get<ServiceRunner>();
        _ = player.Get<IGameHub>().Disconnect();
        player.Click("shareButton");
        player.Sees<ShareDialogBox>();
        player.Back();

        player.Click("shareButton");
        player.Wait(3);
        // The one request is the first click's; three seconds after the second click, its job is
        // still waiting for the hub.
        Assert.Single(player.Network.Sent("Referral"));

        player.Get<IApplicationService>().Restart();
        player.ReachesHome();
        player.Sees<GameMenuUI>();
        Assert.Equal(0, runner.queue.count);
    }

    [AvaloniaFact]
    public void TheGameIsSilentWhileMinimised()
    {
        using var player = Player.AtHome();
        var audio = AudioPlayer.instance!;

        player.Engine.Loop.SetPaused(true);
        // Music started while the loop is paused must stay at volume 0, yet be playing at volume 1
        // as soon as the loop goes on.
        audio.PlayAudioBackgroundMusic();
        Assert.True(audio is { musicAudioSource.Volume: 0, sfxAudioSource.Volume: 0 });

        player.Engine.Loop.SetPaused(false);
        Assert.True(audio is { musicAudioSource: { Volume: 1, IsPlaying: true }, sfxAudioSource.Volume: 1 });
    }

    [AvaloniaFact]
    public void APushTokenIsSentOnlyWhenTheServerHasAnother()
    {
        using var player = Player.Registered();
        player.Device.PushToken = "token-1";
        // The first relaunch finds a token the server does not have and sends it; the second finds
        // the same token there and sends nothing, hence the single request below.
        player.Relaunch();
        player.Relaunch();

        Assert.Equal("token-1", player.OnServer.NotificationToken);
        Assert.Single(player.Network.Sent("SetNotificationToken"));
        // The token must not turn up in the log messages either.
        Assert.DoesNotContain(player.Engine.Entries, entry => entry.Message.Contains("token-1", StringComparison.Ordinal));
    }

    [AvaloniaFact]
    public void QueuedDialogsWaitForTheMenuAndForEachOther()
    {
        using var player = Player.AtHome();
        var queue = player.Get<DialogBoxQueue>();
        queue.SetHomePageUI(Home);
        player.OpenTab(HomeTab.Settings);
        // Passed as functions, so a queued dialog need not exist before its turn; both are queued
        // on the settings tab, where neither may appear.
        var first = queue.Enqueue(() => Messages.Info("اولی"));
        // With an empty close handler, the ok button takes the box off the screen without ending
        // its turn. Only the Dispose further down does that, which is how the second dialog can be
        // seen to wait for it.
        first.onClose = _ => { };
        queue.Enqueue(() => Messages.Info("دومی"));
        player.Wait(1);
        Assert.Empty(player.Shown<MessageBox>());

        player.OpenTab(HomeTab.Home);
        player.Sees("اولی");
        player.Click("okButton");
        player.Wait(1);
        Assert.Empty(player.Shown<MessageBox>());

        first.Dispose();
        player.Sees("دومی");
    }

    /// <summary>
    /// Returns the header's known parts, joined by spaces in the order shown, and whether the
    /// bottom bar is visible. A page with back and coin buttons gives ("backButton coinsButton",
    /// false).
    /// </summary>
    private static (string Header, bool HasBottomBar) Bars(Player player)
    {
        // Header and bottom bar change with a motion; reading them at once would catch parts on
        // their way in or out.
        player.Wait(0.6);
        var parts = player.Shown<Control>(Home.header).Select(part => part.Name)
            .Where(name => name is "backButton" or "experience" or "coinsButton" or "helpButton");
        return (string.Join(' ', parts), Home.bottomNavigation.IsShown());
    }
}
