using Microsoft.AspNetCore.SignalR.Client;
using Tavrin.LocalServer.Hubs;
using Tavrin.LocalServer.State;
using Tavrin.Presentation.WebSocket;
using Tavrin.Testing.Server;

namespace Tavrin.App.Tests.Driver;

/// <summary>
/// Knows whether anything is still on its way between the server and one of the game's hubs. Whenever the server has pushed
/// something, a numbered marker is sent after it; messages keep their order, so the marker's arrival proves theirs.
/// </summary>
internal sealed class HubWatch(IHub hub, HubKind kind, TestServer server)
{
    private const string Marker = "CaughtUp";

    private HubConnection? _watched;
    private Line _line = new();

    public bool IsBusy
    {
        get
        {
            if (hub.IsInTransition || hub.connection is not { } connection)
            {
                return hub.IsInTransition;
            }

            Watch(connection);
            if (connection.ConnectionId is not { } id)
            {
                return _line.Closings < _line.Ids.Count;
            }

            // A connection that the server does not know is either just being admitted or about to be found dead.
            if (_line.Ids.Add(id))
            {
                _line.Awaited = 0;
                _line.Pushes = -1;
            }

            return _line.Heard < _line.Awaited || !server.IsRunning || server.Read(world => SendMarkerIfBehind(world, id));
        }
    }

    private void Watch(HubConnection connection)
    {
        if (_watched != connection)
        {
            _watched = connection;
            var line = _line = new Line();
            connection.On<int>(Marker, number => line.Heard = number);
            connection.Closed += _ => Task.FromResult(Interlocked.Increment(ref line.Closings));
        }
    }

    private bool SendMarkerIfBehind(World world, string connectionId)
    {
        if (world.Push.Find(connectionId) is not { } listener)
        {
            return true;
        }

        if (listener.MessageCount == _line.Pushes)
        {
            return false;
        }

        _line.Awaited = _line.Heard + 1;
        if (kind == HubKind.Game)
        {
            world.Push.ToPlayer(listener.PlayerId, Marker, _line.Awaited);
        }
        else
        {
            world.Push.ToMembers([listener.PlayerId], Marker, _line.Awaited);
        }

        _line.Pushes = listener.MessageCount;
        return true;
    }

    /// <summary>What is known of one connection object, which may be started many times.</summary>
    private sealed class Line
    {
        public readonly HashSet<string> Ids = [];
        public volatile int Closings;
        public volatile int Heard;
        public int Awaited;
        public int Pushes;
    }
}
