using Microsoft.AspNetCore.SignalR;

namespace Tavrin.LocalServer.Hubs;

public enum HubKind
{
    Game,
    Group,
}

/// <summary>Who is connected to the hubs, and what the running transaction has to tell them. The absent are told nothing.</summary>
public sealed class Pushes
{
    private readonly Dictionary<string, Listener> _connections = [];
    private readonly List<(IClientProxy Client, string Method, object?[] Arguments)> _waiting = [];

    /// <summary>Sends a message on the game hub.</summary>
    public void ToPlayer(long playerId, string method, params object?[] arguments) =>
        Queue(HubKind.Game, [playerId], method, arguments);

    /// <summary>Sends a message on the group hub.</summary>
    public void ToMembers(IEnumerable<long> playerIds, string method, params object?[] arguments) =>
        Queue(HubKind.Group, playerIds, method, arguments);

    /// <summary>Sends a player's figures. Only for changes that the client does not apply itself, or it counts them twice.</summary>
    public void UserUpdated(Player player) => ToPlayer(
        player.Id,
        "UserUpdated",
        new { coins = player.Coins, experience = player.Experience, level = player.Level, score = player.Score });

    public bool IsConnected(HubKind hub, long playerId) => ConnectedTo(hub).Contains(playerId);

    public Listener? Find(string connectionId) => _connections.GetValueOrDefault(connectionId);

    public IEnumerable<long> ConnectedTo(HubKind hub) =>
        _connections.Values.Where(connection => connection.Hub == hub).Select(connection => connection.PlayerId).Distinct();

    internal void Connect(string connectionId, HubKind hub, long playerId, IClientProxy client) =>
        _connections[connectionId] = new Listener(hub, playerId, client);

    internal void Disconnect(string connectionId) => _connections.Remove(connectionId);

    internal void Finish(bool saved)
    {
        foreach (var (client, method, arguments) in saved ? _waiting : [])
        {
            // Not awaited: a slow client must not hold the world's lock, and a failed write closes its connection.
            _ = client.SendCoreAsync(method, arguments);
        }

        _waiting.Clear();
    }

    private void Queue(HubKind hub, IEnumerable<long> playerIds, string method, object?[] arguments)
    {
        var listeners = _connections.Values.Where(connection => connection.Hub == hub && playerIds.Contains(connection.PlayerId));
        foreach (var listener in listeners)
        {
            listener.MessageCount++;
            _waiting.Add((listener.Client, method, arguments));
        }
    }
}
