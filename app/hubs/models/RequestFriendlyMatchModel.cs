namespace Tavrin.Presentation.WebSocket.Models;

/// <summary>The player who asks for a friendly match.</summary>
public sealed class RequestFriendlyMatchModel
{
    public string? avatarPartIds { get; set; }

    public string? displayName { get; set; }

    public long id { get; set; }

    public int level { get; set; }

    public int score { get; set; }
}
