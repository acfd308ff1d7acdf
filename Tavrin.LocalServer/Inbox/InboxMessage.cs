namespace Tavrin.LocalServer.Inbox;

/// <summary>A message to one player, or without a recipient an announcement to all.</summary>
public sealed class InboxMessage : Row
{
    public long? RecipientId { get; init; }

    public DateTime SentAt { get; init; }

    public required string Title { get; init; }

    public required string Text { get; init; }

    /// <summary>The file in the Media folder that the message opens.</summary>
    public string? Page { get; init; }

    public bool IsFor(Player player) => RecipientId is null || RecipientId == player.Id;
}
