/*
 * Drives the home screen's match list in a running game against a local server and checks that
 * rows, countdowns, counters and purchases agree with the server's world. A test starts a Player,
 * usually with matches put in by Seed, then clicks, pushes a message or disturbs a network answer,
 * and reads the outcome from the rows behind the list, the texts on screen, the game's cache or
 * the server's tables. Seed puts the player on the first side, so GameTurnType.FirstUser means the
 * player's own turn. A disturbed answer has to be set up before the click or push that leads to
 * its request.
 */
using Avalonia.Input;
using Avalonia.LogicalTree;
using Tavrin.App.Tests.Hubs;
using Tavrin.App.Tests.Social;
using Tavrin.Domain.Enums;
using Tavrin.LocalServer;
using Tavrin.LocalServer.Matches;
using Tavrin.LocalServer.Questions;
using Tavrin.LocalServer.State;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Home.GameMenu;
using Tavrin.Presentation.Play;
using Tavrin.Presentation.Social;
using Tavrin.Presentation.Startup;
using Tavrin.Services;
using Economy = Tavrin.LocalServer.Players.Economy;

namespace Tavrin.App.Tests.Home;

public sealed class GameMenuScenarios
{
    private static GameMenuUI Menu => HomePageUI.Current.homeUI.gameMenuUI;

    private static List<Model> Rows => Menu.gameMenuScrollDataProvider.scroller.data;

    /// <summary>
    /// Mixes header titles and opponents' names in list order, so one comparison checks both
    /// grouping and sorting. Row 0 is skipped, and a later row that is neither a HeaderModel nor a
    /// GameModel makes the cast throw.
    /// </summary>
    private static List<string?> Outline =>
        [.. Rows.Skip(1).Select(row => (row as HeaderModel)?.title ?? ((GameModel)row).displayName)];

    [AvaloniaFact]
    public void MatchesAreListedByWhoseTurnItIsAndFinishedOnesCanBeCleared()
    {
        using var player = Player.AtHome((world, account) =>
        {
            (account.Level, account.Experience, account.Score, account.Coins) = (7, 120, 840, 1250);
            // A turn lasts 480 minutes here: 480 - 17.5 leaves 462.5, shown as 7:42. The half
            // minute keeps the figure away from a minute's edge while the test runs, and the next
            // seed, 500 minutes old, is past the end and shows 0:00.
            Seed(world, account.Id, "سارا", minutesAgo: 17.5, GameTurnType.FirstUser);
            Seed(world, account.Id, "آرش", minutesAgo: 500, GameTurnType.FirstUser, type: GameType.FriendlyMatch);
            Seed(world, account.Id, "بهرام", minutesAgo: 190, GameTurnType.SecondUser);
            // Without an opponent the match has no second side, and its row bears the display name
            // of UnspecifiedCompetitor.
            Seed(world, account.Id, null, minutesAgo: 5, GameTurnType.SecondUser);
            Seed(world, account.Id, "کیان", minutesAgo: 3000, state: GameState.FirstPlayerTimeIsUp);
            Seed(world, account.Id, "مهسا", minutesAgo: 30, state: GameState.SecondPlayerTimeIsUp);
            Seed(world, account.Id, "رها", minutesAgo: 90, state: GameState.Finished);
        });
        var placeholder = player.Get<UnspecifiedCompetitor>().displayName;
        // The player's own turns run from oldest to newest (500, then 17.5 minutes), so the most
        // urgent comes first. The competitor's turns (5, 190) and the finished matches (30, 90,
        // 3000) run from newest to oldest.
        string[] running =
            [Strings.CurrentUserTurnGameHeader, "آرش", "سارا", Strings.CompetitorUserTurnGameHeader, placeholder, "بهرام"];

        Assert.Equal([.. running, Strings.FinishedGameHeader, "مهسا", "رها", "کیان"], Outline);
        // The points are written straight into the game's cached copy, not to the server, so the
        // list has to be rebound before the row can show them.
        var cached = player.Get<IGameHelperService>().games!.Single(game => game.secondUser?.displayName == "سارا");
        (cached.firstUser.points, cached.secondUser!.points) = (5, 4);
        Menu.RebindUI();
        player.Screenshot<GameMenuUI>();
        Assert.Contains("حریف 4 - 5 شما", TextsOf(player, "سارا"));
        Assert.Contains("0:00", TextsOf(player, "آرش"));
        Assert.Contains(Strings.FriendlyGameTitle, TextsOf(player, "آرش"));
        Assert.Contains("7:42", TextsOf(player, "سارا"));
        player.Wait(60);
        Assert.Contains("7:41", TextsOf(player, "سارا"));

        // The finished rows stand at the end of the list, and TextsOf reads from rows that are
        // shown, so the list is scrolled first.
        player.Scroll(Menu, 20);
        player.Screenshot<GameMenuUI>("scrolled");
        // The player is the first side, so SecondPlayerTimeIsUp is a win and FirstPlayerTimeIsUp,
        // as in the third row, a loss. A match that ran its course at 0 to 0 is a tie and shows
        // its score, which the row lost on time does not.
        Assert.Superset(new HashSet<string> { Strings.Won, Strings.CompetitorUserTimesUp }, TextsOf(player, "مهسا"));
        Assert.Superset(new HashSet<string> { Strings.Tied, "حریف 0 - 0 شما" }, TextsOf(player, "رها"));
        Assert.Superset(new HashSet<string> { Strings.Lost, Strings.CurrentUserTimesUp }, TextsOf(player, "کیان"));
        Assert.DoesNotContain("حریف 0 - 0 شما", TextsOf(player, "کیان"));

        player.Click("clearButton");
        player.SeesNo(Strings.FinishedGameHeader);
        player.Sees<MainPanelView>();
        Assert.Equal(running, Outline);
        // A second look after a new launch shows that the clearing outlived the running game and
        // was not just a change to the rows on screen.
        player.Relaunch();
        Assert.Equal(running, Outline);
    }

    [AvaloniaFact]
    public void AMatchWhoseReadingWasRefusedAndTakenCareOfElsewhereComesWithTheGameData()
    {
        using var player = Player.AtHome();
        long id = 0;
        // The match is added once the game is already at home, so it is missing from what the game
        // read at launch. Seed appends to the table, which makes the last match the new one.
        player.Server.Arrange(world =>
        {
            Seed(world, player.Id, "سارا", minutesAgo: 1);
            id = world.Table<Match>().Last().Id;
        });
        // The refusal must be waiting before the push, because the push is what makes the game ask
        // for this match. It is used up by one request, so a later reading can succeed.
        player.Network.RefuseNext("TurnBasedGames/GetGame?", ApiResultCode.GeneralError);

        player.Push("GameUpdated", id);
        player.Wait(1);
        // Copes with no box as well as with several. The boxes are gathered into a list first,
        // since a click may close one while they are being gone through.
        player.Shown<MessageBox>().ToList().ForEach(box => player.Click("okButton", box));

        player.Until(() => player.Get<IGameHelperService>().games?.Any(game => game.id == id) == true);
        player.Sees("سارا");
    }

    [AvaloniaFact]
    public void FinishedMatchesClearedWithoutAnAnswerAreGoneOnceTheServerNoLongerListsThem()
    {
        using var player = Player.AtHome((world, account) =>
        {
            Seed(world, account.Id, "سارا", minutesAgo: 20);
            Seed(world, account.Id, "رها", minutesAgo: 90, state: GameState.Finished);
        });
        // The request still reaches the server and takes effect there, and just the answer goes
        // missing. The last assertion depends on this: it finds the finished match cleared on the
        // player's side.
        player.Network.LoseNextAnswer("TurnBasedGames/DeleteFinishedGames");

        player.Click("clearButton");

        player.SeesNo(Strings.FinishedGameHeader);
        Assert.Empty(player.Shown<MessageBox>());
        Assert.Equal([Strings.CurrentUserTurnGameHeader, "سارا"], Outline);
        // Read per match: it is either still being played or cleared for this player. The running
        // match passes by the first half, the finished one by the second.
        Assert.True(player.Server.Read(world => world.Table<Match>().Where(match => match.HasPlayer(player.Id)).All(
            match => match.State == GameState.Playing || match.SideOf(player.Id)!.IsCleared)));
    }

    // The clearing is answered by a 503, which the server did not act on, and the reading that follows names the finished match
    // so damaged that the game refuses it: that reading cannot tell that the match was cleared.
    [AvaloniaFact]
    public void AFinishedMatchThatTheReadBackRefusedAsDamagedIsNotTakenAsCleared()
    {
        using var player = Player.AtHome((world, account) =>
        {
            Seed(world, account.Id, "سارا", minutesAgo: 20);
            Seed(world, account.Id, "رها", minutesAgo: 90, state: GameState.Finished);
        });
        var finished = player.Server.Read(world =>
            world.Table<Match>().Single(match => match.HasPlayer(player.Id) && !match.IsPlaying).Id);
        player.Network.AnswerNext("TurnBasedGames/DeleteFinishedGames", 503, "");
        var damaged = 0;
        player.Network.Interference = async (sent, send) =>
        {
            // The request goes to the server first, and its real answer is then altered.
            // Interlocked.Exchange returns the former value, so the first Startup/GetGameData
            // answer gets 0 and is damaged, while later ones get 1 and pass untouched. The URL is
            // tested first, so other requests do not use up the flag.
            var answer = await send();
            if (!sent.Url.Contains("Startup/GetGameData", StringComparison.Ordinal) || Interlocked.Exchange(ref damaged, 1) == 1)
            {
                return answer;
            }

            var body = Newtonsoft.Json.Linq.JObject.Parse(await answer.Content.ReadAsStringAsync());
            // Just the state is changed to Playing; the other fields still describe a match that
            // has ended, and the contradiction is the damage. Single throws if the answer does not
            // list the match.
            body.SelectTokens("model.games[*]").Single(game => game.Value<long>("id") == finished)["state"] = (int)GameState.Playing;
            return new HttpResponseMessage(answer.StatusCode) { Content = new StringContent(body.ToString()) };
        };

        player.Click("clearButton");
        player.Wait(2);
        player.Shown<MessageBox>().ToList().ForEach(box => player.Click("noButton", box));
        player.Wait(2);

        // Proves that a reading took place and was damaged. Without this, the checks below would
        // also pass if the game had never read anything back.
        Assert.Equal(1, damaged);
        Assert.False(player.Server.Match(finished).SideOf(player.Id)!.IsCleared);
        Assert.Contains(player.Get<IGameHelperService>().games ?? [], game => game.id == finished);
        player.Sees(Strings.FinishedGameHeader);
    }

    // The match ends on the server while the game hears nothing of it, and the player clears the finished ones before the next
    // reading: the server clears it with them, and so does the game.
    [AvaloniaFact]
    public void AMatchThatEndedUnheardIsClearedWithTheFinishedOnes()
    {
        using var player = Player.AtHome((world, account) =>
        {
            Seed(world, account.Id, "سارا", minutesAgo: 20);
            Seed(world, account.Id, "رها", minutesAgo: 90, state: GameState.Finished);
        });
        // Changes the server's table and pushes nothing, so the game goes on believing that the
        // match is running when the clear button is clicked.
        player.Server.Arrange(world =>
        {
            var match = world.Table<Match>().Where(match => match.HasPlayer(player.Id)).First(match => match.IsPlaying);
            (match.State, match.EndedAt) = (GameState.FirstPlayerTimeIsUp, world.Now);
        });

        player.Click("clearButton");

        player.SeesNo(Strings.FinishedGameHeader);
        player.SeesNo("سارا");
        Assert.Empty(player.Get<IGameHelperService>().games ?? []);
    }

    [AvaloniaFact]
    public void TheNumberWithAHistoryComesHomeToAMatchToPlayAndFinishedOnesToClear()
    {
        using var player = Player.AtLaunch();
        player.Click("ورود با شماره همراه");
        player.Click("rulesToggle");
        player.Type("idInputField", player.Server.Options.SeededMobile);
        player.Click(Strings.LoginVerificationCode);
        player.Type("verificationCodeInputField", player.Server.Options.VerificationCode);
        // Enter sends the code in place of a button. The daily reward then lies over the home
        // screen and has to be claimed before the list and the tabs are used.
        player.Press(PhysicalKey.Enter);
        player.ReachesHome();
        player.Sees<Presentation.Pages.DailyRewardDialogBox>();
        player.Click("claimButton");
        player.SeesNo<Presentation.Pages.DailyRewardDialogBox>();

        var headers = Rows.OfType<HeaderModel>().Select(header => header.title).ToList();
        Assert.Equal([Strings.CurrentUserTurnGameHeader, Strings.FinishedGameHeader], headers);
        player.Screenshot<GameMenuUI>("returning");

        player.Tap("آمار");
        Assert.NotEqual(0, player.Shown<StatFigure>().Single(figure => figure.Name == "NumberOfAllGamesText").Value);
        player.Screenshot<StatisticsUI>("returning");
        player.Tap("تاریخچه");
        player.Sees<HistoryItemView>();
        player.Screenshot<StatisticsUI>("returning-history");
    }

    [AvaloniaFact]
    public void TheServersFiguresShowOnlyWhatTheyCanMean()
    {
        using var player = Player.AtHome((world, account) =>
        {
            account.Level = -1;
            // A negative age puts the start of the turn in the future, here by 898 minutes. Plain
            // subtraction would leave 480 + 898 = 1378 minutes, or 22:58, but the countdown is
            // held at the full 8:00. The other match starts five years ahead and reads as moments
            // ago.
            Seed(world, account.Id, "سارا", minutesAgo: -(14 * 60 + 58));
            Seed(world, account.Id, "بهرام", minutesAgo: -5 * 365 * 24 * 60, GameTurnType.SecondUser);
        });
        var header = HomePageUI.Current.header;

        Assert.Equal("1", header.level);
        Assert.Contains("8:00", TextsOf(player, "سارا"));
        Assert.Contains("لحظاتی پیش", TextsOf(player, "بهرام"));

        player.Push("UserUpdated", new { coins = 10, experience = 5, level = -7, score = 42 });
        // The level showed 1 before the push too, so the test waits for the pushed coins to
        // arrive. Otherwise the check could pass before the level of -7 had been taken in.
        player.Until(() => player.Account.coins == 10);
        Assert.Equal("1", header.level);
    }

    [AvaloniaFact]
    public void PushesMoveAMatchAndCountUnreadMessages()
    {
        using var player = Player.AtHome();
        player.Screenshot<GameMenuUI>("empty");
        player.Screenshot(nameof(HomeUI), settleSeconds: 0);
        var rival = player.NewHuman("آرش");
        rival.Listen();
        var hello = rival.Get<IMessagingService>().EncodeText("سلام");
        // The rival's match has to be open before the player asks for a new game, so that the two
        // are paired; the row named after the rival is opened further down.
        var match = rival.NewRankedMatch();
        player.Click("newGameButton");
        player.Sees<GameStatusUI>();
        player.Back();
        player.Sees(Strings.CompetitorUserTurnGameHeader);

        // The rival's copy dates from before the player joined, so it is reloaded before the turn
        // is played. The player touches nothing here: the row changes group through what the
        // server sends.
        match.Reload().PlayTurn();
        player.Sees(Strings.CurrentUserTurnGameHeader);

        rival.Succeeds(done => rival.Get<IAccountService>().SendMessage(player.Id, hello, done));
        var row = player.Sees<GameView>(view => view.model.unreadMessageCount == 1);
        Assert.Equal(1, player.Shown<Counter>(row).Single().intValue);
        player.Screenshot<GameMenuUI>("unread");

        player.Click("آرش");
        var status = player.Sees<GameStatusUI>();
        rival.Succeeds(done => rival.Get<IAccountService>().SendMessage(player.Id, hello, done));
        // Counts 2 because opening the match's status screen does not mark the first message as
        // read; the second is added to it.
        player.Until(() => status.chatNewMessagesCounter.intValue == 2);
    }

    [AvaloniaFact]
    public void AMatchThatHasLeftTheCacheIsDroppedFromTheList()
    {
        using var player = Player.AtHome((world, account) =>
        {
            Seed(world, account.Id, "سارا", minutesAgo: 2);
            Seed(world, account.Id, "آرش", minutesAgo: 1);
        });
        var cache = player.Get<IGameHelperService>();
        // Oldest first, so ids[0] is the match of 2 minutes ago and ids[1] the one of 1 minute
        // ago.
        var ids = Rows.OfType<GameModel>().Select(row => row.gameId).ToList();

        // Removing a match from the cache leaves its row standing until something touches the
        // list: first a click on the stale row, then a change of coins that redraws the screen.
        // With the last match gone, its header goes too.
        cache.DeleteGame(ids[0]);
        player.Click("سارا");
        Assert.Equal([Strings.CurrentUserTurnGameHeader, "آرش"], Outline);

        cache.DeleteGame(ids[1]);
        player.Account.coins = 4321;
        player.Sees("4321");
        Assert.Empty(Outline);
    }

    [AvaloniaFact]
    public void AtTheLimitAnotherMatchCostsCoins()
    {
        // The coins cover one additional match exactly, which is too little for the unlimited
        // game. The refusal is settled without the server, as the empty list of sent requests
        // shows.
        using var player = AtTheLimit(coins: Economy.AdditionalMatch);
        player.Click("newGameButton");
        player.Screenshot<Presentation.Pages.FullGameDialogBox>();
        player.Click("unlimitedButton");
        player.Sees(Strings.InsufficientCoins);
        player.Click("okButton");
        player.Click("newGameButton");
        player.Sees(Strings.RankedMatchFull);
        player.Back();
        Assert.Empty(player.Network.Sent("Unlimited"));

        player.Click("newGameButton");
        player.Click("singleGameButton");

        player.Sees<GameStatusUI>();
        // The price is taken once, and server and game agree on the 0 that is left. The new match
        // takes the player one above the running limit.
        Assert.Equal((0, 0), (player.OnServer.Coins, player.Account.coins));
        Assert.Equal(Matchmaking.RunningLimit + 1, player.Get<IGameHelperService>().games!.Length);
    }

    [AvaloniaFact]
    public void TheUnlimitedGameIsBoughtOnceAndLiftsTheLimit()
    {
        using var player = AtTheLimit(coins: Economy.UnlimitedMatches);
        player.Click("unlimitedGameButton");
        player.Screenshot("GameMenuUI-unlimited-offer");
        // The first try fails for want of a network and leaves the offer open, so the same button
        // can be clicked again. The coins suffice for one purchase.
        player.Device.IsNetworkReachable = false;
        player.Click("yesButton");
        player.Sees(Strings.NetworkError);
        player.Device.IsNetworkReachable = true;
        player.Click("yesButton");

        player.Sees("رقابت بینهایت فعال است");
        player.Until(() => player.Account.coins == 0);
        player.Screenshot<GameMenuUI>("unlimited", settleSeconds: 1);
        var unlimited = player.Sees<GameButton>(button => button.Name == "unlimitedGameButton");
        Assert.False(unlimited.Focusable);
        Assert.Contains("inert", unlimited.Classes);
        // A click on the button once the game is bought must open nothing, neither a second offer
        // nor an error.
        player.Click(unlimited);
        Assert.Empty(player.Shown<MessageBox>());
        player.Click("newGameButton");
        player.Sees<GameStatusUI>();
    }

    [AvaloniaFact]
    public void AnUnlimitedGameWhoseAnswerWasLostIsJudgedByTheServersClock()
    {
        // The server stamps its times two days earlier than the device reads, so a comparison of
        // the server's times with the device's clock would be two days out. With the purchase's
        // answer lost, the game has to learn from the server whether it went through.
        using var player = AtTheLimit(
            coins: Economy.UnlimitedMatches,
            server: options => options with { Clock = new ClockBehind(options.Clock, TimeSpan.FromDays(2)) });
        player.Network.LoseNextAnswer("TurnBasedGames/ActiveUnlimitedGame");
        player.Click("unlimitedGameButton");
        player.Click("yesButton");

        player.Sees("رقابت بینهایت فعال است");
        player.Until(() => player.Account.coins == 0);
        player.Wait(1);
        Assert.Empty(player.Shown<MessageBox>());
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
    }

    [AvaloniaFact]
    public void TheInvitationCarriesThePlayersLinksAndThePoster()
    {
        using var player = Player.AtHome();
        player.Click("shareButton");

        var lines = player.Screenshot<ShareDialogBox>("invitation").SharedText.Split('\n');
        player.Sees("کپی تصویر");
        Assert.Equal(19, lines.Length);
        // It names the game as the title screen does, and no other.
        var name = new GameTitle().GetLogicalDescendants().OfType<TextBlock>().First().Text!;
        // Equality of the whole index list also rules out the name on other lines. The links
        // follow directly after three of the naming lines: 8 and 9, 11 and 12, 14 and 15.
        Assert.Equal([0, 8, 11, 14, 17], Enumerable.Range(0, lines.Length).Where(index => lines[index].Contains(name, StringComparison.Ordinal)));
        Assert.DoesNotContain(lines, line => line.Contains("کوئیز", StringComparison.Ordinal) || line.Contains("کوییز", StringComparison.Ordinal));
        Assert.All([lines[9], lines[12], lines[15]], link => Assert.StartsWith("http", link, StringComparison.Ordinal));
        Assert.Empty(player.SignsOutOfPlace());
    }

    /// <summary>
    /// Fills the player's list to exactly the running limit, with numbered opponents and ages of 0,
    /// 1, 2 minutes and so on. The optional function changes the server's options, such as its
    /// clock.
    /// </summary>
    private static Player AtTheLimit(int coins, Func<LocalServerOptions, LocalServerOptions>? server = null) => Player.AtHome(
        (world, account) =>
        {
            account.Coins = coins;
            for (var i = 0; i < Matchmaking.RunningLimit; i++)
            {
                Seed(world, account.Id, $"حریف {i}", minutesAgo: i);
            }
        },
        server);

    /// <summary>
    /// Finds the row by its opponent's name, so names must differ within a test. The result is a
    /// set: order and repeats are lost, and an empty text block counts as "".
    /// </summary>
    private static HashSet<string> TextsOf(Player player, string opponent) =>
        [.. player.Shown<TextBlock>(player.Sees<GameView>(view => view.model.displayName == opponent))
            .Select(text => text.Text ?? "")];

    /// <summary>A match that the player started, and in which nothing will happen by itself.</summary>
    private static void Seed(
        World world,
        long playerId,
        string? opponent,
        double minutesAgo,
        GameTurnType turn = GameTurnType.FirstUser,
        GameState state = GameState.Playing,
        GameType type = GameType.RankedMatch)
    {
        var moment = world.Now.AddMinutes(-minutesAgo);
        // The number of matches the player already has picks the next bot, so successive seeds get
        // different opponents. The bot is renamed to the wanted name; without one it keeps its own
        // name and stays out of the match, though its place is still used up.
        var bot = world.Players.Where(other => other.IsBot)[world.Table<Match>().Count(match => match.HasPlayer(playerId))];
        bot.DisplayName = opponent ?? bot.DisplayName;
        // Start, turn start and, unless the match is still being played, end share one moment, so
        // a single age sets both the countdown and the sorting. The player has one empty turn,
        // hence the 0 to 0 of a finished match.
        world.Table<Match>().Add(new Match
        {
            Type = type,
            State = state,
            Turn = turn,
            StartedAt = moment,
            TurnStartedAt = moment,
            EndedAt = state == GameState.Playing ? null : moment,
            First = new Side { PlayerId = playerId, Turns = [[]] },
            Second = opponent is null ? null : new Side { PlayerId = bot.Id },
            Rounds = [new Round { OfferedCategoryIds = [.. QuestionBank.Categories.Take(3).Select(category => category.Id)] }],
        });
    }

    /// <summary>The server's clock, as far behind the device's as it is told: the device's clock is ahead.</summary>
    private sealed class ClockBehind(TimeProvider device, TimeSpan behind) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => device.LocalTimeZone;

        /// <summary>
        /// Frequency and timestamp must come from the same clock, as elapsed time is their
        /// difference divided by this figure.
        /// </summary>
        public override long TimestampFrequency => device.TimestampFrequency;

        /// <summary>
        /// The wall clock alone is shifted: with two days behind, noon on Wednesday becomes noon on
        /// Monday. GetLocalNow builds on this and shifts as well, while timestamps and timers keep
        /// the device's pace.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => device.GetUtcNow() - behind;

        public override long GetTimestamp() => device.GetTimestamp();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            device.CreateTimer(callback, state, dueTime, period);
    }
}
