/*
 * Serves the league tables and feeds ranked-match results into them. Each route set up by Map ends
 * in Table, which picks the period, has Standings rank the league afresh and turns its lines into
 * the client's model. Seed stores the bot habits from which Standings imagines extra results, and
 * OnMatchEnded adds one stored result per side.
 */
using Tavrin.LocalServer.Matches;
using Tavrin.WebApi.Models.Leagues;

namespace Tavrin.LocalServer.Leagues;

/// <summary>The daily, weekly and monthly tables of ranked matches and of record games.</summary>
internal sealed class LeaguesArea : Area
{
    public override void Map(Routes routes)
    {
        routes.Read("Leagues/GetDailyTopUsers", request => Table(request, League.Matches, PeriodLength.Day));
        routes.Read("Leagues/GetWeeklyTopUsers", request => Table(request, League.Matches, PeriodLength.Week));
        routes.Read("Leagues/GetMonthlyTopUsers", request => Table(request, League.Matches, PeriodLength.Month));
        routes.Read("Leagues/GetRecordGameDailyTopUsers", request => Table(request, RecordLeague(request), PeriodLength.Day));
        routes.Read("Leagues/GetRecordGameWeeklyTopUsers", request => Table(request, RecordLeague(request), PeriodLength.Week));
        routes.Read("Leagues/GetRecordGameMonthlyTopUsers", request => Table(request, RecordLeague(request), PeriodLength.Month));
    }

    public override void Seed(World world)
    {
        foreach (var bot in world.Players.Where(BotHabit.IsRegular))
        {
            world.Table<BotHabit>().Add(BotHabit.Of(bot, world));
        }
    }

    /// <summary>
    /// MatchFlow sets each side's reward before announcing the end, so the score entered here is
    /// what the player really gained or lost. Other match types give an empty list and enter
    /// nothing.
    /// </summary>
    public override void OnMatchEnded(World world, Match match)
    {
        foreach (var side in match.Type == GameType.RankedMatch ? match.Sides : [])
        {
            Standings.Enter(world, world.Players[side.PlayerId], League.Matches, side.Reward?.Score ?? 0, side.Points);
        }
    }

    /// <summary>
    /// Without a CategoryId this is the league of all record games, which covers the results of
    /// each category.
    /// </summary>
    private static League RecordLeague(Request request) =>
        League.Records(request.Optional<int>("CategoryId") is { } id ? QuestionBank.Category(id).Id : null);

    private static LeagueApiOutput Table(Request request, League league, PeriodLength length)
    {
        // The page's distance from Page1 is the number of periods to go back, so Page1 shows the
        // period still running.
        var period = Period.Containing(request.World.Now, length).Back(request.Enum<PageIndex>("Page") - PageIndex.Page1);
        var standings = Standings.Of(request.World, league, period);
        // Searches the whole ranking, not just the listed lines, so a player in place 73 still
        // gets a line of their own. Someone without a result in the period gives -1 and a null
        // user.
        var own = standings.FindIndex(standing => standing.PlayerId == request.Player.Id);
        return new LeagueApiOutput
        {
            endDate = period.End,
            topUsers = [.. standings.Take(Standings.Listed).Select(Line)],
            user = own < 0 ? null : Line(standings[own], own),
        };

        LeagueApiOutput.UserApiOutput Line(Standing standing, int position)
        {
            var player = request.World.Players[standing.PlayerId];
            return new()
            {
                avatar = player.Avatar,
                displayName = player.DisplayName,
                leagueScore = standing.Score,
                level = player.Level,
                rank = position + 1,
                score = player.Score,
                userId = player.Id,
            };
        }
    }
}
