namespace Tavrin.LocalServer.Support;

/// <summary>What a player wrote to support, and the reply once there is one.</summary>
public sealed class Report : Row
{
    public long AuthorId { get; init; }

    public ReportType Kind { get; init; }

    public DateTime SentAt { get; init; }

    public required string Text { get; init; }

    public string? Reply { get; set; }

    public bool HasUnseenReply { get; set; }
}
