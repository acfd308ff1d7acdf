/*
 * Plays the chat of a group from a member's side: messages, stickers, donations, join requests,
 * reports and reconnects. The player acts by clicks, while other members act straight on the
 * server through InTheGroup, and the game hears of them by pushes over the group's hub. Where the
 * order of a push and an answer matters, a scenario sets the network's Interference, which lets
 * the server answer and then holds that answer back or does something before passing it on. The
 * outcome is checked on screen and against the server, since the game keeps its own copy of the
 * group and of the coins.
 */
using Avalonia.Input;
using Avalonia.VisualTree;
using Tavrin.Domain.Enums;
using Tavrin.App.Tests.Hubs;
using Tavrin.LocalServer.Groups;
using Tavrin.LocalServer.Players;
using Player = Tavrin.App.Tests.Driver.Player;
using Tavrin.LocalServer.State;
using Tavrin.Presentation.Groups;
using Tavrin.Presentation.Home;
using Tavrin.Services;
using Tavrin.Services.Infrastructure;

namespace Tavrin.App.Tests.Groups;

public sealed class GroupChatScenarios
{
    [AvaloniaFact]
    public void AMessageIsOneLineWhicheverOfPushAndAnswerComesFirst()
    {
        // The sender hears of a line twice, by the answer to the request and by the push. Both
        // carry the same id, by which they must end up as one line, in either order.
        using var player = GroupSteps.InGroup();
        var answer = new TaskCompletionSource();
        player.Network.Interference = async (_, send) =>
        {
            // The server takes the message and pushes it here, before the wait; the game gets the
            // answer only when the scenario lets it go.
            var response = await send();
            await answer.Task;
            return response;
        };
        // The box stays open until the answer comes, so waiting here for it to close would fail.
        Say(player, "اول پیام رسید", untilSent: false);
        player.Sees<TextMessageGroupEventView>();
        answer.SetResult();
        player.SeesNo<ProgressBox>();
        player.SeesNo<TextEntryDialogBox>();
        player.Network.Interference = null;

        // Only the answer, with the id that the server is about to give the line.
        var nextId = player.Get<IGroupService>().currentGroup!.events[^1].id + 1;
        // The server never sees this request, so only the answer can show the line. With three
        // dollar signs, the one or two braces of the JSON stand as they are and three mark the
        // inserted id.
        player.Network.AnswerNext("Groups/SendMessage", 200, $$$"""{"code":0,"model":{"groupEventId":{{{nextId}}}}}""");
        Say(player, "اول پاسخ رسید");
        player.Until(() => player.Shown<TextMessageGroupEventView>().Count() == 2);
        // Now the server really stores the line. It must get the foretold id, or the push would
        // bring a different line and the case would not be tested.
        player.InTheGroup((world, _) =>
            Assert.Equal(nextId, GroupChat.Send(world, world.Players[player.Id], ChatText.Encode("اول پاسخ رسید")).Id));
        // A doubled line would need a moment to appear.
        player.Wait(1);

        var lines = player.Texts.Where(text => text.StartsWith("اول", StringComparison.Ordinal));
        Assert.Equal(["اول پاسخ رسید", "اول پیام رسید"], lines.Order(StringComparer.Ordinal));
    }

    [AvaloniaFact]
    public void AMessageOfNothingOrOfWhiteSpaceAloneCannotBeSent()
    {
        using var player = GroupSteps.InGroup();
        player.Click("پیام بنویس");
        var done = player.Sees<TextEntryDialogBox>().GetControl<GameButton>("doneButton");
        Assert.False(player.TryClick(done));
        // The key must be refused like the button, with nothing typed here and with blanks below.
        player.Press(PhysicalKey.Enter);
        player.Type("  ");
        // Shift and Enter among the blanks must not send, nor make the text count as something.
        player.Press(PhysicalKey.Enter, RawInputModifiers.Shift);
        player.Type("\t ");
        Assert.False(player.TryClick(done));
        player.Press(PhysicalKey.Enter);
        player.Sees<TextEntryDialogBox>();
        player.Screenshot<TextEntryDialogBox>("blank");

        player.Type("سلام");
        // Only looked at, not clicked, since a click would send the line and spoil the check that
        // nothing was sent.
        Assert.True(done.IsEffectivelyEnabled);
        player.Back();
        player.SeesNo<TextEntryDialogBox>();
        // Gives a stray request time to go out before the check.
        player.Wait(1);
        Assert.Empty(player.Network.Sent("Groups/SendMessage"));
    }

    [AvaloniaFact]
    public void ALineThatCouldNotBeSentStaysInItsBoxAndThePageStays()
    {
        using var player = GroupSteps.InGroup();
        var failureNotice = HomePageUI.Current.groupContainerUI.GetControl<Control>("failureNotice");
        player.Network.IsDown = true;
        player.Click("پیام بنویس");
        player.Type("کسی هست؟");
        player.Press(PhysicalKey.Enter);
        // Declines the offer to try again, which must leave the text in its box.
        player.Click("noButton");

        var entry = player.Sees<TextEntryDialogBox>();
        Assert.Equal("کسی هست؟", entry.GetControl<TextField>("entryField").Value);
        player.Screenshot<GroupChatUI>("unsent");
        // One failed message must not be taken for a failed load of the group: no notice, the same
        // page, and the group still in memory.
        Assert.False(failureNotice.IsVisible);
        Assert.Single(player.Shown<GroupUI>());
        Assert.NotNull(player.Get<IGroupService>().currentGroup);

        // Read again, the server has no such line: the same is offered again, and goes out once.
        player.Network.IsDown = false;
        // The connection is back, but this one request is lost, so the offer to repeat comes again
        // and is accepted this time.
        player.Network.DropNext("Groups/SendMessage");
        player.Press(PhysicalKey.Enter);
        player.Click("yesButton");
        player.SeesNo<TextEntryDialogBox>();
        player.Sees<TextMessageGroupEventView>();
        player.Wait(1);
        Assert.Single(player.Texts, text => text == "کسی هست؟");
        // One line on screen could hide two on the server, so both are counted. Messages are
        // stored encoded, hence the comparison with the encoded text.
        player.InTheGroup((world, group) => Assert.Single(
            world.Table<GroupEvent>().Where(line => line.GroupId == group.Id && line.Message == ChatText.Encode("کسی هست؟"))));
    }

    [AvaloniaFact]
    public void StickersAreSentAndWhatCannotBeReadIsTheUnsupportedOne()
    {
        using var player = GroupSteps.InGroup();
        var messaging = player.Get<IMessagingService>();
        player.Click("استیکر");
        var sticker = player.Sees<Picture>(picture => picture.Asset == messaging.GetSticker(3).sprite);
        // The picture only identifies the sticker; the button around it takes the click.
        player.Click(sticker.FindAncestorOfType<GameButton>()!);
        Assert.Equal([messaging.GetSticker(3).sprite], Stickers(player.Sees<StickerMessageGroupEventView>()));

        // Each fails in its own way: a type 7, a value that breaks off, a missing value, and text
        // that is no JSON at all.
        foreach (var unreadable in new[] { """{"type":7,"value":"{}"}""", """{"type":0,"value":"{oops"}""", """{"type":1}""", "?" })
        {
            long id = 0;
            // Posted as a finished event, so the text reaches the game as it stands instead of
            // being encoded first.
            player.InTheGroup((world, group) => id = GroupChat.Post(world, group, new GroupEvent
            {
                Type = GroupEventType.Message,
                Subject = Mention.Of(world.Bot(group, GroupRole.Member), group),
                Message = unreadable,
            }).Id);
            // Found by its id, because the earlier unreadable lines look just the same.
            var line = player.Sees<StickerMessageGroupEventView>(view => view.groupEvent.id == id);
            Assert.Equal([messaging.unsupportedSticker.sprite], Stickers(line));
        }

        // A line may hold other pictures, so only those named as stickers count.
        IEnumerable<string?> Stickers(Control view) =>
            player.Shown<Picture>(view).Where(picture => picture.Name == "stickerImage").Select(picture => picture.Asset);
    }

    // The player is let into a group during the run; its data is read, and a member gives to the player's request before the
    // group's hub has first connected: the push went to no one, and the game hub's first reading was long before.
    [AvaloniaFact]
    public void ADonationMadeBeforeTheGroupsHubFirstConnectsIsSeen()
    {
        using var player = Player.AtHome();
        var coins = player.Account.coins;
        long request = 0;
        player.Server.Arrange(world =>
        {
            var account = world.Players[player.Id];
            var group = GroupSteps.Seat(world, account);
            // Bots without coins cannot give on their own, so the one gift below is the only one.
            world.MembersOf(group).Where(member => member.IsBot).ToList().ForEach(bot => bot.Coins = 0);
            request = Donations.Ask(world, account).Id;
        });
        var given = 0;
        player.Network.Interference = async (sent, send) =>
        {
            var answer = await send();
            // The server has answered already, so the gift is missing from this reading. The
            // exchange lets only the first reading through to the gift, even if several overlap.
            if (sent.Url.Contains("GetGroupData", StringComparison.Ordinal) && Interlocked.Exchange(ref given, 1) == 0)
            {
                player.InTheGroup((world, group) =>
                {
                    var donor = world.Bot(group, GroupRole.Member);
                    donor.Coins = Economy.Donation;
                    Donations.Give(world, donor, request);
                });
            }

            return answer;
        };

        // Tells the game of its new group, whose data it then reads, which sets off the gift
        // above.
        player.Push("JoinedTheGroup");
        player.Until(() => player.Get<Tavrin.Presentation.WebSocket.IGroupHub>().IsConnected);
        player.OpenGroupsTab<GroupUI>();
        player.Wait(1);

        // Shows that the gift was made during a reading; without it the checks below would test
        // another case.
        Assert.Equal(1, given);
        player.Sees("20/40");
        // The server's balance is checked first, so that the equality after it cannot hold by both
        // sides having missed the gift.
        Assert.Equal(coins + Economy.Donation, player.OnServer.Coins);
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
    }

    // The group's hub comes back and the group is read again; a member gives to the player's request after the server has
    // answered that reading and before the game has taken it, and the push that tells of it comes first.
    [AvaloniaFact]
    public void ADonationHeardWhileTheGroupIsReadAgainStaysSeen()
    {
        long request = 0;
        using var player = GroupSteps.InGroup(arrange: (world, group) =>
        {
            // None of the group's bots can give but the one that is made to.
            world.MembersOf(group).Where(member => member.IsBot).ToList().ForEach(bot => bot.Coins = 0);
            request = Donations.Ask(world, world.MembersOf(group).Single(member => !member.IsBot)).Id;
        });
        // Taken before the gift, as the measure for the push below.
        var coins = player.Account.coins;
        // On return the hub is connected again and the reading, already answered without the gift,
        // is on hold.
        var release = HoldTheGroupReadingOfTheHubsReturn(player);

        player.InTheGroup((world, group) =>
        {
            var donor = world.Bot(group, GroupRole.Member);
            donor.Coins = Economy.Donation;
            Donations.Give(world, donor, request);
        });
        // With the reading still held, only the push can have brought these coins. Letting go
        // earlier would leave the order open.
        player.Until(() => player.Account.coins == coins + Economy.Donation);
        // The game now takes the older reading, which must not undo what the push told.
        release();
        player.Wait(1);

        player.Sees("20/40");
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
    }

    // The same for a line that a member says, or takes back, while the group is read again: the reading, which the server made
    // before, would take it back.
    [AvaloniaTheory]
    [InlineData("said")]
    [InlineData("taken back")]
    public void ALineHeardWhileTheGroupIsReadAgainStaysAsTheServerHasIt(string change)
    {
        long line = 0;
        // The line is there before the player enters, so the held reading contains it; that is
        // what could bring it back after its removal.
        using var player = GroupSteps.InGroup(arrange: (world, group) =>
            line = GroupChat.Send(world, world.MembersOf(group).First(member => member.IsBot), ChatText.Encode("سلام به همه")).Id);
        player.Sees("سلام به همه");
        var release = HoldTheGroupReadingOfTheHubsReturn(player);

        var said = 0L;
        player.InTheGroup((world, group) =>
        {
            if (change == "said")
            {
                said = GroupChat.Send(world, world.MembersOf(group).Last(member => member.IsBot), ChatText.Encode("بازی امشب ساعت نه")).Id;
            }
            else
            {
                GroupChat.Remove(world, group, GroupChat.Line(world, group, line, GroupEventType.Message));
            }
        });
        // The push must arrive before the older reading is let go, or the order under test would
        // be lost.
        player.Wait(1);
        release();
        // The group may be absent while it is being read, and the checks below need it.
        player.Until(() => player.Get<IGroupService>().currentGroup is not null);
        player.Wait(1);

        var events = player.Get<IGroupService>().currentGroup!.events;
        if (change == "said")
        {
            // The line must be in the game's data as well as on the page.
            Assert.Contains(events, known => known.id == said);
            player.Sees("بازی امشب ساعت نه");
        }
        else
        {
            Assert.DoesNotContain(events, known => known.id == line);
            player.SeesNo("سلام به همه");
        }
    }

    [AvaloniaFact]
    public void DonationsMoveTheRightCoinsBothWays()
    {
        using var player = GroupSteps.InGroup();
        var coins = player.Account.coins;
        player.InTheGroup((world, group) => Donations.Ask(world, world.Bot(group, GroupRole.Member)));
        player.Click("donateButton");
        player.Sees("20/40");
        player.Wait(0.5);
        player.Sees("اهدا کنندگان: \nنیلوفر");
        Assert.Equal(coins - Economy.Donation, player.Account.coins);
        // A second gift to the same member on the same day is refused with a message.
        player.Click("donateButton");
        player.Dismiss("امروز دیگه نمیتونی به این شخص اهدا کنی");

        player.Click("درخواست سکه");
        // The countdown has only just begun, so it stands at 59 minutes and some seconds.
        player.Sees("59 دقیقه و");
        // The bots give in their own time, hence the long wait.
        player.Sees("40/40", seconds: 45);
        player.Screenshot<GroupChatUI>("donations");
        // One donation given and two received leave the player one donation ahead.
        Assert.Equal(coins + Economy.Donation, player.Account.coins);
        Assert.Equal(player.OnServer.Coins, player.Account.coins);

        var settings = player.Get<IStartupService>().RequireGameData().settings;
        // 31 hours in minutes. Moments after the request, 30 hours and some minutes remain, which
        // must be shown in hours although they exceed a day.
        settings.requestDonationCooldownMinutes = 31 * 60;
        player.Sees("30 ساعت و");
        // Now the 31 hours have just passed, so the countdown must go.
        player.Account.lastRequestDonationDate = ServerTime.now.AddHours(-31);
        player.SeesNo("درخواست بعدی سکه");
    }

    [AvaloniaFact]
    public void ADeputyDeletesWhatMembersWroteAndReportsWhatTheLeaderDid()
    {
        // The player is a deputy, facing lines from the leader, a plain member and another deputy.
        using var player = GroupSteps.InGroup(GroupRole.CoLeader, (world, group) =>
        {
            var notice = "امشب ساعت نه رقابت گروهی داریم، همه حاضر باشن و سکه هم به اندازه کافی داشته باشن.";
            GroupChat.Send(world, world.Bot(group, GroupRole.Leader), ChatText.Encode(notice));
            GroupChat.Send(world, world.Bot(group, GroupRole.Member), ChatText.Encode("من نیستم"));
            GroupChat.Send(world, world.Bot(group, GroupRole.CoLeader), ChatText.EncodeSticker(5));
        });
        Say(player, "من هستم");
        var mine = Line("من هستم");
        player.Screenshot<GroupUI>();
        // Own lines can be deleted, the leader's only reported, and a plain member's both.
        Assert.Equal(["deleteButton"], Actions(mine));
        Assert.Equal(["reportButton"], Actions(Line("امشب")));
        Assert.Equal(["reportButton", "deleteButton"], Actions(Line("من نیستم")));

        player.Click("deleteButton", Line("من نیستم"));
        player.Click("بله");
        player.SeesNo("من نیستم");
        // The first report is taken; the second, of the same line, must be answered with the
        // notice that it was already made.
        for (var time = 0; time < 2; time++)
        {
            player.Click("reportButton", Line("امشب"));
            player.Click("بله");
            player.Wait(0.5);
        }

        player.Dismiss("قبلا گزارش شده");

        // Finds a line by how its text begins, so a long message can be named by its first word.
        // No two lines here may begin alike.
        Control Line(string text) => player.Sees<TextMessageGroupEventView>(
            view => view.GetControl<TextBlock>("messageText").Text!.StartsWith(text, StringComparison.Ordinal));

        // Keeps the order on screen, which the comparisons above therefore check too.
        IEnumerable<string?> Actions(Control line) =>
            player.Shown<GameButton>(line).Where(button => button.Classes.Contains("action")).Select(button => button.Name);
    }

    [AvaloniaFact]
    public void OnlyOfficersAnswerJoinRequests()
    {
        using var player = GroupSteps.InGroup(GroupRole.Member, (_, group) => group.Joining = GroupJoiningState.RequestOnly);
        // Two bots without a group apply, one to be accepted and one to be declined.
        player.InTheGroup((world, group) =>
        {
            foreach (var bot in world.Players.Where(bot => bot.IsBot && bot.GroupId is null).Take(2))
            {
                Membership.Apply(world, bot, group.Id, "دنبال یه گروه فعالم");
            }
        });
        player.Sees("درخواست عضویت داد");
        // A plain member sees the request but no button to accept it.
        Assert.False(player.Shows("قبول"));

        // The role changes on the server while the chat is open, and the buttons must appear on
        // the requests already shown.
        player.InTheGroup((world, group) =>
            Membership.ChangeRole(world, world.Bot(group, GroupRole.Leader), player.Id, GroupRole.CoLeader));
        player.Sees("نیلوفر معاون شد");
        player.Click("acceptButton");
        player.Sees("به گروه تایید شد");
        player.Sees("/7");
        player.Screenshot<GroupChatUI>("requests");
        player.Click("declineButton");
        player.Sees("به گروه رد شد");
        player.SeesNo<RequestJoinGroupEventView>();
    }

    [AvaloniaFact]
    public void PushesAreCountedBeforeTheTabWasEverShown()
    {
        // Seated in a group before the start, but the groups tab is left unopened, so the counter
        // has only the pushes to go by.
        using var player = Player.AtHome((world, account) => GroupSteps.Seat(world, account));
        var counter = HomePageUI.Current.bottomNavigation.buttons[HomeTab.Groups].unreadCounter;
        BotSays(player, "کسی هست؟");
        player.Until(() => counter.intValue == 1);

        player.OpenGroupsTab<GroupUI>();
        player.Sees("کسی هست؟");
        // Opening the tab counts as reading, so the counter returns to zero.
        Assert.Equal(0, counter.intValue);
    }

    [AvaloniaFact]
    public void AReconnectBringsWhatWasMissedAndWaitsWhileReloadsAreHeldBack()
    {
        using var player = GroupSteps.InGroup();
        var container = HomePageUI.Current.groupContainerUI;
        var readings = player.Network.Sent("Groups/GetGroupData").Count;
        // Set before the restart, so that the reload made on reconnecting is put off instead of
        // carried out.
        container.IsSkippingGroupData = true;
        // Written straight into the table, so no push tells of it and only a new reading can bring
        // it.
        player.InTheGroup((world, group) => world.Table<GroupEvent>().Add(Line(world, group, 0)));
        player.Server.Restart();
        player.Until(() => container.IsAnyPendingGroupData, seconds: 20);
        Assert.False(player.Shows("پیام 0"));

        container.IsSkippingGroupData = false;
        player.Sees("پیام 0");
        // The put-off reload is made once, and the page is not opened a second time for it.
        Assert.Equal(readings + 1, player.Network.Sent("Groups/GetGroupData").Count);
        Assert.Equal(2, container.stack.depth);
        // A push has to arrive over the new connection as well.
        BotSays(player, "دوباره وصل شدیم");
        player.Sees("دوباره وصل شدیم");
    }

    [AvaloniaFact]
    public void ALongChatRealisesOnlyItsVisibleRowsAndKeepsTheReadersPlace()
    {
        using var player = GroupSteps.InGroup(arrange: (world, group) =>
        {
            for (var number = 0; number < 1000; number++)
            {
                world.Table<GroupEvent>().Add(Line(world, group, number));
            }
        });
        var chat = player.Sees<GroupChatScrollController>();
        // The last line with text: 997 is a join, 998 a donation request and 999 a sticker.
        player.Sees("پیام 996");
        // Moves away from the end, since a reader at the end follows new lines and has no place to
        // keep.
        player.Scroll(chat, -60);
        var place = Place();
        Assert.InRange(place.Count, 3, 12);
        // Rows beyond the visible ones may be prepared, but no more than 30 in all for a chat of
        // 1000 lines.
        Assert.InRange(chat.GetVisualDescendants().OfType<GroupEventView>().Count(), place.Count, 30);

        BotSays(player, "تازه رسید");
        // A change of the account may refresh the rows, which must not move them either.
        player.Account.coins++;
        player.Wait(1);
        Assert.Equal(place, Place());

        player.Click("آخرین پیام");
        player.Sees("تازه رسید");
        player.Wait(1);
        // Back at the end, the chat must follow the next line by itself.
        BotSays(player, "این هم بعدی");
        player.Sees("این هم بعدی");
        Assert.True(chat.IsReachedLastView());

        // The place is the id and top edge of each visible row. Rounding drops differences below a
        // pixel, and sorting makes the order of the controls irrelevant.
        List<(long, double)> Place() =>
            [.. player.Shown<GroupEventView>().Select(view => (view.groupEvent.id, Math.Round(view.Bounds.Top))).Order()];
    }

    /// <summary>
    /// Makes lines of mixed kind and height. The kind repeats every four numbers: text, join,
    /// donation request, sticker. The text grows with the remainder by nine, so number 996 gets six
    /// extra phrases and number 0 none. The event is only built; the caller must add it to the
    /// table.
    /// </summary>
    private static GroupEvent Line(World world, Group group, int number) => new()
    {
        GroupId = group.Id,
        CreatedAt = world.Now,
        Subject = Mention.Of(world.Bot(group, GroupRole.Member), group),
        Type = (number % 4) switch
        {
            1 => GroupEventType.Join,
            2 => GroupEventType.RequestDonation,
            _ => GroupEventType.Message,
        },
        Message = number % 4 == 3
            ? ChatText.EncodeSticker(4)
            : ChatText.Encode($"پیام {number.ToText()}" + string.Concat(Enumerable.Repeat(" و کمی بیشتر", number % 9))),
    };

    /// <summary>
    /// Goes through the server's own sending, so the game hears of it by push, unlike a line added
    /// to the table.
    /// </summary>
    private static void BotSays(Player player, string text) =>
        player.InTheGroup((world, group) => GroupChat.Send(world, world.Bot(group, GroupRole.Member), ChatText.Encode(text)));

    // Cuts the group's hub and holds the answer of the group's reading that its return makes, once the server has answered it,
    // until the action given back lets it go.
    private static Action HoldTheGroupReadingOfTheHubsReturn(Player player)
    {
        var release = new TaskCompletionSource();
        var held = 0;
        player.Network.Interference = async (sent, send) =>
        {
            var answer = await send();
            // Only the first reading is held; later ones pass, though the interference stays in
            // place.
            if (sent.Url.Contains("GetGroupData", StringComparison.Ordinal) && Interlocked.Exchange(ref held, 1) == 0)
            {
                await release.Task;
            }

            return answer;
        };
        var hub = player.Get<Tavrin.Presentation.WebSocket.IGroupHub>();
        // Stopping runs on a pool thread, as blocking here while it needed this thread to go on
        // could lock up.
        Task.Run(() => hub.connection!.StopAsync()).GetAwaiter().GetResult();
        // Both are needed before the caller acts: the answer is fixed, so it lacks what comes
        // next, and the hub is back to carry the push.
        player.Until(() => Volatile.Read(ref held) == 1 && hub.IsConnected);
        // To be called once; a second call would throw.
        return release.SetResult;
    }

    /// <summary>
    /// By default returns only when the box has closed, which means that the message was accepted.
    /// Pass false when the answer is being held back.
    /// </summary>
    private static void Say(Player player, string text, bool untilSent = true)
    {
        player.Click("پیام بنویس");
        player.Sees<TextEntryDialogBox>();
        player.Type(text);
        player.Press(PhysicalKey.Enter);
        if (untilSent)
        {
            player.SeesNo<TextEntryDialogBox>();
        }
    }
}
