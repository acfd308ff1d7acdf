/*
 * Serves a player's friends, blocked players and game requesters, the changes to the first two,
 * and the routes into PrivateChat. The friend and block lists hold bare ids; Rows looks the
 * players up for each request, so names, levels and online marks are current. The four changes
 * share MapChange, and each edits a list of the requesting player alone.
 */
using Tavrin.LocalServer.Groups;
using Tavrin.LocalServer.Matches;
using Tavrin.WebApi.Models.Account;
using Tavrin.WebApi.Models.Startup;
using Tavrin.WebApi.Models.Startup.GameData;

namespace Tavrin.LocalServer.Friends;

/// <summary>Friends, blocked players and private chat. A friendship is one player's list, and needs no consent.</summary>
internal sealed class FriendsArea : Area
{
    private const int SeededFriends = 6;

    public override void Map(Routes routes)
    {
        routes.Read("Users/GetFriends", request => Rows(request.World, request.Player.FriendIds));
        routes.Read("Users/GetBlockedUsers", request => Rows(request.World, request.Player.BlockedIds));
        routes.Read("Users/GetGameRequesters", request =>
            Rows(request.World, FriendlyMatches.RequestersOf(request.World, request.Player).Select(requester => requester.Id)));

        // Union leaves out an id that is already present, so adding a friend twice changes
        // nothing.
        MapChange("Users/AddFriend", (_, player, other) => player.FriendIds = [.. player.FriendIds.Union([other.Id])]);
        MapChange("Users/RemoveFriend", (_, player, other) => player.FriendIds.Remove(other.Id));
        MapChange("Users/Unblock", (_, player, other) => player.BlockedIds.Remove(other.Id));
        MapChange("Users/Block", (world, player, other) =>
        {
            player.BlockedIds = [.. player.BlockedIds.Union([other.Id])];
            // Blocking leaves FriendIds as it is, but requests for a game between the two are
            // dropped.
            FriendlyMatches.DropRequestsBetween(world, player, other);
        });

        // Opening a chat also marks its messages as seen, so this read changes the unseen counts
        // in the game data.
        routes.Get("Users/GetChat", request =>
            PrivateChat.Read(request.World, request.Player, request.OtherPlayer(request.Long("UserId"))));
        routes.Post<SendMessageRequestApiInput>("Users/SendMessage", (request, input) =>
            PrivateChat.Send(request.World, request.Player, request.OtherPlayer(input.userId), input.message));

        void MapChange(string path, Action<World, Player, Player> change) => routes.Post<FriendBlockUnblockApiInput>(
            path, (request, input) => change(request.World, request.Player, request.OtherPlayer(input.userId)));
    }

    public override void Seed(World world)
    {
        var person = world.Players.FirstOrDefault(player => !player.IsBot)!;
        // Each pass excludes the friends already chosen, so the loop ends with six different ones.
        // It needs enough bots in the world, so they must have been created by an area that comes
        // earlier in AllAreas.
        while (person.FriendIds.Count < SeededFriends)
        {
            person.FriendIds.Add(world.BotNear(person, bot => !person.FriendIds.Contains(bot.Id))!.Id);
        }
    }

    public override void AddToGameData(Request request, GameDataApiOutput gameData) =>
        gameData.unseenMessages = PrivateChat.CountUnseen(request.World, request.Player);

    /// <summary>
    /// The order of the ids is kept, and group stays null for a player who is in none.
    /// </summary>
    private static IEnumerable<UserApiModel> Rows(World world, IEnumerable<long> ids) =>
        ids.Select(id => world.Players[id]).Select(player => new UserApiModel
        {
            id = player.Id,
            avatar = player.Avatar,
            displayName = player.DisplayName,
            group = world.GroupOf(player) is { } joined ? new() { badge = joined.Badge, title = joined.Title } : null,
            isUserOnline = world.IsOnline(player),
            level = player.Level,
            score = player.Score,
        });
}
