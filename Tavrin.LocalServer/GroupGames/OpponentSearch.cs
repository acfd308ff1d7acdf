/*
 * Pairs a group that wants a game with a rival. Start stores the picked party on the group, which
 * is what makes its state Searching, and schedules a Pair. When that runs, it prefers another
 * searching group, falls back on a group of bots, and either begins the game or tries again later.
 * Clearing SearchParty is all it takes to cancel, because Pair reads it afresh.
 */
using Tavrin.LocalServer.Groups;

namespace Tavrin.LocalServer.GroupGames;

/// <summary>Finding a group to play against: another that is searching, or after a few seconds a group of bots.</summary>
public static class OpponentSearch
{
    /// <summary>
    /// Keep ascending: GroupBots takes the last size that fits as the largest. The client gets the
    /// same list.
    /// </summary>
    public static IReadOnlyList<int> PartySizes { get; } = [2, 3, 5];

    /// <summary>Whether a player is in a running game, which may be that of a group they have left.</summary>
    public static bool IsPlaying(World world, long playerId) =>
        world.Table<GroupGame>().Any(game => game.EndedAt is null && game.PlayerIds.Contains(playerId));

    public static void Start(World world, Player officer, IReadOnlyList<long> party)
    {
        var group = world.GroupToActIn(officer);
        group.RequireOfficer(officer);
        Refusal.If(group.GameState != GroupGameState.Idle, ApiResultCode.AlreadyExists, "رقابت گروهی دیگه‌ای در جریانه");
        // The second test catches repeats: [7, 7] has an allowed size of 2 but only one distinct
        // player.
        Refusal.Unless(
            PartySizes.Contains(party.Count) && party.Distinct().Count() == party.Count,
            ApiResultCode.Error,
            "تعداد شرکت‌کننده‌ها درست نیست");
        Refusal.If(
            party.Any(id => group.Member(id) is null || IsPlaying(world, id)),
            ApiResultCode.UserNotFoundInGroup,
            "یکی از کاربرها مجاز به رقابت گروهی نیست");

        group.SearchParty = [.. party];
        GroupChat.Post(world, group, GroupEventType.GroupGameSearching, officer);

        // Never at once: the client shows its search panel on this answer, and would miss a start that came before it.
        world.Schedule(new Pair(group.Id), world.RandomFor("group-games").Seconds(6, 10));
    }

    public static void Stop(World world, Player officer)
    {
        var group = world.GroupToActIn(officer);
        group.RequireOfficer(officer);
        Refusal.If(group.SearchParty is null, ApiResultCode.NotFound, "جستجویی در جریان نیست");
        Abandon(world, group, officer);
    }

    /// <summary>
    /// Checks neither role nor state, so callers must. Setting IdleSince restarts the rest that
    /// bots wait out before calling the group to another game.
    /// </summary>
    public static void Abandon(World world, Group group, Player cause)
    {
        group.SearchParty = null;
        group.IdleSince = world.Now;
        GroupChat.Post(world, group, GroupEventType.GroupGameStopSearching, cause);
    }

    /// <summary>
    /// Only a party of exactly the same size matches; a group that is not searching has a null
    /// count, which equals no size.
    /// </summary>
    private static GameSide? SearchingRival(World world, Group group, int size) =>
        world.Groups().FirstOrDefault(other => other != group && other.SearchParty?.Count == size) is { SearchParty: { } party } rival
            ? GameSide.Of(rival, party)
            : null;

    private static GameSide? BotRival(World world, int size)
    {
        var withPeople = world.Players.Untracked.Where(player => !player.IsBot).Select(person => person.GroupId).ToHashSet();
        // One person among the members rules a group out, so nobody is drawn into a game they did
        // not ask for.
        var candidates = world.Groups().Untracked
            .Where(other => other.GameState == GroupGameState.Idle && other.Members.Count >= size && !withPeople.Contains(other.Id));
        var random = world.RandomFor("group-games");
        // Unless exactly one group was drawn, the pattern fails and there is no rival.
        return random.Pick(candidates, 1) is [var rival] ? GameSide.Of(rival, random.Pick(rival.MemberIds, size)) : null;
    }

    private sealed record Pair(long GroupId) : IScheduledWork
    {
        public void Run(World world)
        {
            // The group may be gone or its search stopped since this was scheduled.
            if (world.Groups().Find(GroupId) is not { SearchParty: { } party } group)
            {
                return;
            }

            if ((SearchingRival(world, group, party.Count) ?? BotRival(world, party.Count)) is { } rival)
            {
                GameCourse.Begin(world, GameSide.Of(group, party), rival);
            }
            else
            {
                // Nobody fits yet, so the same work repeats every minute until a rival turns up or
                // the search ends.
                world.Schedule(this, world.Present.AddMinutes(1));
            }
        }
    }
}
