/*
 * Ranks the groups by the summed score of their players and answers the list queries from that
 * ranking. The constructor takes one snapshot: it gathers the players by group id, sums their
 * scores and sorts the groups, highest first. The queries then filter, cut or re-sort that list,
 * so an instance keeps the totals of the moment it was built and a later query needs a new
 * instance.
 */
using Tavrin.WebApi.Models.Groups;

namespace Tavrin.LocalServer.Groups;

/// <summary>The lists of groups: suggestions, search results and rankings.</summary>
internal sealed class GroupDirectory
{
    private const int PageSize = 50;
    private const int Suggestions = 20;
    private const int NeighboursEachSide = 10;

    private readonly World _world;
    private readonly List<Entry> _byScore;

    public GroupDirectory(World world)
    {
        _world = world;
        // A lookup gives an empty sequence for an id that it does not hold, so a group without
        // players gets the score 0 and no exception.
        var members = world.Players.Untracked.ToLookup(player => player.GroupId);
        _byScore =
        [
            .. world.Groups().Untracked
                .Select(group => new Entry(group, members[group.Id].Sum(player => player.Score)))
                .OrderByDescending(entry => entry.Score),
        ];
    }

    public GroupApiOutput[] Suggest(Player player) =>
        [.. _world.RandomFor("group-suggestions").Pick(_byScore.Where(entry => entry.Group.WouldAdmit(player)), Suggestions).Select(ToSummary)];

    public GroupApiOutput[] Search(Player player, SearchGroupApiInput filter) =>
        [.. _byScore.Where(entry => Matches(entry, filter, player)).Take(PageSize).Select(ToSummary)];

    /// <summary>
    /// Page1 skips 0 rows and the next page value skips 50; a page past the end gives an empty
    /// array.
    /// </summary>
    public GroupsByScoreApiOutput[] Top(PageIndex page, bool byWins) =>
        [.. Ranking(byWins).Skip((page - PageIndex.Page1) * PageSize).Take(PageSize)];

    /// <summary>The rows around the player's group; none for a player without one.</summary>
    public GroupsByScoreApiOutput[] Near(Player player, bool byWins)
    {
        // The whole ranking is built first because the window depends on the own row's rank: rank
        // 3 gives ranks 1 to 13, and rank 30 gives 20 to 40. Fewer rows come back near either end.
        var ranking = Ranking(byWins).ToList();
        return ranking.Find(row => row.id == player.GroupId) is { } own
            ? [.. ranking.Where(row => Math.Abs(row.rank - own.rank) <= NeighboursEachSide)]
            : [];
    }

    // A comparison with a bound that is not set is false, so such a bound excludes nothing.
    private static bool Matches(Entry entry, SearchGroupApiInput filter, Player player)
    {
        var (group, score) = entry;
        var text = SearchText.Of(filter.title ?? "");
        return (SearchText.Of(group.Title).Contains(text) || SearchText.Of(group.Code) == text)
            && !(group.Members.Count < filter.minMemberCount || group.Members.Count > filter.maxMemberCount)
            && !(score < filter.minScore || score > filter.maxScore)
            && (filter.province is null || filter.province == group.Province)
            && (!filter.canJoin || group.WouldAdmit(player));
    }

    private static GroupApiOutput ToSummary(Entry entry) => new()
    {
        id = entry.Group.Id,
        title = entry.Group.Title,
        badge = entry.Group.Badge,
        joiningStatus = entry.Group.Joining,
        memberCount = entry.Group.Members.Count,
        totalScore = entry.Score,
    };

    /// <summary>
    /// The sort is stable, so groups with equal wins stay in score order. Ranks come from the
    /// position, so ties still get different ranks: wins of 9, 9 and 4 are ranked 1, 2 and 3.
    /// </summary>
    private IEnumerable<GroupsByScoreApiOutput> Ranking(bool byWins) =>
        _byScore.OrderByDescending(entry => byWins ? entry.Group.Wins : entry.Score).Select((entry, index) => new GroupsByScoreApiOutput
        {
            id = entry.Group.Id,
            rank = index + 1,
            title = entry.Group.Title,
            badge = entry.Group.Badge,
            memberCount = entry.Group.Members.Count,
            totalScore = entry.Score,
            wins = entry.Group.Wins,
        });

    private sealed record Entry(Group Group, int Score);
}
