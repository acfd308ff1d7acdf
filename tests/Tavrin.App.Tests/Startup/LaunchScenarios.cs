/*
 * Checks the way from launch to the home page or the account page, with the obstacles in between:
 * updates, slow or failing answers, expired tokens, and requests left over from an earlier run.
 * The startup data is asked for first, and the game data follows for a player who has an account.
 * Most scenarios queue faults on the test network, launch, and answer the prompts that appear.
 * Queued faults are used up in order, so the request after the last one gets the real answer.
 * Retry presses the button of one prompt and waits for the next.
 */
using Newtonsoft.Json.Linq;
using Tavrin.DataAccess;
using Tavrin.Domain.Enums;
using Tavrin.Domain.PendingRequests;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Startup;
using Tavrin.Services;
using Tavrin.Services.Infrastructure;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.App.Tests.Startup;

public sealed class LaunchScenarios
{
    private const string StartupData = "Startup/GetStartupData";
    private const string GameData = "Startup/GetGameData";
    private const string Refresh = "Auth/RefreshTokens";

    [AvaloniaFact]
    public void ARegularPlayerSeesTheLoadingAndGoesStraightHomeWhereEscapeQuits()
    {
        using var player = Player.Registered();
        // Holding the game data keeps the loading page on the screen for the screenshot, until
        // release lets the answer through.
        var release = player.Network.HoldNext(GameData);
        player.Launch();
        player.Screenshot<StartupUI>(settleSeconds: 1);
        player.Sees("نسخه  1.0.0");

        release();
        player.ReachesHome();
        player.Sees(Player.DisplayName);
        // A new token is used as it is. The services checked next must be filled by the time home
        // is reached.
        Assert.Empty(player.Network.Sent(Refresh));
        Assert.NotEmpty(player.Get<IMessagingService>().stickers);
        Assert.NotNull(player.Get<IShopService>().shop);
        Assert.NotNull(player.Get<ILevelService>().levels);

        player.Back();
        player.Sees(Strings.ExitGame);
        player.Click("yesButton");
        player.Until(() => player.HasQuit);
    }

    /// <summary>
    /// The app's version is 1.0.0. A minimum of 1.1.0 lies above it, so the update is necessary and
    /// declining quits. With a minimum of 1.0.0 only the target of 1.2.0 is higher, and the update
    /// is merely offered.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("1.1.0", Strings.NecessaryUpdate, "okButton", true, false)]
    [InlineData("1.1.0", Strings.NecessaryUpdate, "cancelButton", false, true)]
    [InlineData("1.0.0", Strings.OptionalUpdate, "yesButton", true, false)]
    public void AnUpdateStopsTheLoading(string minVersion, string title, string button, bool opensLink, bool quits)
    {
        using var player = Player.AtLaunch(server => server with { MinVersion = minVersion, TargetVersion = "1.2.0" });
        var box = player.Screenshot<MessageBox>(minVersion == "1.0.0" ? "optional-update" : "forced-update");
        Assert.Equal(title, box.title);

        player.Click(button);
        // Gives the app time to move on by mistake. It must still stand on the loading page,
        // whichever button was pressed.
        player.Wait(2);

        player.Sees<StartupUI>();
        Assert.Equal(opensLink ? ["https://tavrin.example/download"] : [], player.Device.OpenedLinks);
        Assert.Equal(quits, player.HasQuit);
    }

    [AvaloniaFact]
    public void AnOptionalUpdateCanBeEscaped()
    {
        using var player = Player.AtLaunch(server => server with { TargetVersion = "1.0.1" });
        player.Sees(Strings.OptionalUpdate);

        player.Back();

        player.Sees<AccountUI>();
        // Declining lets the start continue, and without an account it ends at the account page
        // before the game data is asked for.
        Assert.Empty(player.Network.Sent(GameData));
    }

    /// <summary>
    /// An answer after 1.5 seconds is accepted, one after 2 seconds is asked for again. The first
    /// request and three repeats make four, and the last is accepted although it is just as slow,
    /// since the account page is reached.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(1.5, 1)]
    [InlineData(2.0, 4)]
    public void ASlowAnswerIsAskedForAgainUpToThreeTimes(double seconds, int requests)
    {
        using var player = Player.AtLaunch();
        player.Network.Interference = (_, send) =>
        {
            // Moving the clock forward inside the request makes the answer seem slow without any
            // real waiting.
            player.Engine.Clock.Advance(TimeSpan.FromSeconds(seconds));
            return send();
        };

        player.Sees<AccountUI>();

        Assert.Equal(requests, player.Network.Sent(StartupData).Count);
    }

    [AvaloniaFact]
    public void ATokenNearItsEndIsRefreshedAndADeadOneLeadsToTheAccountScene()
    {
        using var player = Player.Registered();
        // After 29 days the token is renewed during the launch, with no prompt. The replay
        // scenario below shows that after 31 days it is too late.
        player.Engine.Frame(TimeSpan.FromDays(29).TotalSeconds);
        player.Relaunch();
        Assert.Single(player.Network.Sent(Refresh));

        // With no access token and a refresh token that the server does not know, nothing can be
        // renewed. The player is led to the account page without an error box.
        player.Get<IUserTokenService>().Set(accessToken: null, "forgotten by the server", ServerTime.now, 0);
        player.Launch();

        player.Sees<AccountUI>();
        Assert.Empty(player.Shown<MessageBox>());
    }

    [AvaloniaFact]
    public void ARefusedTokenIsRefreshedByTheRestartThatItsPromptOffers()
    {
        using var player = Player.Registered();
        // The 401 is not answered by a silent renewal: the player is prompted, and the restart
        // then renews the token, which is why one refresh is counted.
        player.Network.AnswerNext(GameData, 401);
        player.Launch();
        player.Sees(Strings.AuthenticationError);

        player.Click("yesButton");

        player.ReachesHome();
        Assert.Single(player.Network.Sent(Refresh));
        Assert.Empty(player.Shown<MessageBox>());
    }

    [AvaloniaTheory]
    [InlineData(0, true)]
    [InlineData(31, false)]
    public void ARequestThatNeverArrivedIsReplayedWhileItsTokenLasts(int daysLater, bool isReplayed)
    {
        const string path = "Settings/SetChatStatus";
        using var player = Player.Registered();
        // The request is lost on its way, so the server still has chat enabled, and the app keeps
        // the request for the next launch.
        player.Network.DropNext(path);
        player.Engine.Call<ServiceResponse>(done => player.Get<IAccountService>().EnableChat(false, done));
        player.Engine.Frame(TimeSpan.FromDays(daysLater).TotalSeconds);

        player.Relaunch();

        Assert.Equal(isReplayed, !player.OnServer.IsChatEnabled);
        // The header tells the server that the second sending is a repeat. After 31 days there is
        // only the first sending, and the setting stays unchanged.
        Assert.Equal(isReplayed ? ["false", "true"] : ["false"], player.Network.Sent(path).Select(sent => sent.Headers["IsRetry"]));
        // The kept request is cleared in both cases, so one that is too old does not wait for yet
        // another launch.
        Assert.Null(player.Get<IPendingRequestService>().pendingRequest);
    }

    [AvaloniaFact]
    public void AStoredRequestThatCannotBeRebuiltIsDropped()
    {
        using var player = Player.Registered();
        // Puts a stored request straight into the repository, with a method number that the app
        // cannot turn back into a request. The launch has to get past it and delete it, or it
        // would come up again at the next start.
        player.Get<IRepository>().Insert(new PendingRequest { id = "1", method = (RequestMethod)7, url = player.Server.Address });

        player.Relaunch();

        Assert.Empty(player.Get<IRepository>().GetAll<PendingRequest>());
    }

    [AvaloniaFact]
    public void ThePlayerIsToldWhetherTheNetworkOrTheServerIsMissing()
    {
        using var player = Player.AtLaunch();
        player.Device.IsNetworkReachable = false;
        player.Sees(Strings.NetworkError);
        // When the device itself reports no network, not a single request is tried.
        Assert.Empty(player.Network.Sent());

        player.Device.IsNetworkReachable = true;
        player.Network.IsDown = true;
        Retry(player, Strings.NetworkError);
        // When the device has a network but the startup request fails, a probe decides whom to
        // blame. Here the probe fails too, so it is the connection.
        Assert.Single(player.Network.Sent("/probe"));

        player.Network.IsDown = false;
        player.Network.DropNext(StartupData);
        // Now the probe succeeds while the startup request is dropped, so the server is blamed and
        // not the network. A 404 from the server gives the same message below.
        player.Network.AnswerNext("/probe", 200);
        Retry(player, Strings.ServerIsUnreachableTemporarily);
        var noServer = player.Screenshot<MessageBox>("no-server");
        Assert.Equal([Strings.RetryButton, Strings.QuitButton], Shell.FailurePromptScenarios.Labels(noServer));

        player.Network.AnswerNext(StartupData, 404);
        Retry(player, Strings.ServerIsUnreachableTemporarily);

        player.Click("yesButton");
        player.Sees<AccountUI>();
    }

    [AvaloniaFact]
    public void AVersionThatCannotBeReadIsOfferedARetryLikeAnAnswerWithoutOne()
    {
        using var player = Player.Registered();
        // Two flawed answers are queued, one with a version that cannot be parsed and one with no
        // versions. Both must lead to the same message and a retry, and the third request gets the
        // real answer.
        player.Network.AnswerNext(
            StartupData, 200, """{"code":0,"model":{"serverTime":"2030-01-01T00:00:00","minVersion":"v1.0","targetVersion":"1.0.0"}}""");
        player.Network.AnswerNext(StartupData, 200, """{"code":0,"model":{"serverTime":"2030-01-01T00:00:00"}}""");
        player.Launch();

        var unreadable = player.Screenshot<MessageBox>("unreadable-version");
        player.Click("yesButton");
        // The message is the same, so the new box can be told from the old one only by its
        // identity.
        Assert.Equal(unreadable.message, player.Sees<MessageBox>(box => box != unreadable).message);
        player.Click("yesButton");

        player.ReachesHome();
    }

    /// <summary>
    /// The first token holds Arabic characters, which do not belong in a header. The second is
    /// plain ASCII but 40,000 characters long.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("\u0628\u064b", 1)]
    [InlineData("a", 40_000)]
    public void ARenewedTokenThatCannotGoIntoAHeaderIsNotKept(string piece, int count)
    {
        using var player = Player.Registered();
        var token = string.Concat(Enumerable.Repeat(piece, count));
        var damages = 1;
        player.Network.Interference = async (request, send) =>
        {
            var answer = await send();
            // The counter goes down only for refresh requests, as the first condition returns
            // early for others. The first refresh finds 1 and is damaged, the second finds 0 and
            // passes unchanged.
            if (!request.Url.Contains(Refresh, StringComparison.Ordinal) || damages-- <= 0)
            {
                return answer;
            }

            var body = JObject.Parse(await answer.Content.ReadAsStringAsync());
            body["model"]!["accessToken"] = token;
            return new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StringContent(body.ToString()) };
        };
        // The 401 leads to the restart that makes the app renew its token, and so brings the
        // damaged answer into play.
        player.Network.AnswerNext(GameData, 401);
        player.Launch();
        player.Sees(Strings.AuthenticationError);
        Assert.Equal([Strings.RestartButton, Strings.QuitButton], Shell.FailurePromptScenarios.Labels(player.Sees<MessageBox>()));
        player.Click("yesButton");

        // The damaged token ends in another prompt. Its button starts the second refresh, which
        // brings a usable token, hence the count of two.
        player.Sees<MessageBox>();
        player.Click("yesButton");

        player.ReachesHome();
        Assert.Equal(2, player.Network.Sent(Refresh).Count);
        Assert.DoesNotContain(token, player.Get<IUserTokenService>().tokens.accessToken, StringComparison.Ordinal);
    }

    [AvaloniaFact]
    public void AnAnswerOverTheLimitIsNoAnswerAndIsSaidToBeTooLarge()
    {
        using var player = Player.Registered();
        var padding = new string(' ', WebRequest.DefaultMaxResponseBytes);
        // The padding alone takes up the whole limit, so the rest of the text puts the answer over
        // it. Spaces between members are valid JSON, so only the size can be at fault.
        player.Network.AnswerNext(StartupData, 200, "{\"code\":0," + padding + "\"model\":{}}");
        player.Launch();

        // The server is there and said too much; neither it nor the connection is out of reach.
        player.Sees(Strings.AnswerOverLimit);
        player.SeesNo(Strings.ServerIsUnreachable);
        // No probe is needed to find out who is out of reach, because the server did answer.
        Assert.Empty(player.Network.Sent("/probe"));
        player.Screenshot<MessageBox>("answer-over-limit");
        player.Click("yesButton");

        player.ReachesHome();
    }

    [AvaloniaTheory]
    [InlineData(StartupData)]
    [InlineData(GameData)]
    [InlineData("Shops/GetAll")]
    [InlineData("Startup/GetAllLevels")]
    public void AGeneralErrorIsFollowedByAnOfferToRetry(string step)
    {
        using var player = Player.Registered();
        player.Network.RefuseNext(step, ApiResultCode.GeneralError, "در دست تعمیر");
        player.Launch();
        player.Sees("در دست تعمیر");

        // The first click closes the server's own message, the second accepts the retry offered
        // after it. The refusal was queued once, so the repeated step succeeds.
        player.Click("okButton");
        player.Click("yesButton");

        player.ReachesHome();
    }

    [AvaloniaFact]
    public void GameDataThatFailsTwiceRestartsTheAppButASecondLoginOnlyAsksAgain()
    {
        using var player = Player.Registered();
        // The refusal for a second login comes first and must not count as a failure. The first
        // 500 after it therefore still offers a retry, and only the second leaves nothing but a
        // restart.
        player.Network.RefuseNext(GameData, ApiResultCode.AlreadyLoggedIn);
        player.Network.AnswerNext(GameData, 500);
        player.Network.AnswerNext(GameData, 500);
        player.Launch();
        player.Sees(Strings.CanNotLoginSimultaneously);
        Retry(player, Strings.Retry);
        Retry(player, Strings.UnknownError);
        Assert.False(player.Shows(Strings.Retry));
        var restart = player.Screenshot<MessageBox>("game-data-restart");
        Assert.Equal([Strings.RestartButton], Shell.FailurePromptScenarios.Labels(restart));

        player.Click("okButton");

        player.ReachesHome();
        // One request belongs to this launch and one to the restart. The retries before it
        // repeated only the game data and did not go back to the beginning.
        Assert.Equal(2, player.Network.Sent(StartupData).Count);
    }

    [AvaloniaFact]
    public void AnotherPlatformsTokenIsRenewedWithoutAWord()
    {
        using var player = Player.Registered();
        player.Network.RefuseNext(GameData, ApiResultCode.InvalidPlatform);

        // No button is pressed here: the refusal leads to a refresh by itself, where a 401 would
        // have asked the player first.
        player.Relaunch();

        Assert.Single(player.Network.Sent(Refresh));
    }

    /// <summary>
    /// Remembers the box being answered and waits for a different one, since the next box may carry
    /// the same text and the old one could otherwise be taken for it. A message box with a yes
    /// button must be open when this is called.
    /// </summary>
    private static void Retry(Player player, string nextMessage)
    {
        var answered = player.Sees<MessageBox>();
        player.Click("yesButton");
        Assert.Contains(nextMessage, player.Sees<MessageBox>(box => box != answered).message);
    }
}
