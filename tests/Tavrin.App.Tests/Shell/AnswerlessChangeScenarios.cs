/*
 * Breaks or delays the answers to requests that change something and checks that the game catches
 * up with the server. Changes maps a request path to a Change, which works in stages: Arrange
 * prepares the server, Reach walks to the control and returns the press, and the press returns the
 * proof that is polled until it holds. The theories set up the network fault between reaching the
 * control and pressing it, so the fault meets the intended request. Afterwards they compare coins
 * on both sides and count the requests sent. The remaining helpers look up views and server
 * records for the proofs.
 */
using Avalonia.Input;
using Tavrin.Domain.Enums;
using Tavrin.App.Tests.GroupGames;
using Tavrin.App.Tests.Groups;
using Tavrin.App.Tests.Matches;
using Tavrin.App.Tests.Settings;
using Tavrin.App.Tests.Social;
using Tavrin.LocalServer.Friends;
using Tavrin.LocalServer.Groups;
using Tavrin.LocalServer.Matches;
using Tavrin.LocalServer.Rewards;
using Tavrin.LocalServer.State;
using Tavrin.Presentation.Avatars;
using Tavrin.Presentation.Groups;
using Tavrin.Presentation.Social;
using Tavrin.Presentation.WebSocket;
using Tavrin.Services;
using Tavrin.Testing.Server;
using Tavrin.Presentation.Pages;
using Tavrin.Presentation.Play;
using ChatText = Tavrin.LocalServer.Players.ChatText;
using Economy = Tavrin.LocalServer.Players.Economy;
using ServerAccount = Tavrin.LocalServer.Players.Player;

namespace Tavrin.App.Tests.Shell;

/// <summary>
/// Requests that change something, carried out by the server but with their answers lost: the game reads back what they changed
/// and goes on as the server has it, with its figures equal to the server's, rather than offering the same choice again.
/// </summary>
public sealed class AnswerlessChangeScenarios
{
    /// <summary>
    /// The id of the avatar part that the tests buy with 100 coins. The server's Avatar text reads
    /// 1001 once the part is worn.
    /// </summary>
    private const int AvatarFor100Coins = 1001;

    /// <summary>
    /// The keys serve as test data, as the path whose answer is broken and as the path whose
    /// requests are counted, so they must match the request paths exactly. An entry added here is
    /// also run with a lost answer by Breakages.
    /// </summary>
    private static readonly Dictionary<string, Change> Changes = new()
    {
        ["Shops/BuyAvatar"] = new(
            account => account.Coins = 100,
            player =>
            {
                player.Click("آواتار");
                player.Sees<AvatarShopUI>();
                return () =>
                {
                    player.Click(AvatarItem(player).SelectButton);
                    player.Click("می‌خرم");
                    // Owning the part is not enough: the item must show as set and the server must
                    // have the avatar on.
                    return () => AvatarItem(player).Details!.type == ShopAvatarType.Set && player.OnServer.Avatar == "1001";
                };
            }),
        ["TurnBasedGames/ChangeCategories"] = new(
            account => account.Coins = Economy.ChangeCategories,
            player =>
            {
                var game = player.StartMatch();
                var page = player.DealCategories();
                // Remembers the first deal before the press, because the proof needs something to
                // compare the new cards with.
                var dealt = Dealt(page);
                return () =>
                {
                    player.Click("renewButton");
                    // The cards are compared only when renewal and animation have ended. They must
                    // differ from the first deal and match the server's offer in the same order,
                    // so neither the old cards nor a local guess passes.
                    return () => !page.IsRenewing && !page.IsAnimating && !Dealt(page).SequenceEqual(dealt)
                        && Dealt(page).SequenceEqual(player.Server.Match(game.id).LatestRound.OfferedCategoryIds);
                };
            }),
        ["TurnBasedGames/SelectCategory"] = new(
            (Action<ServerAccount>?)null,
            player =>
            {
                var game = player.StartMatch();
                var page = player.DealCategories();
                return () =>
                {
                    player.Click(page.categoryCards[1]);
                    // The server must have recorded the category of the clicked card, the second
                    // one, and not just any category.
                    return () => player.Shown<GetReadyUI>().Any()
                        && player.Server.Match(game.id).LatestRound.CategoryId == page.categoryCards[1].category!.id;
                };
            }),
        ["TurnBasedGames/NewRankedGame"] = new(
            (Action<ServerAccount>?)null,
            player => () =>
            {
                player.Click("بازی جدید");
                // While no status page is shown the left side is null, and null does not equal the
                // 0 that an empty list gives, so the proof cannot hold too early. SingleOrDefault
                // throws if the server has made two matches.
                return () => player.Shown<GameStatusUI>().FirstOrDefault()?.game.id == MatchesOnServer(player).SingleOrDefault();
            }),
        ["Settings/SetChatStatus"] = new(
            (Action<ServerAccount>?)null,
            player =>
            {
                player.OpenSettings<ChatSettingsUI>("گفتگو و اعلان‌ها");
                return () =>
                {
                    player.Click("گفتگو با حریف");
                    // Both sides must have switched off: a client that kept its old value would
                    // fail even though the server made the change.
                    return () => !player.OnServer.IsChatEnabled && !player.Account.chatEnabled;
                };
            }),
        ["Groups/Join"] = new(
            (Action<ServerAccount>?)null,
            player =>
            {
                player.OpenGroupsTab<BrowseGroupUI>();
                player.Type("groupNameInputField", "یوزهای ایرانی");
                player.Click("بگرد");
                player.Click(player.Sees<GroupItemView>());
                player.Sees<GroupProfileUI>();
                return () =>
                {
                    player.Click("joinButton");
                    // The line telling of the joining must show as well, so an opened group page
                    // without its events is not accepted.
                    return () => player.Shown<GroupUI>().Any() && player.Shows("نیلوفر به گروه پیوست") && player.OnServer.GroupId is not null;
                };
            }),
        ["Groups/Create"] = new(
            account => account.Coins = Economy.CreateGroup + 7,
            player =>
            {
                player.OpenGroupsTab<BrowseGroupUI>();
                player.Click("ساخت گروه");
                player.Type("titleInputField", "شیرهای دانا");
                return () =>
                {
                    // The account was given 7 coins more than Economy.CreateGroup, so taking that
                    // price once leaves 7 for the closing comparison of coins.
                    player.Click("createButton");
                    return () => player.Shown<GroupUI>().Any() && player.Shows("شیرهای دانا") && player.OnServer.GroupId is not null;
                };
            }),
        ["Groups/Edit"] = new(
            (world, account) => GroupSteps.Seat(world, account, GroupRole.Leader),
            player =>
            {
                player.OpenGroupsTab<GroupUI>();
                player.Click("groupProfileButton");
                player.Click("ویرایش");
                player.Type("titleInputField", "پلنگ‌ها");
                return () =>
                {
                    player.Click("ذخیره");
                    // The editor must have closed on to the profile with the new title there,
                    // since the title alone would also be visible in the field it was typed into.
                    return () => !player.Shown<GroupEditorUI>().Any() && player.Shown<GroupProfileUI>().Any() && player.Shows("پلنگ‌ها");
                };
            }),
        ["Groups/Donate"] = new(
            (world, account) => Donations.Ask(world, world.Bot(GroupSteps.Seat(world, account), GroupRole.Member)),
            player =>
            {
                player.OpenGroupsTab<GroupUI>();
                // Waits for the request to be shown with nothing given yet, so that 20/40 in the
                // proof can come only from this donation.
                player.Sees("0/40");
                return () =>
                {
                    player.Click("donateButton");
                    return () => player.Shows("20/40") && player.Account.coins == player.OnServer.Coins;
                };
            }),
        ["Groups/Leave"] = new(
            (world, account) => GroupSteps.Seat(world, account),
            player =>
            {
                player.OpenGroupsTab<GroupUI>();
                player.Click("groupProfileButton");
                return () =>
                {
                    player.Click("leaveButton");
                    player.Click("بله");
                    // The server must have dropped the membership as well as the game having
                    // returned to browsing groups.
                    return () => player.Shown<BrowseGroupUI>().Any() && player.OnServer.GroupId is null;
                };
            }),
        ["Groups/DeleteMessage"] = new(
            (world, account) =>
                GroupChat.Send(world, world.Bot(GroupSteps.Seat(world, account, GroupRole.CoLeader), GroupRole.Member), ChatText.Encode("من نیستم")),
            player =>
            {
                player.OpenGroupsTab<GroupUI>();
                player.Sees("من نیستم");
                return () =>
                {
                    // The delete button is looked for inside the line with this text, so that the
                    // right message is removed if others are listed.
                    player.Click("deleteButton", player.Sees<TextMessageGroupEventView>(line => line.GetControl<TextBlock>("messageText").Text == "من نیستم"));
                    player.Click("بله");
                    // The server keeps messages encoded, so the text is encoded for the search.
                    // The group page must still be open, which rules out passing because the chat
                    // was left.
                    return () => !player.Shows("من نیستم") && player.Shown<GroupUI>().Any() && player.Server.Read(world =>
                        !world.Table<GroupEvent>().Any(line => line.Message == ChatText.Encode("من نیستم")));
                };
            }),
        ["GroupGames/SetReadyState"] = new(
            (world, account) => GroupSteps.Seat(world, account, GroupRole.Leader),
            player =>
            {
                player.OpenGroupsTab<GroupUI>();
                player.OpenGroupGame<GroupGameSelectUsersUI>();
                return () =>
                {
                    player.Click("volunteerSwitch");
                    // The press turns readiness off, so false is expected both in the state the
                    // page shows and in the server's member record.
                    return () => player.Sees<GroupGameUI>().shownState is { userReadyState: false }
                        && player.Server.Read(world => !world.GroupOf(world.Players[player.Id])!.Member(player.Id)!.IsReady);
                };
            }),
        ["GroupGames/StartSearching"] = new(
            (world, account) => GroupSteps.Seat(world, account, GroupRole.Leader).Members[0].IsReady = false,
            player =>
            {
                player.OpenGroupsTab<GroupUI>();
                player.OpenGroupGame<GroupGameSelectUsersUI>();
                return () =>
                {
                    player.Click("جستجوی حریف");
                    // The search page alone could be shown ahead of the server, so the group's
                    // state there has to be Searching too.
                    return () => player.Shown<GroupGameSearchUI>().Any()
                        && player.Server.Read(world => world.GroupOf(world.Players[player.Id])!.GameState == GroupGameState.Searching);
                };
            }),
        ["GroupGames/StopSearching"] = new(
            (world, account) => GroupSteps.Seat(world, account, GroupRole.Leader).Members[0].IsReady = false,
            player =>
            {
                player.OpenGroupsTab<GroupUI>();
                player.OpenGroupGame<GroupGameSelectUsersUI>();
                // The search is started while still on the way to the control. Its own request is
                // therefore answered normally, and only stopping it meets the fault.
                player.Click("جستجوی حریف");
                player.Sees<GroupGameSearchUI>();
                return () =>
                {
                    player.Click("لغو جستجو");
                    return () => player.Shown<GroupGameSelectUsersUI>().Any()
                        && player.Server.Read(world => world.GroupOf(world.Players[player.Id])!.GameState == GroupGameState.Idle);
                };
            }),
        ["Groups/Kick"] = new(
            (world, account) => GroupSteps.Seat(world, account, GroupRole.Leader),
            player =>
            {
                OpenMember(player, GroupRole.Member);
                return () =>
                {
                    player.Click("اخراج از گروه");
                    player.Click("بله");
                    // Five members must be left on the server, so a kick that was lost or carried
                    // out twice keeps the proof false.
                    return () => player.Shown<GroupUI>().Any() && !player.Shown<GroupMemberDialogBox>().Any()
                        && player.Server.Read(world => world.GroupOf(world.Players[player.Id])!.Members.Count) == 5;
                };
            }),
        ["Groups/ChangeGroupRole"] = new(
            (world, account) => GroupSteps.Seat(world, account, GroupRole.Leader),
            player =>
            {
                OpenMember(player, GroupRole.CoLeader);
                return () =>
                {
                    player.Click("تنزل به عضو");
                    // The demoted member was the group's only co-leader, so the count must fall to
                    // 0.
                    return () => player.Shown<GroupUI>().Any() && !player.Shown<GroupMemberDialogBox>().Any()
                        && player.Server.Read(world =>
                            world.GroupOf(world.Players[player.Id])!.Members.Count(member => member.Role == GroupRole.CoLeader)) == 0;
                };
            }),
        ["Groups/SendMessage"] = new(
            (world, account) => GroupSteps.Seat(world, account),
            player =>
            {
                player.OpenGroupsTab<GroupUI>();
                // The group connection has to be up before the message is sent, so that the fault
                // concerns the answer and not a missing connection.
                player.Until(() => player.Get<IGroupHub>().IsConnected);
                return () =>
                {
                    player.Click("پیام بنویس");
                    player.Type("سلام به همه");
                    player.Press(PhysicalKey.Enter);
                    // The text must appear exactly once on screen and once on the server: a line
                    // added twice, or a message sent again, keeps the proof false.
                    return () => !player.Shown<TextEntryDialogBox>().Any() && player.Texts.Count(text => text == "سلام به همه") == 1
                        && MessagesOnServer(player) == 1;
                };
            }),
        ["Users/SendMessage"] = new(
            (Action<ServerAccount>?)null,
            player =>
            {
                // The line said once already: the one sent is told apart by their number.
                var other = player.NewHuman();
                player.MeetInFriendlyMatch(other);
                player.Server.Arrange(world =>
                    PrivateChat.Send(world, world.Players[player.Id], world.Players[other.Id], ChatText.Encode("بازی خوبی بود")));
                player.Click("گفتگو");
                player.Sees<GameChatUI>();
                return () =>
                {
                    player.Click("messageButton");
                    player.Type("بازی خوبی بود");
                    player.Press(PhysicalKey.Enter);
                    // One line was put on the server beforehand and one is sent now, which makes
                    // two. With equal texts, only this count can reveal a missing or doubled line.
                    return () => !player.Shown<TextEntryDialogBox>().Any()
                        && player.Shown<GameTextMessageView>().Count(view => view.userId == player.Id) == 2;
                };
            }),
        ["Rewards/ClaimDailyReward"] = new(
            (world, account) => (RewardLedger.Of(world, account).DailyClaims, RewardLedger.Of(world, account).LastDailyClaim) = (2, null),
            player =>
            {
                player.Sees<DailyRewardDialogBox>();
                return () =>
                {
                    player.Click("claimButton");
                    // The account starts with 2 claims and no date of a last one, so a single
                    // claim gives 3 and a repeated one would exceed it.
                    return () => !player.Shown<DailyRewardDialogBox>().Any()
                        && player.Server.Read(world => RewardLedger.Of(world, world.Players[player.Id]).DailyClaims) == 3;
                };
            }),
        ["TurnBasedGames/AcceptFriendlyGame"] = new(
            (Action<ServerAccount>?)null,
            player =>
            {
                var requester = player.NewHuman("منیژه");
                // The request comes from a second player through the game service, so the row to
                // accept exists on the server before the page is opened.
                requester.Succeeds(done => requester.Get<IGameService>().RequestFriendlyGame(player.Id, done));
                var page = player.OpenFromMenu<FriendsAndRequestersUI>("friendsAndRequestersButton");
                player.Tap("درخواست‌ها");
                return () =>
                {
                    player.Tap("acceptButton", player.Sees<FriendlyGameRequestsItemView>());
                    // The requester must be gone from the page and the game must list the very
                    // match the server made. With no game listed, null does not equal the server's
                    // default of 0, so the proof waits.
                    return () => !player.TextsIn(page).Contains("منیژه")
                        && player.Get<IGameHelperService>().games?.SingleOrDefault()?.id == MatchesOnServer(player).SingleOrDefault();
                };
            }),
    };

    /// <summary>Every change with its answer lost, and some with it broken in other ways.</summary>
    public static TheoryData<string, Breakage> Breakages =>
    [
        .. Changes.Keys.Select(path => (path, Breakage.Lost)),
        ("Shops/BuyAvatar", Breakage.TooLate),
        ("TurnBasedGames/NewRankedGame", Breakage.NoModel),
        ("Groups/Join", Breakage.OverLimit),
    ];

    [AvaloniaTheory]
    [MemberData(nameof(Breakages))]
    public void AChangeWhoseAnswerCannotBeReadIsReadBackAndGoesOn(string path, Breakage breakage)
    {
        var change = Changes[path];
        using var player = Player.AtHome((world, account) => change.Arrange?.Invoke(world, account));
        // Has to run before the fault is set: the way to the control may itself send requests,
        // even to the same server, which must succeed.
        var make = change.Reach(player);
        player.Network.BreakNextAnswer(path, breakage);

        var isDone = make();

        player.Until(isDone, seconds: 30, what: $"the change of {path} to show");

        // A prompt that follows the last reading may open some frames after it.
        player.Settles();
        // The change was read back without asking the player, so no prompt may be left open.
        Assert.Empty(player.Shown<MessageBox>());
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
        // Only one request may have been sent for the path: the outcome has to come from reading,
        // not from repeating the change.
        Assert.Single(player.Network.Sent(path));
    }

    /// <summary>Changes with no push of their own that would tell of them when the server makes them late.</summary>
    public static TheoryData<string> LateChanges =>
        ["Shops/BuyAvatar", "TurnBasedGames/ChangeCategories", "Rewards/ClaimDailyReward", "Shops/BuyRenameAbility"];

    // The server makes the change only after the game gave up on its answer and read it again: the game says that the answer did
    // not come, and the choice made again reads once more and goes on as the server has it, with nothing charged twice.
    [AvaloniaTheory]
    [MemberData(nameof(LateChanges))]
    public void AChangeThatReachesTheServerAfterItWasReadBackIsFollowedOnceItIsMade(string path)
    {
        // The paid rename is kept out of Changes, whose keys would otherwise add it to the test
        // with lost answers.
        var change = path == "Shops/BuyRenameAbility" ? PaidRename : Changes[path];
        using var player = Player.AtHome((world, account) => change.Arrange?.Invoke(world, account));
        var make = change.Reach(player);
        // Holds the request back from the server. The returned function is called later to let it
        // through, after the game has given up waiting.
        var reachServer = player.Network.ReachLateNext(path);
        // Taken after the control is reached and before the press, so it is the balance that must
        // still stand when the prompt opens.
        var coins = player.Account.coins;

        var isDone = make();
        var prompt = player.Sees<MessageBox>(seconds: 40);
        Assert.Equal($"{Strings.AnswerDidNotCome}\n{Strings.Retry}", prompt.message);
        Assert.Equal((coins, coins), (player.Account.coins, player.OnServer.Coins));
        player.Screenshot<MessageBox>("answer-did-not-come");

        // Releases the held request and waits up to 30 seconds for the server, because choosing
        // again before the change is made would test a different case.
        Assert.True(reachServer().Wait(TimeSpan.FromSeconds(30)), $"The server did not answer {path}.");
        // Proves that the late change took effect, since every path in LateChanges moves the
        // balance: three cost coins and the daily reward adds them.
        Assert.NotEqual(coins, player.OnServer.Coins);
        player.Click(Strings.RetryButton);

        player.Until(isDone, seconds: 30, what: $"the change of {path} to show");
        // Readings may still be queued when the change already shows. The coins are compared only
        // after the queue is empty.
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
        // Still one request after the retry: the game found the change by reading and did not send
        // it a second time.
        Assert.Single(player.Network.Sent(path));
    }

    [AvaloniaFact]
    public void APurchaseRefusedAsMadeAlreadyIsReadBackAndWorn()
    {
        using var player = Player.AtHome(account => account.Coins = 100);
        player.Click("آواتار");
        player.Sees<AvatarShopUI>();

        // Bought meanwhile on another device of the same account.
        player.Server.Arrange(player.Id, account =>
        {
            account.OwnedAvatarParts.Add(AvatarFor100Coins);
            account.Coins = 0;
        });
        // The game still shows the part as unowned and the account as having 100 coins, so it
        // offers a purchase that the server then refuses.
        player.Click(AvatarItem(player).SelectButton);
        player.Click("می‌خرم");

        player.Until(() => AvatarItem(player).Details!.type == ShopAvatarType.Set && player.OnServer.Avatar == "1001");
        Assert.Empty(player.Shown<MessageBox>());
        // The client's old 100 coins must have been replaced by the server's 0, without a further
        // charge.
        Assert.Equal((0, 0), (player.Account.coins, player.OnServer.Coins));
    }

    /// <summary>
    /// Builds a rename that has to be paid for: no free renames are left and the coins match the
    /// price exactly.
    /// </summary>
    private static Change PaidRename => new(
        account => (account.RenamesLeft, account.Coins) = (0, Economy.Rename),
        player =>
        {
            player.Click("displayNameButton");
            player.Type("displayNameInputField", "شیرین");
            return () =>
            {
                player.Click("applyButton");
                player.Click("yesButton");
                // Waits for the confirmation to close. Otherwise the test would take that box for
                // the prompt about the missing answer.
                player.SeesNo<MessageBox>();
                // Both sides must have the new name, and the one open box must be the message of
                // success, so the prompt to retry does not satisfy the proof.
                return () => (player.OnServer.DisplayName, player.Account.displayName) == ("شیرین", "شیرین")
                    && player.Shown<MessageBox>().SingleOrDefault()?.message == Strings.ChangeDisplayNameSuccessful;
            };
        });

    // From the home screen to the card of the group's first bot with the role.
    private static void OpenMember(Player player, GroupRole role)
    {
        player.OpenGroupsTab<GroupUI>();
        player.Click("groupProfileButton");
        var name = "";
        // The name is read from the server's group, because the role decides which bot is meant
        // and the list is searched by name.
        player.InTheGroup((world, group) => name = world.Bot(group, role).DisplayName!);
        var list = player.Sees<GroupProfileScrollController>();
        player.Scroll(list, -10);
        // The member may lie outside the visible part in either direction, so the list is scrolled
        // down first and back up if the name is not shown.
        if (!player.Shows(name))
        {
            player.Scroll(list, 10);
        }

        // Limited to the list, so that the same name elsewhere on the screen is not clicked.
        player.Click(name, list);
        player.Sees<GroupMemberDialogBox>();
    }

    /// <summary>
    /// Looks the item up anew on each call, so a proof polled after the shop was refreshed sees the
    /// current view. Items without details do not match.
    /// </summary>
    private static ShopAvatarItemView AvatarItem(Player player) =>
        player.Sees<ShopAvatarItemView>(item => item.Details?.avatarPartId == AvatarFor100Coins);

    /// <summary>
    /// Copies the ids into a new list, so a deal remembered earlier stays as it was when the cards
    /// change. Each card must already have a category.
    /// </summary>
    private static List<int> Dealt(SelectGameCategoryUI page) => [.. page.categoryCards.Select(card => card.category!.id)];

    /// <summary>
    /// Counts only events of the message type, so other events in the group's chat, such as someone
    /// joining, do not disturb the number.
    /// </summary>
    private static int MessagesOnServer(Player player) => player.Server.Read(world =>
        GroupChat.Lines(world, world.GroupOf(world.Players[player.Id])!).Count(line => line.Type == GroupEventType.Message));

    /// <summary>
    /// The ids are gathered into a list inside the read, so the result no longer depends on the
    /// server's table.
    /// </summary>
    private static List<long> MatchesOnServer(Player player) =>
        player.Server.Read(world => world.Table<Match>().Where(match => match.HasPlayer(player.Id)).Select(match => match.Id).ToList());

    /// <summary>What a player changes: the account beforehand, the way to the control, and the press that returns the proof.</summary>
    private sealed record Change(Action<World, ServerAccount>? Arrange, Func<Player, Func<Func<bool>>> Reach)
    {
        /// <summary>
        /// Adapts a preparation that needs only the account. A null one becomes an action that does
        /// nothing. Entries without preparation cast their null to this parameter's type, since a
        /// bare null would fit both constructors and not compile.
        /// </summary>
        public Change(Action<ServerAccount>? arrange, Func<Player, Func<Func<bool>>> reach)
            : this((_, account) => arrange?.Invoke(account), reach)
        {
        }
    }
}
