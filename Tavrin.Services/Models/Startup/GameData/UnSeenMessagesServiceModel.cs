namespace Tavrin.Services.Models.Startup.GameData;

/// <summary>How many private messages from one opponent are unread.</summary>
public sealed class UnSeenMessagesServiceModel
{
    public int count { get; set; }

    public long userId { get; set; }
}
