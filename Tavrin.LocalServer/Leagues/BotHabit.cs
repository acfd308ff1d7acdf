using Tavrin.LocalServer.Matches;

namespace Tavrin.LocalServer.Leagues;

/// <summary>
/// How much a bot plays when no person is its opponent; the id is the bot's. Those games are never played or stored: each day's
/// follow from the habit alone, so every table of any date is populated, fills up as its period goes on, and never changes after.
/// </summary>
internal sealed class BotHabit : Row
{
    // The imagined games add nothing to a bot's overall score, which has to stay above any period's. So beginners have no habit,
    // and a young account's matches are spread as thinly as if it had been there all along.
    private const int FewestMatches = 40;

    private const double TieChance = 0.1;
    private const double RunsPerMatch = 2;

    // This share of a day's games is dated at its very start, or the daily tables would be blank after midnight.
    private const double MidnightShare = 0.25;

    public DateTime Since { get; init; }

    public double MatchesPerDay { get; init; }

    public double Skill { get; init; }

    public int Seed { get; init; }

    public static bool IsRegular(Player player) => player.IsBot && MatchesOf(player) >= FewestMatches;

    /// <summary>The habit that would have given a regular the history it has.</summary>
    public static BotHabit Of(Player bot, World world) => new()
    {
        Id = bot.Id,
        Since = new[] { bot.RegisteredAt, world.Now.AddDays(-Standings.DaysOfHistory) }.Max().Date,
        MatchesPerDay = MatchesOf(bot) / Math.Max(Standings.DaysOfHistory, (world.Now - bot.RegisteredAt).TotalDays),
        Skill = bot.Skill,
        Seed = world.RandomFor("bot-habits").Next(),
    };

    /// <summary>The matches or the record games of the days from one midnight to another, as far as they are over by now.</summary>
    public IEnumerable<LeagueResult> Results(bool ofRecords, DateTime from, DateTime until, DateTime now)
    {
        var mean = MatchesPerDay * (ofRecords ? RunsPerMatch : 1);
        for (var day = from > Since ? from : Since; day < until && day <= now; day = day.AddDays(1))
        {
            var dice = new Dice(Seed, (2 * DateOnly.FromDateTime(day).DayNumber) + (ofRecords ? 1 : 0));
            for (var games = dice.Streak(mean / (mean + 1)); games > 0; games--)
            {
                var at = day.AddDays(Math.Max(0, dice.Next() - MidnightShare) / (1 - MidnightShare));
                var result = ofRecords ? RecordRun(dice, at) : RankedMatch(dice, at);
                if (at <= now)
                {
                    yield return result;
                }
            }
        }
    }

    private static int MatchesOf(Player player) => player.Wins + player.Draws + player.Losses;

    private LeagueResult RankedMatch(Dice dice, DateTime at)
    {
        var outcome = dice.Next() < TieChance ? Outcome.Tied : dice.Next() < Skill ? Outcome.Won : Outcome.Lost;
        var form = (0.3 * dice.Next()) - (outcome == Outcome.Won ? 0.1 : 0.3);
        var points = (int)(Match.QuestionsPerPlayer * Math.Clamp(Skill + form, 0, 1));
        return new LeagueResult(Id, League.Matches, at, MatchReward.For(outcome, points).Score, points);
    }

    private LeagueResult RecordRun(Dice dice, DateTime at)
    {
        var category = QuestionBank.Categories[(int)(dice.Next() * QuestionBank.Categories.Count)];
        var record = 1 + dice.Streak(Skill);
        return new LeagueResult(Id, League.Records(category.Id), at, record, record);
    }

    /// <summary>Repeatable draws. A table needs thousands of sequences, and seeding a <see cref="Random"/> is slow.</summary>
    private sealed class Dice(int seed, int sequence)
    {
        private ulong _state = ((ulong)seed << 32) | (uint)sequence;

        /// <summary>At least 0 and less than 1.</summary>
        public double Next()
        {
            var bits = _state += 0x9E3779B97F4A7C15;
            bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
            bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
            return ((bits ^ (bits >> 31)) >> 11) / (double)(1UL << 53);
        }

        /// <summary>How many times in a row something with this chance happens.</summary>
        public int Streak(double chance) => (int)Math.Log(1 - Next(), chance);
    }
}
