/*
 * Holds a match's messages together with its block and report flags, which are kept apart for the
 * other user.
 */
namespace Tavrin.WebApi.Models.Games;

/// <summary>The private chat of a match.</summary>
public sealed class GameChatApiOutput
{
    public bool blockedChat { get; set; }
    /// <summary>
    /// Starts empty, so an answer without this field yields no messages instead of null.
    /// </summary>
    public ChatMessageModel[] chats { get; set; } = [];
    public bool otherUserBlockedChat { get; set; }
    public bool otherUserReportedChat { get; set; }
    public bool reportedChat { get; set; }

    /// <summary>One message and its sender.</summary>
    public sealed class ChatMessageModel
    {
        public DateTime createdDate { get; set; }
        public string message { get; set; } = "";
        public long userId { get; set; }
    }
}
