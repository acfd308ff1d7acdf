/*
 * Keeps pending friendly requests as rows and turns an accepted one into a match. Request checks
 * whether the target may be asked and stores the row; a person then answers through Accept or
 * Reject, while a bot accepts through work scheduled a few seconds ahead. InviteLater goes the
 * other way, with a bot as the requester. Accept removes the row and hands both players to
 * MatchFlow, which runs the match from there.
 */
namespace Tavrin.LocalServer.Matches;

/// <summary>One player's request for a friendly match with another, until it is answered.</summary>
public sealed class FriendlyRequest : Row
{
    public long RequesterId { get; init; }

    public long TargetId { get; init; }

    /// <summary>
    /// Direction matters: a request from A to B does not match one from B to A, so a caller that
    /// means either must test both.
    /// </summary>
    public bool Goes(Player from, Player to) => RequesterId == from.Id && TargetId == to.Id;
}

/// <summary>Asking for friendly matches and answering. They are played for nothing: no coins, score or experience.</summary>
public static class FriendlyMatches
{
    public static void Request(World world, Player requester, Player target)
    {
        // Estrangement overrules the target's setting, even Open. FriendsOnly looks in the
        // target's list of friends, not in the requester's.
        var isWelcome = !target.IsEstrangedFrom(requester) && target.AcceptsFriendlyGames switch
        {
            FriendlyGameRequest.Open => true,
            FriendlyGameRequest.FriendsOnly => target.FriendIds.Contains(requester.Id),
            _ => false,
        };
        // Only a running friendly match between these two stands in the way; a ranked one does
        // not.
        var isPlaying = Matchmaking.RunningMatchesOf(world, requester)
            .Any(match => match.Type == GameType.FriendlyMatch && match.HasPlayer(target.Id));
        Refusal.Unless(isWelcome, ApiResultCode.FriendlyGameBlocked, "این کاربر رقابت دوستانه را مسدود کرده");
        Refusal.If(isPlaying, ApiResultCode.FriendlyGameAlreadyExists, "یک رقابت تمام‌نشده با این کاربر داری");
        // Looks in this direction only, so two players can each have a request pending with the
        // other.
        Refusal.If(Find(world, requester, target) is not null, ApiResultCode.RequestIsPending, "درخواست در انتظار تایید است");

        world.Table<FriendlyRequest>().Add(new FriendlyRequest { RequesterId = requester.Id, TargetId = target.Id });
        if (target.IsBot)
        {
            world.Schedule(new BotAccepts(target.Id, requester.Id), world.RandomFor("friendly-matches").Seconds(3, 6));
        }
    }

    /// <summary>Whoever accepts is at their screen and so plays first, unless it is a bot.</summary>
    public static void Accept(World world, Player target, Player requester)
    {
        RequirePending(world, requester, target);
        // Removes requests both ways, or one that crossed this one could still be accepted and
        // start a second match.
        DropRequestsBetween(world, requester, target);
        var (first, second) = target.IsBot ? (requester, target) : (target, requester);
        var match = MatchFlow.Start(world, GameType.FriendlyMatch, first, second);
        foreach (var side in match.Sides)
        {
            MatchFlow.TellOfChange(world, match, side);
        }
    }

    internal static void Reject(World world, Player target, Player requester) =>
        world.Table<FriendlyRequest>().Remove(RequirePending(world, requester, target));

    internal static List<Player> RequestersOf(World world, Player target) =>
        world.Table<FriendlyRequest>().Where(request => request.TargetId == target.Id)
            .ConvertAll(request => world.Players[request.RequesterId]);

    internal static void DropRequestsBetween(World world, Player one, Player other) =>
        world.Table<FriendlyRequest>().RemoveAll(request => request.Goes(one, other) || request.Goes(other, one));

    /// <summary>Has a bot ask a player for a friendly match in a little while.</summary>
    internal static void InviteLater(World world, Player player) =>
        world.Schedule(new BotAsks(player.Id), world.RandomFor("friendly-matches").Seconds(15, 25));

    private static FriendlyRequest? Find(World world, Player requester, Player target) =>
        world.Table<FriendlyRequest>().FirstOrDefault(request => request.Goes(requester, target));

    /// <summary>
    /// Accept and Reject both go through here first, so answering a request that is already gone
    /// ends in a refusal before anything has changed.
    /// </summary>
    private static FriendlyRequest RequirePending(World world, Player requester, Player target) =>
        Find(world, requester, target)
        ?? throw new Refusal(ApiResultCode.TurnBasedFriendlyGameRequestError, "این درخواست دیگر وجود ندارد");

    private sealed record BotAccepts(long BotId, long RequesterId) : IScheduledWork
    {
        public void Run(World world) => Accept(world, world.Players[BotId], world.Players[RequesterId]);
    }

    private sealed record BotAsks(long PlayerId) : IScheduledWork
    {
        public void Run(World world)
        {
            var player = world.Players[PlayerId];
            // Decided when the delay is over, not when the invitation was planned. If any request
            // is waiting for the player by then, or no bot is found, nothing is asked.
            if (RequestersOf(world, player).Count == 0 && world.BotNear(player, world.IsOnline) is { } bot)
            {
                Request(world, bot, player);
            }
        }
    }
}
