/*
 * Drives the hub clients against the test server and against a bare TCP listener, to check how
 * connections are lost, restarted, stopped and negotiated. Scenarios on the test server stop or
 * start it, or push to it, let time pass with player.Wait, and read what the hub's events
 * recorded. Those on a listener build a hub of their own and read its HTTP request by hand. Tasks
 * from Connect are read through Answers, which keeps the player running until they are complete.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tavrin.Presentation.WebSocket;
using Tavrin.Services;
using Tavrin.WebApi.Infrastructure;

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

        // Of two calls made together only the first gets true, and a call on a hub already
        // connected gets false.
        Assert.Equal([true, false], Answers(player, hub.Connect(), hub.Connect()));
        Assert.Equal([false], Answers(player, hub.Connect()));

        // Tries fall about 5 and 10 seconds after the loss. The first meets a stopped server; at 6
        // + 3 = 9 seconds the second is still to come, and at 11 it has succeeded.
        player.Server.Stop();
        player.Wait(6);
        player.Server.Start();
        player.Wait(3);
        Assert.False(hub.IsConnected);
        player.Wait(2);
        Assert.True(hub.IsConnected);

        _ = hub.Disconnect();
        // Longer than the five seconds between tries, so a restart would show as a second "again".
        player.Wait(6);
        Assert.Equal(["first", "lost", "again", "stopped"], heard);
    }

    [AvaloniaFact]
    public void AMessageOverTheLimitDropsTheConnectionWhichIsThenStartedAgain()
    {
        using var player = Player.AtHome();
        var hub = player.Get<IGameHub>();
        var closings = new List<Exception?>();
        hub.onClose += (_, error) => closings.Add(error);
        var coins = player.Account.coins;

        var (experience, level, score) = (player.Account.experience, player.Account.level, player.Account.score);
        // The letter takes two bytes in UTF-8, so the note alone fills the limit and the rest of
        // the message passes it.
        player.Push("UserUpdated", new { coins = 888, experience, level, score, note = new string('ن', Hub.MaxMessageBytes / 2) });
        player.Until(() => closings.Count == 1);
        Assert.IsType<InvalidDataException>(closings[0]);
        Assert.Equal(coins, player.Account.coins);
        player.Wait(6);
        player.Until(() => hub.IsConnected);

        // Half the limit this time, so the message gets through and shows that the restarted
        // connection still delivers.
        player.Push("UserUpdated", new { coins = 777, experience, level, score, note = new string('ن', Hub.MaxMessageBytes / 4) });
        player.Sees("777");
    }

    [AvaloniaFact]
    public void TheLastOfConnectAndDisconnectCounts()
    {
        using var player = Player.AtHome();
        var hub = player.Get<IGroupHub>();
        player.Server.Stop();
        // With the server down this task stays open between tries, until the Disconnect below
        // settles it as false.
        var waiting = hub.Connect();
        player.Wait(1);

        _ = hub.Disconnect();
        player.Server.Start();
        player.Wait(6);
        Assert.Equal([false], Answers(player, waiting));
        Assert.False(hub.IsConnected);

        Answers(player, hub.Connect());
        // Not awaited, so that the next Connect overtakes a stop that may still be under way.
        _ = hub.Disconnect();
        Assert.Equal([true], Answers(player, hub.Connect()));
        Assert.True(hub.IsConnected);
    }

    [AvaloniaTheory]
    [InlineData("game", true)]
    [InlineData("group", false)]
    public void AHubPresentsTheAccessTokenAndTheGameHubAlsoTheDevice(string name, bool namesDevice)
    {
        using var player = Player.AtHome();
        // Port 0 lets the system pick a free port, which LocalEndpoint then gives as address:port.
        using var listener = new TcpListener(IPAddress.Loopback, port: 0);
        listener.Start();
        var settings = new ServerSettings { hostAddress = $"http://{listener.LocalEndpoint}", apiVersion = "1" };
        var (dispatcher, tokens) = (player.Get<MainThreadDispatcher>(), player.Get<IUserTokenService>());
        using Hub hub = name == "game"
            ? new GameHub(settings, dispatcher, tokens, player.Device)
            : new GroupHub(settings, dispatcher, tokens);

        hub.Initialize();
        _ = hub.Connect();
        player.Until(listener.Pending);

        using var caller = listener.AcceptTcpClient();
        using var reader = new StreamReader(caller.GetStream());
        // TakeWhile ends at the blank line after the headers. Another read could block, as the hub
        // keeps the connection open for its answer.
        var head = Enumerable.Repeat(reader, 50).Select(lines => lines.ReadLine()).TakeWhile(line => line is { Length: > 0 }).ToList();
        Assert.StartsWith($"POST /signalr/{name}/negotiate", head[0]);
        Assert.Contains($"Authorization: Bearer {tokens.tokens.accessToken}", head);
        Assert.Equal(namesDevice, head.Contains($"UniqueId: {player.Device.UniqueId}"));
    }

    /// <summary>
    /// One answer declares a huge length; the other declares none, so its size shows only as it is
    /// read.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("Content-Length: 1000000000\r\n")]
    [InlineData("")]
    public void ANegotiationOverTheLimitIsNoAnswerAndIsTriedAgain(string length)
    {
        using var player = Player.AtHome();
        using var listener = new TcpListener(IPAddress.Loopback, port: 0);
        listener.Start();
        var settings = new ServerSettings { hostAddress = $"http://{listener.LocalEndpoint}", apiVersion = "1" };
        using Hub hub = new GroupHub(settings, player.Get<MainThreadDispatcher>(), player.Get<IUserTokenService>());
        hub.Initialize();
        _ = hub.Connect();

        // The second pass is the proof that the hub tried again.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            player.Until(listener.Pending, seconds: 10);
            using var caller = listener.AcceptTcpClient();
            var stream = caller.GetStream();
            using var reader = new StreamReader(stream, leaveOpen: true);
            while (reader.ReadLine() is { Length: > 0 })
            {
            }

            // The body opens a JSON string and never closes it, so the filler only lengthens it
            // and the answer is never complete.
            stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{length}Connection: close\r\n\r\n{{\"connectionId\":\""));
            Assert.True(HangsUpWithin(stream, megabytes: 64), "The hub read on.");
            Assert.False(hub.IsConnected);
        }
    }

    /// <summary>Whether the other side hangs up before it has been sent that much.</summary>
    private static bool HangsUpWithin(Stream stream, int megabytes)
    {
        // Sixteen blocks of 64 KiB make one megabyte, so 64 megabytes are 1,024 writes, far short
        // of the length declared above. A write fails with IOException once the other side has
        // closed.
        var filler = new byte[64 * 1024];
        Array.Fill(filler, (byte)'x');
        try
        {
            for (var sent = 0; sent < megabytes * 16; sent++)
            {
                stream.Write(filler);
            }

            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static bool[] Answers(Player player, params Task<bool>[] connects)
    {
        // Completed includes failed: GetResult then throws the task's own exception. Results keep
        // the order of the arguments.
        player.Until(() => Array.TrueForAll(connects, connect => connect.IsCompleted));
        player.Frame();
        return Array.ConvertAll(connects, connect => connect.GetAwaiter().GetResult());
    }
}
