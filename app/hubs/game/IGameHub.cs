using Tavrin.Presentation.WebSocket.Models;

namespace Tavrin.Presentation.WebSocket;

/// <summary>The player's own news: matches, private chat, inbox, group membership, figures and the server's clock.</summary>
public interface IGameHub : IHub
{
    event Action? onDisconnect;

    event Action<long>? onFinishedFriendlyGameTimeForLoser;

    event Action<long>? onFinishedFriendlyGameTimeForWinner;

    event Action<long>? onFinishedRankedGameTimeForLoser;

    event Action<long>? onFinishedRankedGameTimeForWinner;

    event Action<long, string>? onGameMessage;

    event Action<long>? onGameUpdated;

    event Action? onInboxMessage;

    event Action? onJoinedGroup;

    event Action? onKickedFromGroup;

    /// <summary>Raised with the sender's id, the message's id and its text.</summary>
    event Action<long, long, string>? onPrivateMessageReceived;

    /// <summary>Raised with the id of the user who declined.</summary>
    event Action<long>? onRejectFriendlyMatch;

    event Action<ReportType>? onReportReplied;

    event Action<RequestFriendlyMatchModel>? onRequestFriendlyMatch;

    /// <summary>Raised with the server's clock.</summary>
    event Action<DateTime>? onUpdateTime;

    event Action<UserDetailsModel>? onUserDetailsUpdated;

    /// <summary>Tells the server without waiting; if that fails, it is not told again.</summary>
    void PrivateMessageWereSeen(long messageId);
}
