using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;
using Tavrin.Core.Json;
using Tavrin.LocalServer.Hubs;

namespace Tavrin.Testing.Server;

/// <summary>A message from a hub.</summary>
public sealed record Push(string Method, IReadOnlyList<JToken> Arguments)
{
    public T Argument<T>(int index = 0) => Arguments[index].ToObject<T>()!;
}

/// <summary>A real connection to a hub, which records what the server pushes.</summary>
public sealed class HubListener : IDisposable
{
    private const string Marker = "Marker";

    // The methods that the game registers, by their number of arguments.
    private static readonly string[][] Methods =
    [
        [Marker, "JoinedTheGroup", "KickedFromGroup", "NewInboxMessageNotified", "GroupGameUpdated"],
        [
            "GameUpdated", "RejectFriendlyMatch", "TimeUpdated", "ReportReplied", "UserUpdated",
            "FinishedFriendlyGameTimeForWinner", "FinishedFriendlyGameTimeForLoser",
            "FinishedRankedGameTimeForWinner", "FinishedRankedGameTimeForLoser",
            "Donated", "GroupDeleted", "GroupEdited", "MessageDeleted",
            "MemberCountChanged", "OnlineMemberCountChanged", "MessageReceived",
        ],
        [],
        ["PrivateMessageReceived"],
    ];

    private readonly ConcurrentQueue<Push> _pushes = new();
    private readonly TestEngine _engine;
    private readonly TestServer _server;
    private readonly HubKind _hub;
    private readonly long _playerId;
    private readonly HubConnection _connection;

    public HubListener(TestEngine engine, TestServer server, HubKind hub, long playerId, string? accessToken)
    {
        (_engine, _server, _hub, _playerId) = (engine, server, hub, playerId);
        _connection = new HubConnectionBuilder()
            .WithUrl(
                $"{server.Address}/signalr/{hub.ToString().ToLowerInvariant()}",
                HttpTransportType.WebSockets,
                options => options.AccessTokenProvider = () => Task.FromResult(accessToken))
            .AddNewtonsoftJsonProtocol(protocol => protocol.PayloadSerializerSettings = JsonService.CreateSettings())
            .Build();
        foreach (var (count, methods) in Methods.Index())
        {
            foreach (var method in methods)
            {
                _connection.On(method, [.. Enumerable.Repeat(typeof(JToken), count)], arguments =>
                {
                    _pushes.Enqueue(new Push(method, [.. arguments.Cast<JToken>()]));
                    return Task.CompletedTask;
                });
            }
        }

        Await(() => _connection.StartAsync());
        engine.RunUntil(() => IsKnownToServer);
    }

    private bool IsKnownToServer => _server.Read(world => world.Push.IsConnected(_hub, _playerId));

    /// <summary>Everything pushed since the last call. A marker sent after it proves that nothing more is on its way.</summary>
    public List<Push> Take()
    {
        _server.Arrange(world =>
        {
            if (_hub == HubKind.Game)
            {
                world.Push.ToPlayer(_playerId, Marker);
            }
            else
            {
                world.Push.ToMembers([_playerId], Marker);
            }
        });
        _engine.RunUntil(() => _pushes.Any(push => push.Method == Marker));
        List<Push> taken = [.. _pushes.Where(push => push.Method != Marker)];
        _pushes.Clear();
        return taken;
    }

    /// <summary>Like <see cref="Take()"/>, keeping only the messages of one method.</summary>
    public List<Push> Take(string method) => Take().FindAll(push => push.Method == method);

    /// <summary>Like <see cref="Take()"/>, giving only the names.</summary>
    public List<string> TakeMethods() => Take().ConvertAll(push => push.Method);

    public void Invoke(string method, params object?[] arguments) => Await(() => _connection.InvokeCoreAsync(method, arguments));

    /// <summary>Closes the connection and waits until the server has noticed.</summary>
    public void Disconnect()
    {
        Dispose();
        _engine.RunUntil(() => !IsKnownToServer);
    }

    public void Dispose() => Await(() => _connection.DisposeAsync().AsTask());

    // Off the test's thread, whose continuations run only with the game's frames.
    private static void Await(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
