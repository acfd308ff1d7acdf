using Microsoft.AspNetCore.Http.Connections.Client;
using Microsoft.AspNetCore.SignalR.Client;
using Tavrin.Presentation.WebSocket.Models;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Presentation.WebSocket;

/// <inheritdoc cref="IGameHub"/>
public sealed class GameHub(
    ServerSettings serverSettings, MainThreadDispatcher mainThreadDispatcher, IUserTokenService userTokenService, IDevice device)
    : Hub("game", serverSettings, mainThreadDispatcher, userTokenService), IGameHub
{
    /// <summary>The key under which the server's clock is queued for the main thread.</summary>
    public const string UpdateTimeKey = "OnUpdateTime";

    public event Action? onDisconnect;

    public event Action<long>? onFinishedFriendlyGameTimeForLoser;

    public event Action<long>? onFinishedFriendlyGameTimeForWinner;

    public event Action<long>? onFinishedRankedGameTimeForLoser;

    public event Action<long>? onFinishedRankedGameTimeForWinner;

    public event Action<long, string>? onGameMessage;

    public event Action<long>? onGameUpdated;

    public event Action? onInboxMessage;

    public event Action? onJoinedGroup;

    public event Action? onKickedFromGroup;

    public event Action<long, long, string>? onPrivateMessageReceived;

    public event Action<long>? onRejectFriendlyMatch;

    public event Action<ReportType>? onReportReplied;

    public event Action<RequestFriendlyMatchModel>? onRequestFriendlyMatch;

    public event Action<DateTime>? onUpdateTime;

    public event Action<UserDetailsModel>? onUserDetailsUpdated;

    public void PrivateMessageWereSeen(long messageId) => _ = connection?.InvokeAsync("PrivateMessageWereSeen", messageId);

    protected override void OnHubInitializing(HttpConnectionOptions options) => options.Headers["UniqueId"] = device.UniqueId;

    protected override void RegisterEvents()
    {
        Forward("Disconnect", () => onDisconnect);
        Forward("GameUpdated", () => onGameUpdated);
        Forward("JoinedTheGroup", () => onJoinedGroup);
        Forward("KickedFromGroup", () => onKickedFromGroup);
        Forward("NewInboxMessageNotified", () => onInboxMessage);
        Forward("RejectFriendlyMatch", () => onRejectFriendlyMatch);
        Forward("TimeUpdated", () => onUpdateTime, UpdateTimeKey);
        Forward("ReportReplied", () => onReportReplied);
        RequiredConnection.On("FriendlyGameRequested", static () => { });
        Forward("RequestFriendlyMatch", () => onRequestFriendlyMatch);
        RequiredConnection.On<long, long, string>("PrivateMessageReceived", (senderUserId, messageId, message) =>
            Raise(() => onPrivateMessageReceived, raise => raise(senderUserId, messageId, message)));
        RequiredConnection.On<long, string>("GameMessage", (gameId, message) =>
            Raise(() => onGameMessage, raise => raise(gameId, message)));
        Forward("FinishedFriendlyGameTimeForWinner", () => onFinishedFriendlyGameTimeForWinner);
        Forward("FinishedFriendlyGameTimeForLoser", () => onFinishedFriendlyGameTimeForLoser);
        Forward("FinishedRankedGameTimeForWinner", () => onFinishedRankedGameTimeForWinner);
        Forward("FinishedRankedGameTimeForLoser", () => onFinishedRankedGameTimeForLoser);
        Forward("UserUpdated", () => onUserDetailsUpdated);
    }
}
