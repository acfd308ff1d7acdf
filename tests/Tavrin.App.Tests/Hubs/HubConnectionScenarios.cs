using Tavrin.Presentation.WebSocket;

namespace Tavrin.App.Tests.Hubs;

/// <summary>On the group hub, which nothing else connects for a player without a group.</summary>
public sealed class HubConnectionScenarios
{
    [AvaloniaFact]
    public void ALostConnectionIsStartedAgainEveryFiveSecondsButAStoppedOneIsNot()
    {
        using var player = Player.AtHome();
        var hub = player.Get<IGroupHub>();
        var heard = new List<string>();
        hub.onConnect += (_, initial) => heard.Add(initial ? "first" : "again");
        hub.onClose += (_, error) => heard.Add(error is null ? "stopped" : "lost");
        player.Get<HubCloseHandler>().Add(hub);

        Assert.Equal([true, false], Answers(player, hub.Connect(), hub.Connect()));
        Assert.Equal([false], Answers(player, hub.Connect()));

        player.Server.Stop();
        player.Wait(6);
        player.Server.Start();
        player.Wait(3);
        Assert.False(hub.IsConnected);
        player.Wait(2);
        Assert.True(hub.IsConnected);

        _ = hub.Disconnect();
        player.Wait(6);
        Assert.Equal(["first", "lost", "again", "stopped"], heard);
    }

    [AvaloniaFact]
    public void TheLastOfConnectAndDisconnectCounts()
    {
        using var player = Player.AtHome();
        var hub = player.Get<IGroupHub>();
        player.Server.Stop();
        var waiting = hub.Connect();
        player.Wait(1);

        _ = hub.Disconnect();
        player.Server.Start();
        player.Wait(6);
        Assert.Equal([false], Answers(player, waiting));
        Assert.False(hub.IsConnected);

        Answers(player, hub.Connect());
        _ = hub.Disconnect();
        Assert.Equal([true], Answers(player, hub.Connect()));
        Assert.True(hub.IsConnected);
    }

    private static bool[] Answers(Player player, params Task<bool>[] connects)
    {
        player.Until(() => Array.TrueForAll(connects, connect => connect.IsCompleted));
        player.Frame();
        return Array.ConvertAll(connects, connect => connect.GetAwaiter().GetResult());
    }
}
