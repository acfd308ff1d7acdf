using Microsoft.AspNetCore.SignalR;

namespace Tavrin.LocalServer.Hubs;

/// <summary>One game's open connection to a hub.</summary>
public sealed class Listener(HubKind hub, long playerId, IClientProxy client)
{
    public HubKind Hub => hub;

    public long PlayerId => playerId;

    /// <summary>How many messages have been queued for it.</summary>
    public int MessageCount { get; internal set; }

    internal IClientProxy Client => client;
}
