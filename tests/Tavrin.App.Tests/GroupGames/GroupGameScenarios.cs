/*
 * Plays group games through the whole app against the local server, from picking a team to the
 * prize and the history. GroupSteps.InGroup signs a player into a group, BeginGroupGame gives that
 * group a running game, OpenGroupGame leads to its panel and EnterBoard to the board where turns
 * start. The tests click by caption or control name, read the server's own state through
 * InTheGroup, and use player.Network to refuse, drop, alter or count requests. Waits advance the
 * time in which the bots play and the pages refresh, so the order of steps and waits matters.
 */
using Newtonsoft.Json.Linq;
using Tavrin.App.Tests.Groups;
using Tavrin.App.Tests.Hubs;
using Tavrin.App.Tests.Matches;
using Tavrin.App.Tests.Questions;
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.GroupGames;
using Tavrin.LocalServer.Groups;
using Tavrin.Presentation.Groups;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Play;
using Tavrin.Services.Infrastructure;

namespace Tavrin.App.Tests.GroupGames;

public sealed class GroupGameScenarios
{
    private const string Search = "جستجوی حریف";

    /// <summary>
    /// One member is made unready on the server beforehand, so five of the six rows start out
    /// selected, and the unready one comes last.
    /// </summary>
    [AvaloniaFact]
    public void ALeaderPicksATeamSearchesAndCallsTheSearchOff()
    {
        using var player = GroupSteps.InGroup(GroupRole.Leader, (_, group) => group.Members[0].IsReady = false);
        var selection = player.OpenGroupGame<GroupGameSelectUsersUI>();
        var volunteers = selection.GetSelectedUsers();
        Assert.Equal(volunteers.OrderByDescending(user => user.score), volunteers);
        Assert.Equal([true, true, true, true, true, false], Rows().Select(row => row.selected));
        player.Screenshot<GroupGameSelectUsersUI>();
        player.Screenshot<GroupGameUI>(settleSeconds: 0);

        // Withdrawing takes the player out of the selection as well as out of the server's
        // volunteers. That leaves four, a size no game can have.
        player.Click("volunteerSwitch");
        player.Sees("انتخاب شده: 4");
        player.InTheGroup((_, group) => Assert.False(group.Member(player.Id)!.IsReady));
        player.Click(Search);
        player.Sees("باید 2 یا 3 یا 5 باشه");
        player.Click("باشه");

        // Clicking a selected row takes it out, which brings the team to the permitted size of
        // three.
        player.Click(Rows()[0]);
        player.Sees("انتخاب شده: 3");
        var team = selection.GetSelectedUsers().Select(user => user.id).ToList();
        player.Network.RefuseNext("StartSearching", ApiResultCode.UserNotFoundInGroup);
        player.Click(Search);
        player.Click("باشه");
        // The refusal replaces the panel with a new one, hence the comparison with the old
        // instance. The team picked by hand must survive that, in the same order.
        Assert.Equal(team, player.Sees<GroupGameSelectUsersUI>(panel => panel != selection).GetSelectedUsers().Select(user => user.id));

        player.Click(Search);
        player.Screenshot<GroupGameSearchUI>();
        // The rows of a running search are there to be read; they must not take the keyboard
        // focus.
        Assert.All(player.Shown<GroupGameSearchMemberItemView>(), row => Assert.False(row.GetControl<GameButton>("button").Focusable));
        player.InTheGroup((_, group) => Assert.Equal(team, group.SearchParty));

        // The player is not among those listed.
        player.Click("volunteerSwitch");
        player.Click("لغو جستجو");
        player.Sees<GroupGameSelectUsersUI>();
        player.InTheGroup((_, group) => Assert.Equal(GroupGameState.Idle, group.GameState));

        player.Click("helpButton");
        player.Sees("بازیکن * 500");
        player.Screenshot<BalloonBox>("group-game-rules");

        // Looks the rows up anew on each call, since the views can change after a click.
        List<GroupGameSelectMemberItemView> Rows() => [.. player.Shown<GroupGameSelectMemberItemView>()];
    }

    /// <summary>
    /// The player has picked a party of the wrong size when a search begins from elsewhere. The
    /// page must follow the server and drop the selection.
    /// </summary>
    [AvaloniaFact]
    public void ASearchThatTheBotsStartWhileAWrongPartyIsPickedSaysWhoseItIs()
    {
        using var player = GroupSteps.InGroup(GroupRole.Member);
        player.OpenGroupGame<GroupGameSelectUsersUI>();
        foreach (var row in player.Shown<GroupGameSelectMemberItemView>().Take(2).ToList())
        {
            player.Click(row);
        }

        player.Click("جستجوی حریف");
        player.Sees("باید 2 یا 3 یا 5 باشه");
        player.Click("باشه");
        // The size is checked before a request goes out. It is also checked before the rights, for
        // a plain member is told about the size here and not about the missing permission.
        Assert.Empty(player.Network.Sent("StartSearching"));

        // Volunteers who have rested long enough are taken into a search by an officer among the bots.
        player.Sees<GroupGameSearchUI>(seconds: 400);
        Assert.Empty(player.Network.Sent("StartSearching"));
        var notice = player.Sees<Notification>();
        // The message begins with the name of whoever started the search, which the test cannot
        // know. Formatting it with an empty name leaves the part that must follow.
        Assert.EndsWith(Strings.GameSearchStartedGroupEvent.With("").Trim(), notice.GetControl<TextBlock>("messageText").Text, StringComparison.Ordinal);
        player.Screenshot<GroupGameUI>("started-by-an-officer");
    }

    /// <summary>
    /// A plain member can look but not act: starting and cancelling are both refused, while the
    /// panel still moves along with what the leader does.
    /// </summary>
    [AvaloniaFact]
    public void AMemberOnlyFollowsTheSearchThatTheLeaderStarts()
    {
        using var player = GroupSteps.InGroup(GroupRole.Member, (_, group) => group.Members[0].IsReady = false);
        player.OpenGroupGame<GroupGameSelectUsersUI>();
        player.Click("تاریخچه");
        player.Sees("موردی برای نمایش وجود نداره");
        player.Click("باشه");
        IsRefused(Search);

        // Starts the search directly on the server as the leader, with the first two members as
        // its party.
        player.InTheGroup((world, group) =>
            OpponentSearch.Start(world, world.Bot(group, GroupRole.Leader), [.. group.MemberIds.Take(2)]));
        IsRefused("لغو جستجو");

        player.Sees<GroupActiveGameUI>(seconds: 12);
        player.EnterBoard();
        // The player is not in the party, so the board opens for reading, with no play button on
        // it.
        Assert.Empty(player.Shown<GroupGameStatusItemViewPlayButton>());

        void IsRefused(string button)
        {
            player.Click(button);
            player.Sees("دسترسی این کار رو نداری");
            player.Click("باشه");
        }
    }

    /// <summary>
    /// Covers a whole game. The stake is 20 coins a turn, taken when the turn starts, and the win
    /// pays 500 for each star: 3 + 4 = 7 stars give 3500.
    /// </summary>
    [AvaloniaFact]
    public void AGameIsPlayedThroughBothTurnsToItsPrizeAndItsHistory()
    {
        using var player = GroupSteps.InGroup();
        // Kept from before the game, because the later checks compare against this balance.
        var coins = player.Account.coins;
        player.BeginGroupGame();
        player.OpenGroupGame<GroupActiveGameUI>();
        player.Sees("زمان باقیمانده: 11:59");
        var board = player.EnterBoard();
        player.Screenshot<GroupGameStatusUI>("new");

        player.Click(Strings.Play);
        player.Sees("شروع رقابت");
        // The stake is gone as soon as the turn begins, before a question has been answered.
        Assert.Equal(coins - 20, player.Account.coins);
        Assert.True(AudioPlayer.instance!.IsPlay(Strings.AudioGameBackgroundMusic));
        player.AnswerGroupQuestions(5, correct: 3);
        var ownTurn = player.Sees<GroupGameUserInfoView>(turn => turn.displayNameView!.text == Player.DisplayName);
        Assert.False(AudioPlayer.instance.IsPlay(Strings.AudioGameBackgroundMusic));
        // Full and half stars both count as earned; which of them is drawn depends on the turns
        // that the teammates finished earlier.
        Assert.Equal(3, player.Shown<Icon>(ownTurn).Count(star => star.Classes.Contains("full") || star.Classes.Contains("half")));

        // The others' turns arrive by themselves.
        player.Until(() => player.Shown<GroupGameUserInfoView>().Count() == 11, seconds: 150);
        player.Screenshot<GroupGameStatusUI>();
        player.Back();
        // One of the player's two turns is marked as done in the list of players.
        player.Sees<ActiveGamePlayerView>(own =>
            own.displayNameView!.text == Player.DisplayName && player.Shown<Icon>(own).Count(mark => mark.Classes.Contains("done")) == 1);
        player.Screenshot<GroupActiveGameUI>();
        player.EnterBoard();
        player.Click(Strings.Play);
        player.AnswerGroupQuestions(5, correct: 4);
        player.Sees<GroupGameStatusUI>();
        // Both turns are used up, so no category offers another.
        player.SeesNo<GroupGameStatusItemViewPlayButton>();

        // The game ends soon after the last turn, although its clock still had hours to run. The
        // board closes by itself and the panel goes back to picking a team.
        player.Sees<GroupGameSelectUsersUI>(seconds: 25);
        Assert.False(board.isOpen);
        // Two stakes of 20 are paid and 3500 is won. The prize reaches the account a little later,
        // so the test waits for it before comparing with the server.
        player.Until(() => player.Account.coins == coins - 40 + 3500);
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
        player.Screenshot<GroupGameSelectUsersUI>("after-a-game");
        player.Click("دیدن نتیجه رقابت");
        player.Sees("جایزه تو: 3500 سکه");
        player.Screenshot<GroupGameStatusUI>("history");

        player.Click("starsButton", player.Sees<GroupGameUserInfoView>(turn => turn.displayNameView!.text == Player.DisplayName));
        // An old question opens for viewing, not for answering.
        Assert.Equal(QuestionViewMode.View, player.Screenshot<QuestionUI>("group-review").viewMode);
        player.Back();
        player.Sees("جایزه تو");
    }

    [AvaloniaFact]
    public void TheHistoryListsTheLatestGameFirstAndOpensItsBoard()
    {
        using var player = GroupSteps.InGroup(arrange: (world, group) =>
        {
            // Three of the games that the world remembers become this group's: a win, a tie and a loss.
            var games = world.Table<GroupGame>().ToList();
            // The games are added from the oldest to the latest, so a list that merely kept the
            // order of the table would fail the check below.
            Inherit(games.First(game => game.Points(game.First) > game.Points(game.Second)), daysAgo: 9);
            Inherit(games.First(game => game.Points(game.First) == game.Points(game.Second)), daysAgo: 5);
            Inherit(games.First(game => game.Points(game.First) < game.Points(game.Second)), daysAgo: 3);

            // Copies a remembered game with the player's group as its first side. The players' ids
            // stay as they were, so the player has no turn in it and the prize shown later is 0.
            void Inherit(GroupGame game, int daysAgo) => world.Table<GroupGame>().Add(new GroupGame
            {
                First = GameSide.Of(group, game.First.PlayerIds),
                Second = game.Second,
                CategoryIds = game.CategoryIds,
                Rounds = game.Rounds,
                EndedAt = world.Now.AddDays(-daysAgo),
            });
        });
        player.OpenGroupGame<GroupGameSelectUsersUI>();

        player.Click("تاریخچه");
        player.Screenshot<GroupGameHistoryUI>();
        string[] lines = ["باختین", "3 روز پیش", "برابر", "5 روز پیش", "بردین", "9 روز پیش"];
        // Picks the expected words out of everything on the page in the order they appear: the
        // loss of 3 days ago, the tie, then the win.
        Assert.Equal(lines, player.Texts.Where(lines.Contains));
        player.Click(player.Sees<GroupGameHistoryItemView>());
        player.Sees("جایزه تو: 0 سکه");

        player.Back();
        player.Sees("برابر");
        player.Back();
        player.Sees<GroupGameSelectUsersUI>();
    }

    /// <summary>
    /// Loses the same question twice, leaves the turn and takes it up again. Neither the retry nor
    /// the resumption may skip a question or charge a second stake.
    /// </summary>
    [AvaloniaFact]
    public void AQuestionThatCannotBeFetchedIsRetriedOrLeftToResume()
    {
        using var player = GroupSteps.InGroup();
        var coins = player.Account.coins;
        BeginTurn(player);
        player.AnswerGroupQuestions(2, correct: 2);

        // Two drops: one for the first attempt, one for the retry.
        player.Network.DropNext("GetStep");
        player.Network.DropNext("GetStep");
        player.Click("سوال بعدی");
        player.Click(Strings.RetryButton);
        // Requests for steps 0, 1, 2 and 2 again make four. Going back earlier could leave the
        // retry still under way.
        player.Until(() => player.Network.Sent("GetStep").Count == 4);
        player.Click(Strings.BackButton);
        player.Sees("ادامه بده");
        player.Screenshot<GroupGameStatusUI>("unfinished");
        // The other category offers no button while a turn is unfinished.
        Assert.Single(player.Shown<GroupGameStatusItemViewPlayButton>());

        player.Click("ادامه بده");
        player.AnswerGroupQuestions(3, correct: 3);
        player.Sees(Strings.Play);
        // The last character of each address is the step. Step 2 is asked for three times, twice
        // in vain and once after resuming, then 3 and 4 follow.
        Assert.Equal("0122234", string.Concat(player.Network.Sent("GetStep").Select(request => request.Url[^1])));
        Assert.Equal(coins - 20, player.Account.coins);

        // However often the board came back into view, one handler answers the help button.
        player.Wait(5);
        // Forgets the sounds of the earlier clicks, so that what follows can be counted.
        player.Sound.Started.Clear();
        player.Click("helpButton");
        player.Sees("قوانین رقابت گروهی");
        Assert.Single(player.Sound.Started);
    }

    /// <summary>
    /// The turn has started and been paid for, but both the question and the board's refresh are
    /// lost, so the board still offers to play. Playing again must lead to resuming, with the
    /// balance equal to the server's.
    /// </summary>
    [AvaloniaFact]
    public void ABoardThatMissedTheStartOfATurnDoesNotChargeForItAgain()
    {
        using var player = GroupSteps.InGroup();
        BeginTurn(player);
        player.Network.DropNext("GetStep");
        player.Network.DropNext("GetCurrentGame");
        // The page is clicked only once it is waiting for the player; before that it is not yet
        // ready to go on.
        player.Click("clickButton", player.Sees<GetReadyUI>(page => page.getReadyStatus == GetReadyStatus.Waiting));
        player.Click(Strings.BackButton);
        // The first request came from opening the board, the second is the dropped refresh.
        // Cancelling leaves the board with what it knew before.
        player.Until(() => player.Network.Sent("GetCurrentGame").Count == 2);
        player.Click(Strings.CancelButton);

        player.Click(Strings.Play);

        player.Sees("ادامه بده");
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
    }

    /// <summary>
    /// Uses two hints on the first question and one on the second, then misses the other three. The
    /// total of 110 coins is the stake of 20 plus 90 for the hints.
    /// </summary>
    [AvaloniaFact]
    public void HintsInATurnWorkAndCostWhatTheServerTakes()
    {
        using var player = GroupSteps.InGroup();
        var coins = player.Account.coins;
        BeginTurn(player);

        player.NextQuestion();
        player.Buy(BoardSteps.TwoWrongChoices);
        player.Buy(BoardSteps.ExtraTime);
        // With the extra time bought, the question must still be open for an answer after this
        // wait.
        player.Wait(25);
        player.Screenshot<QuestionUI>("group-hints");
        player.AnswerQuestion();
        player.NextQuestion();
        player.Buy(BoardSteps.AnswerAgain);
        // The wrong pick uses up the extra attempt and the right one after it still earns the
        // star, which makes two with the first question.
        player.Pick(rightly: false);
        player.Pick(rightly: true);
        player.AnswerGroupQuestions(3, correct: 0);

        player.InTheGroup((world, group) =>
            Assert.Equal(2, world.Table<GroupGame>()[group.RunningGameId!.Value].FinishedTurns(player.Id).Single().Stars));
        Assert.Equal((coins - 110, coins - 110), (player.Account.coins, player.OnServer.Coins));
    }

    /// <summary>
    /// Walks through the pages of the tab and compares what the header and the bottom bar offer.
    /// The first page shows the bar and no back button, inner pages the reverse, and a turn neither
    /// of the two.
    /// </summary>
    [AvaloniaFact]
    public void TheHeaderAndTheBottomBarFollowThePagesOfTheTab()
    {
        using var player = GroupSteps.InGroup(GroupRole.CoLeader);
        Offers("گروه");
        After("groupProfileButton", "backButton");
        After("ویرایش", "backButton");
        player.Back();
        player.Back();
        Offers("گروه");

        player.BeginGroupGame();
        After("groupGameButton", "backButton", "helpButton");
        After("ورود به رقابت", "backButton", "helpButton");
        After(Strings.Play);
        player.NextQuestion();
        Offers();
        player.AnswerQuestion();
        player.AnswerGroupQuestions(4, correct: 4);
        Offers("backButton", "helpButton");
        player.Click("starsButton", player.Sees<GroupGameUserInfoView>(turn => turn.displayNameView!.text == Player.DisplayName));
        Offers("backButton");

        void After(string click, params string[] buttons)
        {
            player.Click(click);
            Offers(buttons);
        }

        void Offers(params string[] buttons)
        {
            // Gives the change of page time to finish; until then buttons of the old page could
            // still be counted.
            player.Wait(1);
            var home = HomePageUI.Current;
            // One caption stands for the whole bottom bar. The names are sorted by ordinal, so
            // callers must list theirs that way: "backButton" before "helpButton".
            var shown = player.Shown<GameButton>(home.header).Select(button => button.Name)
                .Concat(player.Shown<TextBlock>(home.bottomNavigation).Select(caption => caption.Text).Where(text => text == "گروه"));
            Assert.Equal(buttons, shown.Order(StringComparer.Ordinal));
        }
    }

    /// <summary>
    /// Three ways of losing the group: a kick on the server, the news of its deletion, and a
    /// refused answer. The refusal needs an open question to answer, so it comes with true.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("kick", false)]
    [InlineData("kick", true)]
    [InlineData("deletion", true)]
    [InlineData("refusal", true)]
    public void LosingTheGroupDuringATurnEndsItAndLeavesItsPages(string cause, bool isAtAQuestion)
    {
        using var player = GroupSteps.InGroup();
        BeginTurn(player);
        if (isAtAQuestion)
        {
            player.NextQuestion();
        }

        switch (cause)
        {
            case "kick":
                // The leader among the bots does it on the server, so the app learns of it without
                // having asked for anything.
                player.InTheGroup((world, group) => Membership.Kick(world, world.Bot(group, GroupRole.Leader), player.Id));
                break;
            case "deletion":
                player.HearsGroupDeleted();
                break;
            default:
                // Here no news arrives; the error code of the answer alone has to tell the app
                // that the group is gone.
                player.Network.RefuseNext("GroupGames/Answer", ApiResultCode.YouAreNotInGroup);
                player.Pick(rightly: true);
                break;
        }

        var browse = player.Sees<BrowseGroupUI>();
        // Counted once the browse page is in view. The same count after 30 seconds shows that no
        // page of the game keeps asking the server.
        var requests = player.Network.Sent("GroupGames").Count;
        player.Wait(30);
        // A depth of 2 means that the pages of the group and its game have left the stack and are
        // not just covered.
        Assert.Equal((true, 2), (browse.isHead, browse.stack.depth));
        Assert.Equal(requests, player.Network.Sent("GroupGames").Count);
        Assert.False(AudioPlayer.instance!.IsPlay(Strings.AudioGameBackgroundMusic));
    }

    /// <summary>
    /// The server refuses the start, so no stake may be taken. The panel afterwards is another
    /// instance, which shows that the state was loaded anew and not simply uncovered.
    /// </summary>
    [AvaloniaFact]
    public void ARefusedTurnCostsNothingAndLeadsBackToTheGroupsState()
    {
        using var player = GroupSteps.InGroup();
        var coins = player.Account.coins;
        player.BeginGroupGame();
        var panel = player.OpenGroupGame<GroupActiveGameUI>();
        player.EnterBoard();

        player.Network.RefuseNext("GroupGames/Start", ApiResultCode.Full);
        player.Click(Strings.Play);
        player.Sees("خودت رو انجام");
        player.Click("باشه");

        player.Sees<GroupActiveGameUI>(reloaded => reloaded != panel);
        Assert.Equal(coins, player.Account.coins);
    }

    /// <summary>
    /// Thirty hours less 7.5 minutes is 29:52, so hours beyond a day are not folded into days. A
    /// start 7.5 minutes ahead would give 30:07 and is held at 30:00.
    /// </summary>
    [AvaloniaFact]
    public void TheCountdownShowsAllItsHoursButNeverMoreAndItsEndBringsTheNextGame()
    {
        using var player = GroupSteps.InGroup();
        player.BeginGroupGame();
        player.OpenGroupGame<GroupActiveGameUI>();
        var status = player.Sees<GroupGameTotalStatus>();
        status.EnableTimer(ServerTime.now.AddMinutes(-7.5), 30);
        player.Sees("زمان باقیمانده: 29:52");
        status.EnableTimer(ServerTime.now.AddMinutes(7.5), 30);
        player.Sees("زمان باقیمانده: 30:00");

        // Lets the game's full duration pass; its end alone must bring back the page for picking a
        // team.
        player.Wait(GroupGame.Hours * 3600);

        player.Sees<GroupGameSelectUsersUI>();
    }

    /// <summary>
    /// The game's end, counted from this start, lies past the last date that DateTime can hold.
    /// Adding the hours without a limit would throw, so the page must cope with it.
    /// </summary>
    [AvaloniaFact]
    public void AGameSaidToStartAtTheCalendarsEndStillOpensItsBoard()
    {
        using var player = GroupSteps.InGroup();
        player.BeginGroupGame();
        // Set before the panel opens, so that its request for the game is already altered. Other
        // requests pass through unchanged.
        player.Network.Interference = async (request, send) =>
        {
            var answer = await send();
            if (!request.Url.Contains("GroupGames/GetCurrentGame", StringComparison.Ordinal))
            {
                return answer;
            }

            var body = JObject.Parse(await answer.Content.ReadAsStringAsync());
            body["model"]!["startDate"] = "9999-12-31T20:00:00";
            return new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StringContent(body.ToString()) };
        };
        player.OpenGroupGame<GroupActiveGameUI>();

        player.EnterBoard();
        // Gives the countdown time to tick, since a failure could come from an update as well as
        // from opening the board.
        player.Wait(2);

        player.Sees<GroupGameStatusUI>();
        player.Screenshot<GroupGameStatusUI>("calendar-end");
    }

    /// <summary>
    /// Leaves the player on the page before the first question. The turn has begun by then and its
    /// stake is paid, so callers that compare coins must note them beforehand.
    /// </summary>
    private static void BeginTurn(Player player)
    {
        player.BeginGroupGame();
        player.OpenGroupGame<GroupActiveGameUI>();
        player.EnterBoard();
        player.Click(Strings.Play);
        player.Sees<GetReadyUI>();
    }
}
