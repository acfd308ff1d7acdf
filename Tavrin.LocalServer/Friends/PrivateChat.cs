/*
 * Carries the private messages between two players, including the answers that bots give. Send
 * stores a message, trims the chat, pushes the text to the receiver and, for a bot, schedules
 * BotReplies, which goes back through Read and Send in the bot's name. Read, ReadInMatch and
 * MarkSeen change IsSeen, the flag from which CountUnseen gets its figures.
 */
using Tavrin.WebApi.Models.Account;
using Tavrin.WebApi.Models.Games;
using Tavrin.WebApi.Models.Startup.GameData;

namespace Tavrin.LocalServer.Friends;

/// <summary>The chat between two players.</summary>
public static class PrivateChat
{
    /// <summary>
    /// Counted per pair of players, with both directions together: the 101st message pushes out the
    /// oldest.
    /// </summary>
    private const int Length = 100;

    private static readonly string[] Greetings = ["سلام! موفق باشی", "سلام، خوبی؟ بزن بریم", "سلام! ببینیم کی می‌بره"];

    private static readonly string[] Replies =
    [
        "سوال‌های این دور سخت بود", "خوب بازی می‌کنی!", "این یکی رو شانسی زدم", "بعدش یه رقابت دوستانه بزنیم؟",
        "من عاشق سوال‌های تاریخم", "دفعه بعد جبران می‌کنم", "آره، موافقم", "ممنون، تو هم همین‌طور",
    ];

    public static void Send(World world, Player sender, Player receiver, string? text)
    {
        var isWelcome = receiver.IsChatEnabled && !sender.IsEstrangedFrom(receiver);
        Refusal.Unless(isWelcome, ApiResultCode.SendMessageFailed, "گفتگو با این کاربر ممکن نیست");
        var message = world.Table<PrivateMessage>().Add(new PrivateMessage
        {
            SenderId = sender.Id,
            ReceiverId = receiver.Id,
            Text = ChatText.Accept(text),
            SentAt = world.Now,
        });
        world.Table<PrivateMessage>().KeepLatest(Length, kept => kept.IsBetween(sender, receiver));
        world.Push.ToPlayer(receiver.Id, "PrivateMessageReceived", sender.Id, message.Id, message.Text);
        if (receiver.IsBot)
        {
            // Each message to a bot schedules its own answer. The answer goes to the sender, so
            // the exchange stops there when that is a person.
            world.Schedule(new BotReplies(receiver.Id, sender.Id), world.RandomFor("private-chat").Seconds(3, 6));
        }
    }

    /// <summary>The latest messages, newest first. Reading them marks them as seen.</summary>
    internal static ChatApiOutput[] Read(World world, Player reader, Player other)
    {
        // The list holds only unseen messages, so the false given to those from other senders
        // changes nothing. Marking comes before the result is built, which therefore already shows
        // them as seen.
        Unseen(world, reader).ForEach(message => message.IsSeen = message.SenderId == other.Id);
        return
        [
            .. Between(world, reader, other).Select(message => new ChatApiOutput
            {
                senderUserId = message.SenderId,
                receiverUserId = message.ReceiverId,
                message = message.Text,
                createdDate = message.SentAt,
                seen = message.IsSeen,
            }),
        ];
    }

    /// <summary>
    /// Without an opponent the model stays empty. Otherwise the chat goes through Read, so opening
    /// it in a match marks it as seen too, and a block on either side is reported without hiding
    /// the messages.
    /// </summary>
    internal static GameChatApiOutput ReadInMatch(World world, Player reader, Player? opponent) => opponent is null ? new() : new()
    {
        blockedChat = reader.BlockedIds.Contains(opponent.Id),
        otherUserBlockedChat = opponent.BlockedIds.Contains(reader.Id),
        chats =
        [
            .. Read(world, reader, opponent).Select(chat => new GameChatApiOutput.ChatMessageModel
            {
                createdDate = chat.createdDate,
                message = chat.message!,
                userId = chat.senderUserId,
            }),
        ],
    };

    /// <summary>
    /// Only the reader's unseen messages are searched, so the id of a message to somebody else, or
    /// of one already seen, changes nothing.
    /// </summary>
    internal static void MarkSeen(World world, Player reader, long messageId) =>
        Unseen(world, reader).ForEach(message => message.IsSeen = message.Id == messageId);

    /// <summary>
    /// Senders with nothing unseen are absent: three messages from player 7 and one from player 9
    /// give two entries, 3 and 1.
    /// </summary>
    internal static UnseenMessageCountApiModel[] CountUnseen(World world, Player reader) =>
    [
        .. Unseen(world, reader).CountBy(message => message.SenderId)
            .Select(unseen => new UnseenMessageCountApiModel { userId = unseen.Key, count = unseen.Value }),
    ];

    private static List<PrivateMessage> Unseen(World world, Player reader) =>
        world.Table<PrivateMessage>().Where(message => message.ReceiverId == reader.Id && !message.IsSeen);

    private static IEnumerable<PrivateMessage> Between(World world, Player one, Player other) =>
        world.Table<PrivateMessage>().Untracked.Where(message => message.IsBetween(one, other)).Reverse();

    private sealed class PrivateMessage : Row
    {
        public long SenderId { get; init; }

        public long ReceiverId { get; init; }

        public required string Text { get; init; }

        public DateTime SentAt { get; init; }

        public bool IsSeen { get; set; }

        public bool IsBetween(Player one, Player other) =>
            (SenderId == one.Id && ReceiverId == other.Id) || (SenderId == other.Id && ReceiverId == one.Id);
    }

    private sealed record BotReplies(long BotId, long PlayerId) : IScheduledWork
    {
        public void Run(World world)
        {
            var (bot, player) = (world.Players[BotId], world.Players[PlayerId]);
            // Read also marks the player's messages as seen by the bot. A bot with no message left
            // among the latest 100 greets again instead of replying.
            var hasSpoken = Read(world, bot, player).Any(chat => chat.senderUserId == BotId);
            Send(world, bot, player, ChatText.Encode(world.RandomFor("private-chat").Pick(hasSpoken ? Replies : Greetings)));
        }
    }
}
