using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Groups;
using Tavrin.LocalServer.State;
using Tavrin.Presentation.Groups;
using Tavrin.App.Tests.Hubs;
using Tavrin.Presentation.WebSocket;
using ServerAccount = Tavrin.LocalServer.Players.Player;

namespace Tavrin.App.Tests.Groups;

/// <summary>Steps that bring a player into a group, and have the server's side of it do things.</summary>
public static class GroupSteps
{
    /// <summary>The title of the group that <see cref="Seat"/> makes.</summary>
    public const string OwnGroupTitle = "یاران دانا";

    /// <summary>
    /// Seats an account in a new open group, for <c>Player.AtHome</c>. Its five bots are volunteers; the first leads it, unless the
    /// account does, and the second is a deputy.
    /// </summary>
    public static Group Seat(World world, ServerAccount account, GroupRole role = GroupRole.Member)
    {
        var group = world.Groups().Add(new Group { Title = OwnGroupTitle, Badge = 2, Description = "دور هم بازی می‌کنیم." });
        foreach (var (index, bot) in world.Players.Where(bot => bot.IsBot && bot.GroupId is null).Take(5).Index())
        {
            Membership.Add(world, group, bot, index switch
            {
                0 when role != GroupRole.Leader => GroupRole.Leader,
                1 => GroupRole.CoLeader,
                _ => GroupRole.Member,
            });
        }

        Membership.Add(world, group, account, role);
        return group;
    }

    /// <summary>A player who is looking at the chat of their group, as <see cref="Seat"/> makes it.</summary>
    public static Player InGroup(GroupRole role = GroupRole.Member, Action<World, Group>? arrange = null)
    {
        var player = Player.AtHome((world, account) =>
        {
            var group = Seat(world, account, role);
            arrange?.Invoke(world, group);
        });
        try
        {
            player.OpenGroupsTab<GroupUI>();

            // The hub's first connection reads the group once more.
            player.Until(() => player.Get<IGroupHub>().IsConnected && player.Get<ServiceRunner>().queue.count == 0);
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    public static T OpenGroupsTab<T>(this Player player)
        where T : Page
    {
        player.Click("گروه");
        var page = player.Sees<T>();
        player.Wait(0.5);
        return page;
    }

    /// <summary>Changes the player's group on the server.</summary>
    public static void InTheGroup(this Player player, Action<World, Group> act) =>
        player.Server.Arrange(world => act(world, world.GroupOf(world.Players[player.Id])!));

    /// <summary>
    /// Tells the player that their group was deleted, after the server has let them go from it when <paramref name="isSo"/>: for
    /// them that is the deletion, and the server's other players keep the group.
    /// </summary>
    public static void HearsGroupDeleted(this Player player, bool isSo = true)
    {
        if (isSo)
        {
            player.InTheGroup((world, _) => Membership.Leave(world, world.Players[player.Id]));
        }

        player.PushToGroup("GroupDeleted", "گروهت منحل شد");
    }

    /// <summary>The group's first bot with a role.</summary>
    public static ServerAccount Bot(this World world, Group group, GroupRole role) =>
        world.MembersOf(group).First(member => member.IsBot && group.RoleOf(member) == role);
}
