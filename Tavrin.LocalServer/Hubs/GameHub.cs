using Tavrin.LocalServer.Friends;

namespace Tavrin.LocalServer.Hubs;

/// <summary>A player's own news: matches, chat, inbox, figures and the time.</summary>
internal sealed class GameHub(Task<WorldKeeper> keeper, ClockPusher clock) : PlayerHub(HubKind.Game, keeper)
{
    public override Task OnConnectedAsync()
    {
        clock.Start();
        return base.OnConnectedAsync();
    }

    public Task PrivateMessageWereSeen(long messageId) => Transact((world, player) => PrivateChat.MarkSeen(world, player, messageId));
}
