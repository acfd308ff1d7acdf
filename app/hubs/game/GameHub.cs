/*
 * Receives the game server's pushes to the player and re-raises them as typed events on the main
 * thread. The base class builds a connection, then calls RegisterEvents, which ties each server
 * method name to an event. A message arrives on the client's thread, is read there and, if its
 * event has handlers, is queued on the dispatcher. Every new connection starts without handlers,
 * so the registration runs again with each Initialize, while the subscribers stay on this object.
 */
using Microsoft.AspNetCore.Http.Connections.Client;
using Microsoft.AspNetCore.SignalR.Client;
using Newtonsoft.Json.Linq;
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

    /// <summary>
    /// The returned task is dropped, so a failed call surfaces nowhere; before Initialize there is
    /// no connection and nothing is sent.
    /// </summary>
    public void PrivateMessageWereSeen(long messageId) => _ = connection?.InvokeAsync("PrivateMessageWereSeen", messageId);

    protected override void OnHubInitializing(HttpConnectionOptions options) => options.Headers["UniqueId"] = device.UniqueId;

    protected override void RegisterEvents()
    {
        // The event is passed as a lambda, not as its value, because it is read anew when a
        // message arrives and again when its turn comes; handlers added after this registration
        // are thus still reached.
        Forward("Disconnect", () => onDisconnect);
        Forward("GameUpdated", () => onGameUpdated);
        Forward("JoinedTheGroup", () => onJoinedGroup);
        Forward("KickedFromGroup", () => onKickedFromGroup);
        Forward("NewInboxMessageNotified", () => onInboxMessage);
        Forward("RejectFriendlyMatch", () => onRejectFriendlyMatch);
        // The only message queued with a key, which lets the dispatcher's onEnqueue filter tell
        // clock updates from the rest and drop them.
        Forward("TimeUpdated", () => onUpdateTime, UpdateTimeKey);
        Forward("ReportReplied", () => onReportReplied);
        // Takes the message and raises nothing, so the client has a handler for it.
        RequiredConnection.On("FriendlyGameRequested", static () => { });
        Forward("RequestFriendlyMatch", () => onRequestFriendlyMatch);
        // Forward carries one argument at most, so these three are taken raw and read one by one.
        // The first that is missing or unreadable ends the reading with a warning: with a null id,
        // the text is not looked at and no event is raised.
        RequiredConnection.On<JToken?, JToken?, JToken?>("PrivateMessageReceived", (sender, id, text) =>
        {
            const string Method = "PrivateMessageReceived";
            if (TryRead(Method, sender, out long senderUserId) && TryRead(Method, id, out long messageId)
                && TryRead(Method, text, out string message))
            {
                Raise(() => onPrivateMessageReceived, raise => raise(senderUserId, messageId, message));
            }
        });
        RequiredConnection.On<JToken?, JToken?>("GameMessage", (game, text) =>
        {
            if (TryRead("GameMessage", game, out long gameId) && TryRead("GameMessage", text, out string message))
            {
                Raise(() => onGameMessage, raise => raise(gameId, message));
            }
        });
        Forward("FinishedFriendlyGameTimeForWinner", () => onFinishedFriendlyGameTimeForWinner);
        Forward("FinishedFriendlyGameTimeForLoser", () => onFinishedFriendlyGameTimeForLoser);
        Forward("FinishedRankedGameTimeForWinner", () => onFinishedRankedGameTimeForWinner);
        Forward("FinishedRankedGameTimeForLoser", () => onFinishedRankedGameTimeForLoser);
        Forward("UserUpdated", () => onUserDetailsUpdated);
    }
}
