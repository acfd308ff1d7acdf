namespace Tavrin.LocalServer.Inbox;

/// <summary>Delivers to players' inboxes and knows what they have read.</summary>
public static class Mailroom
{
    private const int KeptPerPlayer = 100;

    /// <summary>Sends a personal message. Bots read none, so they get none.</summary>
    public static void Send(World world, Player recipient, string title, string text)
    {
        if (!recipient.IsBot)
        {
            world.Table<InboxMessage>().Add(new() { RecipientId = recipient.Id, SentAt = world.Now, Title = title, Text = text });
            world.Table<InboxMessage>().KeepLatest(KeptPerPlayer, message => message.RecipientId == recipient.Id);
            world.Push.ToPlayer(recipient.Id, "NewInboxMessageNotified");
        }
    }

    internal static int UnreadCount(World world, Player player) =>
        world.Table<InboxMessage>().Count(message => message.IsFor(player) && message.Id > player.LastReadInboxId);

    /// <summary>The player's messages, newest first, which from now on count as read.</summary>
    internal static IEnumerable<InboxMessage> Read(World world, Player player)
    {
        var messages = world.Table<InboxMessage>().Where(message => message.IsFor(player));
        player.LastReadInboxId = messages.LastOrDefault()?.Id ?? 0;
        return messages.OrderByDescending(message => (message.SentAt, message.Id));
    }
}
