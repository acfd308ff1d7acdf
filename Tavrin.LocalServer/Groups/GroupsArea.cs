/*
 * Connects groups to the rest of the server: it maps the routes, seeds the groups, adds group
 * fields to the game data and user stats, and reacts to connections. The handlers hold no rules
 * themselves; they unpack the request, pass the world and the player to the class in charge, and
 * shape its result for the client. Refusals thrown by those classes pass through the handlers
 * uncaught.
 */
using Tavrin.LocalServer.Hubs;
using Tavrin.WebApi.Models.Groups;
using Tavrin.WebApi.Models.Startup;
using Tavrin.WebApi.Models.Users;

namespace Tavrin.LocalServer.Groups;

/// <summary>Groups, their chat and their rankings.</summary>
internal sealed class GroupsArea : Area
{
    public override void Map(Routes routes)
    {
        MapMembership(routes);
        MapChat(routes);
        MapLists(routes);
    }

    public override void Seed(World world) => GroupSeeder.Seed(world);

    /// <summary>
    /// The group id is null for a player without a group.
    /// </summary>
    public override void AddToGameData(Request request, GameDataApiOutput gameData)
    {
        gameData.accountDetails.groupId = request.Player.GroupId;
        gameData.accountDetails.lastRequestDonationDate = request.Player.AskedForDonationAt;
    }

    public override void AddToUserStats(World world, Player player, UserStatsApiOutput stats)
    {
        // A player without a group gets null here, but still keeps the stars earned in group
        // games, set below.
        stats.group = world.GroupOf(player) is { } group ? new() { title = group.Title, badge = group.Badge } : null;
        stats.groupGameStarCount = player.GroupGameStars;
    }

    /// <summary>
    /// Runs for a change on whichever hub, as the hub is not looked at. The online count is worked
    /// out afresh for each change rather than raised or lowered by one, so repeated calls cannot
    /// make it drift.
    /// </summary>
    public override void OnConnectionChanged(World world, Player player, HubKind hub)
    {
        if (world.GroupOf(player) is { } group)
        {
            world.TellOnlineCount(group);
            GroupBots.Wake(world, group);
        }
    }

    private static void MapMembership(Routes routes)
    {
        // Uses GroupToRead, so a player without a group gets NotFound, which the client takes as
        // an answer. The actions below use GroupToActIn, whose code makes the client leave the
        // group's pages.
        routes.Read("Groups/GetGroupData", request =>
            GroupViews.Data(request.World, request.World.GroupToRead(request.Player), request.Player));
        routes.Post<CreateGroupApiInput>("Groups/Create", (request, input) => GroupSettings.Create(request.World, request.Player, input));
        routes.Post<EditGroupApiInput>("Groups/Edit", (request, input) => GroupSettings.Edit(request.World, request.Player, input));
        // The view is built after the join, so the answer already lists the new member and the
        // chat line about them.
        routes.Post<JoinGroupApiInput>("Groups/Join", (request, input) =>
            GroupViews.Data(request.World, Membership.Join(request.World, request.Player, input.groupId), request.Player));
        routes.Post<RequestJoiningGroupApiInput>("Groups/RequestJoining", (request, input) =>
            Membership.Apply(request.World, request.Player, input.groupId, input.message));
        routes.Post<SetJoinGroupResultApiInput>("Groups/SetJoiningResult", (request, input) =>
            Membership.Decide(request.World, request.Player, input.groupEventId, input.accepted));
        routes.Post<ChangeGroupRoleApiInput>("Groups/ChangeGroupRole", (request, input) =>
            Membership.ChangeRole(request.World, request.Player, input.userId, input.role));
        routes.Post<KickApiInput>("Groups/Kick", (request, input) => Membership.Kick(request.World, request.Player, input.userId));
        routes.Post("Groups/Leave", request => Membership.Leave(request.World, request.Player));
    }

    private static void MapChat(Routes routes)
    {
        // The client gets the id of the new line, which it needs to delete or report that message
        // later.
        routes.Post<SendMessageApiInput>("Groups/SendMessage", (request, input) =>
            new SendMessageApiOutput { groupEventId = GroupChat.Send(request.World, request.Player, input.message).Id });
        routes.Post<DeleteMessageApiInput>("Groups/DeleteMessage", (request, input) =>
            GroupChat.Delete(request.World, request.Player, input.groupEventId));
        routes.Post<ReportMessageApiInput>("Groups/ReportChat", (request, input) =>
            GroupChat.Report(request.World, request.Player, input.groupEventId));
        // The request's body is ignored; the player alone decides in which group the donation is
        // asked for.
        routes.Post<RequestDonationApiInput>("Groups/RequestDonation", (request, _) =>
            new RequestDonationApiOutput { groupEventId = Donations.Ask(request.World, request.Player).Id });
        routes.Post<DonateApiInput>("Groups/Donate", (request, input) => Donations.Give(request.World, request.Player, input.groupEventId));
    }

    private static void MapLists(Routes routes)
    {
        // The group is named by the request, so this also works for groups that the player is not
        // in; an unknown id is refused.
        routes.Read("Groups/GetDetails", request =>
            GroupViews.Details(request.World, request.World.Groups().Named(request.Long("groupId"))));
        // A directory is a snapshot of the scores, so each request for a list builds its own and
        // none is kept between requests.
        routes.Read("Groups/GetRandomGroups", request => new GroupDirectory(request.World).Suggest(request.Player));
        routes.Read<SearchGroupApiInput>("Groups/Search", (request, input) =>
            new GroupDirectory(request.World).Search(request.Player, input));
        // Maps four routes, a top list and a nearby list for each order, such as
        // GetTopGroupsOrderedByWin. The loop variables are new in each round, so each handler
        // keeps its own value of byWins.
        foreach (var (order, byWins) in new[] { ("Score", false), ("Win", true) })
        {
            routes.Read($"Leaderboards/GetTopGroupsOrderedBy{order}", request =>
                new GroupDirectory(request.World).Top(request.Enum<PageIndex>("Page"), byWins));
            routes.Read($"Leaderboards/GetNearbyGroupsOrderedBy{order}", request =>
                new GroupDirectory(request.World).Near(request.Player, byWins));
        }
    }
}
