using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.SignalR;
using Tavrin.LocalServer.Accounts;

namespace Tavrin.LocalServer.Hubs;

/// <summary>A hub that only a logged-in player reaches, and that tells the world who is connected.</summary>
internal abstract class PlayerHub(HubKind kind, Task<WorldKeeper> keeper) : Hub
{
    public const string Path = "/signalr";

    private const string PlayerIdKey = "PlayerId";

    /// <summary>Turns away a request to a hub that has no valid token.</summary>
    public static async Task Admit(HttpContext context, RequestDelegate next, Task<WorldKeeper> keeper)
    {
        if (context.Request.Path.StartsWithSegments(Path))
        {
            try
            {
                context.Items[PlayerIdKey] = (await keeper).Run(world => Sessions.Authenticate(world, context.Request).Id);
            }
            catch (BadHttpRequestException exception)
            {
                context.Response.StatusCode = exception.StatusCode;
                return;
            }
        }

        await next(context);
    }

    public override Task OnConnectedAsync()
    {
        // Copied now, because the request is gone by the time the connection has closed.
        Context.Items[PlayerIdKey] = Context.GetHttpContext()!.Items[PlayerIdKey];
        return ChangeConnection((pushes, player) => pushes.Connect(Context.ConnectionId, kind, player.Id, Clients.Caller));
    }

    public override Task OnDisconnectedAsync(Exception? exception) =>
        ChangeConnection((pushes, _) => pushes.Disconnect(Context.ConnectionId));

    protected async Task Transact(Action<World, Player> work) =>
        (await keeper).Run(world => work(world, world.Players[(long)Context.Items[PlayerIdKey]!]));

    private Task ChangeConnection(Action<Pushes, Player> change) => Transact((world, player) =>
    {
        change(world.Push, player);
        world.Announce(area => area.OnConnectionChanged(world, player, kind));
    });
}
