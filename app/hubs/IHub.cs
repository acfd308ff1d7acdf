using Microsoft.AspNetCore.SignalR.Client;

namespace Tavrin.Presentation.WebSocket;

/// <summary>A real-time connection over which the server pushes its news. Its events are raised on the main thread.</summary>
public interface IHub
{
    /// <summary>None before <see cref="Initialize"/>.</summary>
    HubConnection? connection { get; }

    string name { get; }

    /// <summary>Raised with the error that ended the connection, or with none after <see cref="Disconnect"/>.</summary>
    event Action<IHub, Exception?>? onClose;

    /// <summary>Raised in the frame after a start, with whether it was this hub's first in the app's life.</summary>
    event Action<IHub, bool>? onConnect;

    event Action<IHub, string?>? onReconnect;

    bool IsConnected { get; }

    /// <summary>Whether a start or a stop is waiting for the server. The pause between two attempts is neither.</summary>
    bool IsInTransition { get; }

    /// <summary>
    /// Tries until the connection stands. Answers false at once if it stands or is being started already, and later if
    /// <see cref="Disconnect"/> called it off.
    /// </summary>
    Task<bool> Connect();

    Task Disconnect();

    /// <summary>Makes a new connection, not yet started, to the server that the settings name now.</summary>
    void Initialize();
}
