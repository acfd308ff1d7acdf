namespace Tavrin.Services.Models.Inbox;

/// <summary>A message of the inbox.</summary>
public sealed class InboxServiceOutput
{
    public DateTime createdDate { get; set; }
    public string? description { get; set; }

    /// <summary>An announcement to all players, not a personal message.</summary>
    public bool isPublic { get; set; }

    /// <summary>The web page that the message opens, if any.</summary>
    public string? pageUrl { get; set; }

    public string? title { get; set; }
}
