namespace Tavrin.Presentation.Play;

/// <summary>The private chat with the competitor of a match.</summary>
public sealed partial class GameChatUI : Page
{
    public void OnNewMessage(long messageId, string? message) => Log.Info($"Message {messageId} reached {Name}");
}
