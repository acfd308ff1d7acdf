namespace Tavrin.LocalServer.Leagues;

/// <summary>Keeps the results of games, ranks them, and pays the first three places when a period ends.</summary>
public static class Standings
{
    /// <summary>The length of every list of best players.</summary>
    public const int Listed = 50;

    /// <summary>Enough for the third month before the current one, which is the oldest table that a client can ask for.</summary>
    public const int DaysOfHistory = 125;

    public static void Enter(World world, Player player, League league, int score, int correctAnswers)
    {
        var result = new LeagueResult(player.Id, league, world.Now, score, correctAnswers);
        world.Table<LeagueEntry>().Add(new LeagueEntry { Result = result });
        if (player.IsBot)
        {
            return;
        }

        ForgetOldResults(world);

        // Only a table with a person in it has anyone to pay, so an idle server schedules nothing.
        foreach (var table in new[] { league, league with { CategoryId = null } }.Distinct())
        {
            foreach (var period in Enum.GetValues<PeriodLength>().Select(length => Period.Containing(world.Now, length)))
            {
                world.Schedule(new PrizeGiving(table, period), period.End);
            }
        }
    }

    public static List<Standing> Of(World world, League league, Period period) => Of(world, league, period.Start, period.End);

    /// <summary>
    /// Everyone who has played, best first. Matches add up, while of record games only the best one counts. Among equals,
    /// fewer games and then more right answers come first, as the client's help text promises.
    /// </summary>
    public static List<Standing> Of(World world, League league, DateTime from, DateTime until)
    {
        var played = world.Table<LeagueEntry>().Untracked.Select(entry => entry.Result);
        var imagined = world.Table<BotHabit>().Untracked.SelectMany(habit => habit.Results(league.IsOfRecords, from, until, world.Now));
        return
        [
            .. played.Concat(imagined)
                .Where(result => league.Covers(result.League) && result.At >= from && result.At < until)
                .GroupBy(result => result.PlayerId)
                .Select(results => new Standing(
                    results.Key,
                    league.IsOfRecords ? results.Max(result => result.Score) : results.Sum(result => result.Score),
                    results.Count(),
                    results.Sum(result => result.CorrectAnswers)))
                .Where(standing => standing.Score > 0 || !league.IsOfRecords)
                .OrderByDescending(standing => standing.Score)
                .ThenBy(standing => standing.Games)
                .ThenByDescending(standing => standing.CorrectAnswers)
                .ThenBy(standing => standing.PlayerId),
        ];
    }

    /// <summary>A result that no period's table shows any more is kept only as its player's best record ever.</summary>
    private static void ForgetOldResults(World world)
    {
        var entries = world.Table<LeagueEntry>();
        var oldest = world.Now.AddDays(-DaysOfHistory);
        var old = entries.Untracked.Where(entry => entry.Result.At < oldest).ToList();
        var records = old.Where(entry => entry.Result.League.IsOfRecords)
            .OrderByDescending(entry => entry.Result.Score)
            .DistinctBy(entry => entry.Result.PlayerId);
        old.Except(records).ToList().ForEach(entries.Remove);
    }

    private sealed class LeagueEntry : Row
    {
        public LeagueResult Result { get; init; }
    }

    private sealed record PrizeGiving(League League, Period Period) : IScheduledWork
    {
        public void Run(World world)
        {
            foreach (var (standing, prize) in Of(world, League, Period).Zip(Period.Prizes))
            {
                var winner = world.Players[standing.PlayerId];
                winner.Earn(prize, cause: $"prize of {League} for {Period.Start:yyyy-MM-dd}");
                world.Push.UserUpdated(winner);
            }
        }
    }
}
