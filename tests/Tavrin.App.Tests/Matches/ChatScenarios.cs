/*
 * Exercises the chat of a friendly match from both ends: the player works through the pages, while
 * a second human sends and reads through the account service. Tell delivers an encoded message
 * from the other side, and Write goes through the entry box as a user would. What the pages show
 * is then checked against the chat that the server returns. Some scenarios cut the network, switch
 * the chat off or feed in damaged history, and expect typed text to stay in its box when it could
 * not be sent.
 */
using Avalonia.Input;
using Newtonsoft.Json;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Pages;
using Tavrin.Presentation.Play;
using Tavrin.Services;
using Tavrin.Services.Models.Account;
using Tavrin.Testing.Server;

namespace Tavrin.App.Tests.Matches;

public sealed class ChatScenarios
{
    [AvaloniaFact]
    public void TextsAndStickersGoBothWays()
    {
        using var player = Player.AtHome();
        var (other, messaging) = (player.NewHuman(), player.Get<IMessagingService>());
        var status = player.MeetInFriendlyMatch(other);
        Tell(other, player, messaging.EncodeText("سلام! آماده‌ای؟"));
        player.Until(() => status.chatNewMessagesCounter.intValue == 1);
        player.Screenshot<GameStatusUI>("unread");

        player.Click("گفتگو");
        player.Sees("سلام! آماده‌ای؟");
        const string Reply = "سلام آرش، آماده‌ام. این بار دیگه نمی‌ذارم توی سوال‌های تاریخ ازم جلو بزنی";
        Write(player, Reply);
        player.Sees<GameTextMessageView>(view => view.userId == player.Id);
        player.Click("stickerButton");
        var picker = player.Screenshot<StickerDialogBox>();
        player.Click(player.Shown<StickerPackItemView>().Last());
        // Takes the sticker with the lowest id of the chosen pack, which the check on
        // selectedSticker expects to be the first one of the last pack.
        player.Click(player.Shown<StickerCellView>().MinBy(cell => cell.sticker!.id)!);
        player.Sees<GameStickerMessageView>();
        Tell(other, player, messaging.EncodeSticker(3));
        player.Sees<GameStickerMessageView>(view => view.userId == other.Id);
        player.Screenshot<GameChatUI>();

        Assert.Equal(messaging.GetAvailableStickerPacks().Values.Last()[0], picker.selectedSticker);
        var onServer = other.Succeeds<ChatServiceOutput[]>(done => other.Get<IAccountService>().GetChat(player.Id, done));
        Assert.Equal(
            [messaging.EncodeText(Reply), messaging.EncodeSticker(picker.selectedSticker!.id)],
            onServer.Where(chat => chat.senderUserId == player.Id).Select(chat => chat.message));
        // Having the chat open marks the other side's messages as seen on the server, not just in
        // the local counters checked at the end.
        Assert.All(onServer.Where(chat => chat.senderUserId == other.Id), chat => Assert.True(chat.seen));
        player.Back();
        player.Sees("رقابت دوستانه");
        Assert.Equal((0, 0), (status.chatNewMessagesCounter.intValue, status.game.newChatMessageCount));
    }

    [AvaloniaTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMoveMadeDuringTheChatIsDrawnWhenItCloses(bool afterReload)
    {
        using var player = Player.AtHome();
        var other = player.NewHuman();
        var status = player.MeetInFriendlyMatch(other);
        player.PlayTurn();
        player.Click("گفتگو");
        player.Screenshot<GameChatUI>("empty");
        if (afterReload)
        {
            // Reloads the game data while the chat covers the match page, so the move that follows
            // has to reach the page through newly read data.
            player.Get<GameDataReader>().ReadInBackground(silently: false);
            player.Wait(1);
        }

        other.OpenMatch(status.game.id).PlayMyTurns();
        // Waits on the helper service's list rather than on the page's game, so that the client
        // knows of the move before the chat is closed.
        player.Until(() => player.Get<IGameHelperService>().games!.Single().IsUserTurn(player.Id));
        player.Back();

        player.Sees(Strings.Play);
    }

    [AvaloniaFact]
    public void TheMenuBlocksUnblocksAndClears()
    {
        using var player = Player.AtHome();
        var other = player.NewHuman();
        player.MeetInFriendlyMatch(other);
        player.Click("گفتگو");
        Write(player, "پیام قدیمی");
        player.Click("popupMenuButton");
        player.Screenshot<PopupMenu>("match-chat");
        player.Back();
        player.SeesNo<PopupMenu>();

        Choose("مسدود کردن");
        // The block must have reached the server before the next line is written, or that line
        // could still be accepted.
        player.Until(() => player.OnServer.BlockedIds.Contains(other.Id));
        Write(player, "نمی‌رسد");
        player.Sees("گفتگو با این کاربر ممکن نیست");
        player.Click("باشه");
        // A refused line stays in the entry box, which is why Back is needed before the menu can
        // be used again.
        Assert.Equal("نمی‌رسد", player.Sees<TextEntryDialogBox>().GetControl<TextField>("entryField").Value);
        player.Back();
        Choose("آزاد کردن");
        Choose("پاک کردن گفتگو");
        player.SeesNo("پیام قدیمی");
        Write(player, "پیام تازه");
        player.Sees<GameTextMessageView>();
        player.Back();
        player.Click("گفتگو");

        player.Sees("پیام تازه");
        // The chat was closed and opened again, so the single item shows that the clearing holds
        // on a fresh reading and not just on the page.
        Assert.Single(player.Shown<GameEventItemView>());

        void Choose(string item)
        {
            player.Click("popupMenuButton");
            player.Click(item);
        }
    }

    [AvaloniaFact]
    public void ALineThatCouldNotBeSentStaysInItsBoxAndThePageStays()
    {
        using var player = Player.AtHome();
        var other = player.NewHuman();
        player.MeetInFriendlyMatch(other);
        player.Click("گفتگو");
        player.Sees<GameChatUI>();
        // The chat must have finished loading before the network goes down; otherwise the failure
        // would be that of the reading, not of the sending.
        player.SeesNo<ProgressBox>();
        player.Network.IsDown = true;
        Write(player, "بازی خوبی بود");
        player.Click("noButton");

        var entry = player.Sees<TextEntryDialogBox>();
        Assert.Equal("بازی خوبی بود", entry.GetControl<TextField>("entryField").Value);
        player.Screenshot<GameChatUI>("unsent");
        Assert.Single(player.Shown<GameChatUI>());

        // Read again, the server has no such line: the same is offered again, and goes out once.
        player.Network.IsDown = false;
        player.Network.DropNext("Users/SendMessage");
        player.Press(PhysicalKey.Enter);
        player.Click("yesButton");
        player.SeesNo<TextEntryDialogBox>();
        player.Sees<GameTextMessageView>(view => view.userId == player.Id);
        // Leaves time for a duplicate to turn up before the lines are counted.
        player.Wait(1);
        Assert.Single(player.Shown<GameTextMessageView>(), view => view.userId == player.Id);
        var onServer = other.Succeeds<ChatServiceOutput[]>(done => other.Get<IAccountService>().GetChat(player.Id, done));
        Assert.Single(onServer, line => line.senderUserId == player.Id);
    }

    [AvaloniaFact]
    public void WithTheChatOffNothingIsSentUntilItIsSwitchedOn()
    {
        using var player = Player.AtHome(account => account.IsChatEnabled = false);
        player.MeetInFriendlyMatch(player.NewHuman());
        player.Click("گفتگو");
        Write(player, "سلام");
        // Declines the offer to switch the chat on: the text stays in its box. The same offer is
        // accepted further down, from the sticker button.
        player.Click("خیر");
        Assert.Equal("سلام", player.Sees<TextEntryDialogBox>().GetControl<TextField>("entryField").Value);
        player.Back();
        player.Click("stickerButton");
        player.Click("بله");
        player.Until(() => player.Account.chatEnabled);

        player.Click("stickerButton");
        player.Sees<StickerDialogBox>();
        player.Back();
        player.SeesNo<StickerDialogBox>();
        Assert.Empty(player.Network.Sent("SendMessage"));
    }

    [AvaloniaFact]
    public void MessagesThatCannotBeReadAreLeftOutAndALongChatDropsItsOldest()
    {
        using var player = Player.AtHome();
        var other = player.NewHuman();
        player.MeetInFriendlyMatch(other);
        // Five ways to be unreadable: no message, cut-off JSON, a type of 7, an id that is not a
        // number, and a type without a value.
        string?[] unreadable = [null, "{", """{"type":7,"value":"{}"}""", """{"type":1,"value":"{\"id\":\"x\"}"}""", """{"type":0}"""];
        var history = Enumerable.Range(1, 102).Select(number => player.Get<IMessagingService>().EncodeText($"پیام {number}."));
        // Reverse puts the newest message first in the answer, with the unreadable ones ahead of
        // the 102 good ones.
        var model = history.Concat(unreadable).Reverse().Select(message => new { senderUserId = other.Id, message });
        player.Network.AnswerNext("GetChat", 200, JsonConvert.SerializeObject(new { code = 0, model }));
        player.Click("گفتگو");
        var chat = player.Sees<GameChatUI>();
        // The same damaged messages also come in as live ones, so both ways into the page must
        // leave them out.
        Array.ForEach(unreadable, message => chat.OnNewMessage(1, message));
        Assert.Equal(102, player.Shown<GameEventItemView>().Count());

        Write(player, "آخری");

        player.Sees<GameTextMessageView>(view => view.userId == player.Id);
        // The full stop keeps number 1 distinct from 10 or 100. The new line took the place of the
        // oldest, so the count stays at 102.
        Assert.False(player.Shows("پیام 1."));
        Assert.Equal(102, player.Shown<GameEventItemView>().Count());
        Assert.True(player.Shown<ScrollView>(chat).Single().IsAtEnd);
    }

    [AvaloniaFact]
    public void WithoutPacksThePickerOpensEmpty()
    {
        // No start-up has run here, so no stickers are loaded.
        using var gallery = new Gallery();

        // The callback fails the test if it is called, so leaving the empty picker must not report
        // a choice.
        StickerDialogBox.Pick(_ => Assert.Fail("Nothing was picked."));

        gallery.Screenshot<StickerDialogBox>("empty");
        gallery.Sees<EmptyState>();
        gallery.Back();
        gallery.SeesNo<StickerDialogBox>();
    }

    private static void Tell(OnlinePlayer sender, Player receiver, string message) =>
        sender.Succeeds(done => sender.Get<IAccountService>().SendMessage(receiver.Id, message, done));

    /// <summary>
    /// Enter sends the line. The box may still be open afterwards if the sending failed, and
    /// callers check for that themselves.
    /// </summary>
    private static void Write(Player player, string text)
    {
        player.Click("messageButton");
        player.Type(text);
        player.Press(PhysicalKey.Enter);
    }
}
