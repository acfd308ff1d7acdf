namespace Tavrin.LocalServer.Matches;

/// <summary>A bot plays until the turn is its opponent's.</summary>
internal sealed record BotMoves(long MatchId) : IScheduledWork
{
    /// <summary>Long enough for the opponent's game to close its last question and re-read the match before it changes.</summary>
    public static TimeSpan Delay(World world) => world.RandomFor("matches").Seconds(5, 8);

    public void Run(World world)
    {
        var match = world.Table<Match>()[MatchId];
        while (match.Mover is { } mover && world.Players[mover.PlayerId].IsBot)
        {
            new Seat(world, match, mover).PlayAsBot();
        }

        world.Cancel(this);
    }
}

/// <summary>No person has taken up a ranked match, so a bot of about the same score does, and answers at once.</summary>
internal sealed record BotJoins(long MatchId) : IScheduledWork
{
    public void Run(World world)
    {
        var match = world.Table<Match>()[MatchId];
        var player = world.Players[match.First.PlayerId];
        var running = Matchmaking.RunningMatchesOf(world, player);
        var bot = world.BotNear(player, bot => !running.Exists(other => other.HasPlayer(bot.Id)) && !player.BlockedIds.Contains(bot.Id))
            ?? world.BotNear(player, _ => true)!;
        MatchFlow.Join(world, match, bot);
        new BotMoves(MatchId).Run(world);
    }
}

/// <summary>The mover has let the turn's hours pass.</summary>
internal sealed record TurnExpires(long MatchId) : IScheduledWork
{
    public void Run(World world) => MatchFlow.EndByTime(world, world.Table<Match>()[MatchId]);
}

/// <summary>The mover left a question open and never came back for its answer.</summary>
internal sealed record StepIsAbandoned(long MatchId) : IScheduledWork
{
    public void Run(World world)
    {
        var match = world.Table<Match>()[MatchId];
        match.OpenStep?.Close(world.Players[match.Mover!.PlayerId], world.Now);
        MatchFlow.PassOnFinishedTurn(world, match, moverHasLeft: true);
    }
}
