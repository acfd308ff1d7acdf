/*
 * Puts a player into a ranked match by joining one that waits for a second side, or else by
 * starting a new one. NewMatch and NewMatchForCoins differ only in their gate, the running limit
 * or a price, and then share JoinOrStart.
 */
namespace Tavrin.LocalServer.Matches;

/// <summary>Finds opponents for ranked matches, within the limit of running ones.</summary>
public static class Matchmaking
{
    public const int RunningLimit = 5;

    internal static List<Match> RunningMatchesOf(World world, Player player) =>
        world.Table<Match>().Where(match => match.IsPlaying && match.HasPlayer(player.Id));

    internal static Match NewMatch(World world, Player player)
    {
        var isAtLimit = RunningMatchesOf(world, player).Count(match => match.Type == GameType.RankedMatch) >= RunningLimit;
        // Friendly matches are not counted. A null UnlimitedMatchesUntil compares as false, so the
        // limit holds for a player who never bought unlimited matches.
        Refusal.If(isAtLimit && !(player.UnlimitedMatchesUntil > world.Now), ApiResultCode.Full, "بیش از این نمی‌توانی رقابت کنی");
        return JoinOrStart(world, player);
    }

    internal static Match NewMatchForCoins(World world, Player player)
    {
        // Paid before any match is touched: a refusal here leaves no match joined or started.
        player.Spend(Economy.AdditionalMatch, "match beyond the limit");
        return JoinOrStart(world, player);
    }

    internal static void BuyUnlimitedMatches(World world, Player player)
    {
        player.Spend(Economy.UnlimitedMatches, "unlimited matches");
        // Time still running is extended, not replaced: with 3 hours left, a purchase of 24 gives
        // 27. Lapsed time counts from now.
        var from = player.UnlimitedMatchesUntil is { } until && until > world.Now ? until : world.Now;
        player.UnlimitedMatchesUntil = from.AddHours(Economy.UnlimitedMatchesHours);
        world.Push.UserUpdated(player);
    }

    private static Match JoinOrStart(World world, Player player)
    {
        player.HasPlayedFirstGame = true;
        if (world.Table<Match>().FirstOrDefault(match => IsOpenTo(world, match, player)) is not { } open)
        {
            return MatchFlow.Start(world, GameType.RankedMatch, player);
        }

        MatchFlow.Join(world, open, player);
        return open;
    }

    // A match whose starter has left without playing would keep the newcomer waiting for hours.
    private static bool IsOpenTo(World world, Match match, Player player) =>
        match is { IsPlaying: true, Second: null }
        && world.Players[match.First.PlayerId] is var starter
        && starter != player
        && !starter.IsEstrangedFrom(player)
        && (match.Turn == GameTurnType.SecondUser || world.IsOnline(starter));
}
