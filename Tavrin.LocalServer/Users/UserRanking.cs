using Tavrin.WebApi.Models.Users;

namespace Tavrin.LocalServer.Users;

/// <summary>All players in the order of one figure. Ties go to the older account.</summary>
internal sealed class UserRanking(Func<Player, (int Figure, int TieBreaker)> standing)
{
    // The client asks for the next page only after one of exactly this many rows.
    private const int PageSize = 50;
    private const int NeighboursEachSide = 15;

    public static UserRanking ByScore { get; } = new(player => (player.Score, player.Level));

    public static UserRanking ByLevel { get; } = new(player => (player.Level, player.Experience));

    public static UserRanking ByConfirmedQuestions { get; } = new(player => (player.ConfirmedQuestions, player.Score));

    public IEnumerable<UserByQuestionApiOutput> Top(World world, PageIndex page) =>
        Rows(Order(world), first: ((int)page - 1) * PageSize, PageSize);

    public IEnumerable<UserByQuestionApiOutput> Around(World world, Player player)
    {
        var order = Order(world);
        return Rows(order, first: Math.Max(0, order.IndexOf(player) - NeighboursEachSide), (2 * NeighboursEachSide) + 1);
    }

    // The designers' row holds every key of the other two rankings' rows, so it serves all three.
    private static IEnumerable<UserByQuestionApiOutput> Rows(List<Player> order, int first, int count) =>
        order.Skip(first).Take(count).Select((player, offset) => new UserByQuestionApiOutput
        {
            rank = first + offset + 1,
            userId = player.Id,
            displayName = player.DisplayName,
            avatar = player.Avatar,
            level = player.Level,
            score = player.Score,
            donate = player.Donations,
            confirmedQuestionCount = player.ConfirmedQuestions,
        });

    private List<Player> Order(World world) => [.. world.Players.Untracked.OrderByDescending(standing)];
}
