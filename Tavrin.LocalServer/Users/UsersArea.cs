/*
 * Serves the leaderboards, a player's statistics and the player search. Map registers a top and a
 * nearby route for each ranking, both answered by UserRanking, while Stats and Search build their
 * results here. Stats fills in its own figures and then announces the object, so that areas can
 * add theirs.
 */
using Tavrin.WebApi.Models.Users;

namespace Tavrin.LocalServer.Users;

/// <summary>What players may know of each other: rankings, statistics and the search.</summary>
internal sealed class UsersArea : Area
{
    private const int MostResults = 50;

    public override void Map(Routes routes)
    {
        MapRanking(routes, "Score", UserRanking.ByScore);
        MapRanking(routes, "Level", UserRanking.ByLevel);
        MapRanking(routes, "ConfirmedQuestionCount", UserRanking.ByConfirmedQuestions);
        routes.Read("Users/GetStats", request => Stats(request.World, request.World.Players.Named(request.Long("userId"))));
        routes.Read("Users/Search", Search);
    }

    private static void MapRanking(Routes routes, string figure, UserRanking ranking)
    {
        // The figure ends the route's name, so "Score" yields GetTopUsersOrderedByScore and
        // GetNearbyUsersOrderedByScore; changing it changes the path that clients call.
        routes.Read($"Leaderboards/GetTopUsersOrderedBy{figure}", request => ranking.Top(request.World, request.Enum<PageIndex>("Page")));
        routes.Read($"Leaderboards/GetNearbyUsersOrderedBy{figure}", request => ranking.Around(request.World, request.Player));
    }

    private static UserStatsApiOutput Stats(World world, Player player)
    {
        var stats = new UserStatsApiOutput
        {
            id = player.Id,
            displayName = player.DisplayName,
            avatar = player.Avatar,
            level = player.Level,
            score = player.Score,
            wins = player.Wins,
            draws = player.Draws,
            losses = player.Losses,
            donate = player.Donations,
            details = [.. QuestionBank.Categories.Select(category => Answers(player, category))],
        };
        // Areas write into this same object, so the call must come after it is built and before it
        // is returned.
        world.Announce(area => area.AddToUserStats(world, player, stats));
        return stats;
    }

    private static UserStatsApiOutput.StatsModel Answers(Player player, BankCategory category)
    {
        // A category the player has no answers in gets a tally of zeros, so details has an entry
        // for each category of the bank.
        var tally = player.Answers.GetValueOrDefault(category.Id) ?? new AnswerTally(0, 0);
        return new() { category = category.ToModel(), correctAnswers = tally.Correct, incorrectAnswers = tally.Incorrect };
    }

    private static IEnumerable<UsersSearchApiOutput> Search(Request request)
    {
        var name = SearchText.Of(request.Text("displayName") ?? "");
        var id = request.Optional<long>("userId");
        var (isLevelInRange, isScoreInRange) = (Range("minLevel", "maxLevel"), Range("minScore", "maxScore"));
        // In descending order true comes before false: an exact name with score 10 precedes a
        // partial match with score 900, and the score decides within each group. The cut to
        // MostResults follows the sorting, so it drops the lowest rows.
        return request.World.Players.Untracked
            .Where(player => (id is null || player.Id == id) && isLevelInRange(player.Level) && isScoreInRange(player.Score))
            .Where(player => SearchText.Of(player.DisplayName).Contains(name, StringComparison.Ordinal))
            .OrderByDescending(player => (SearchText.Of(player.DisplayName) == name, player.Score))
            .Take(MostResults)
            .Select(player => new UsersSearchApiOutput
            {
                id = player.Id,
                displayName = player.DisplayName,
                avatar = player.Avatar,
                level = player.Level,
                score = player.Score,
            });

        Func<int, bool> Range(string leastKey, string mostKey)
        {
            // A missing bound becomes the end of the int range, so minLevel 5 alone accepts 5 and
            // everything above. Both ends are included, and a minimum above the maximum matches
            // nobody.
            var (least, most) = (request.Optional<int>(leastKey) ?? int.MinValue, request.Optional<int>(mostKey) ?? int.MaxValue);
            return value => value >= least && value <= most;
        }
    }
}
