using Tavrin.LocalServer.Hubs;

namespace Tavrin.LocalServer.Groups;

/// <summary>Finding groups and their members, and reaching them on the group hub.</summary>
public static class GroupLookup
{
    public static Table<Group> Groups(this World world) => world.Table<Group>();

    /// <summary>The group that a request names; refused when there is none.</summary>
    public static Group Named(this Table<Group> groups, long id) =>
        groups.Find(id) ?? throw new Refusal(ApiResultCode.NotFound, "چنین گروهی وجود نداره");

    public static Group? GroupOf(this World world, Player player) => world.Groups().Find(player.GroupId);

    /// <summary>The player's group, for a question about it. The client reads the refusal as "you have no group".</summary>
    public static Group GroupToRead(this World world, Player player) => world.GroupOf(player) ?? throw NoGroup(ApiResultCode.NotFound);

    /// <summary>The player's group, for an action in it. On the refusal the client leaves the group's pages.</summary>
    public static Group GroupToActIn(this World world, Player player) =>
        world.GroupOf(player) ?? throw NoGroup(ApiResultCode.YouAreNotInGroup);

    public static List<Player> MembersOf(this World world, Group group) => [.. group.MemberIds.Select(id => world.Players[id])];

    public static int OnlineCount(this World world, Group group, Player? caller = null) => world.MembersOf(group)
        .Count(member => member == caller || world.IsOnline(member) || world.Push.IsConnected(HubKind.Group, member.Id));

    public static void Tell(this World world, Group group, string method, params object?[] arguments) =>
        world.Push.ToMembers(group.MemberIds, method, arguments);

    public static void TellOnlineCount(this World world, Group group) =>
        world.Tell(group, "OnlineMemberCountChanged", world.OnlineCount(group));

    private static Refusal NoGroup(ApiResultCode code) => new(code, "عضو هیچ گروهی نیستی");
}
