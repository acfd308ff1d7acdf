namespace Tavrin.LocalServer.Players;

/// <summary>Finding players.</summary>
public static class PlayerLookup
{
    /// <summary>The player whom a request names; refused when there is none.</summary>
    public static Player Named(this Table<Player> players, long id) =>
        players.Find(id) ?? throw new Refusal(ApiResultCode.NotFound, "این کاربر پیدا نشد");

    /// <summary>Somebody else whom the caller names; refused when there is none.</summary>
    public static Player OtherPlayer(this Request request, long id) =>
        id == request.Player.Id
            ? throw new Refusal(ApiResultCode.InvalidUser, "این کاربر خودت هستی")
            : request.World.Players.Named(id);

    /// <summary>A bot that meets a condition, drawn from the few whose score is nearest the player's.</summary>
    public static Player? BotNear(this World world, Player player, Func<Player, bool> condition)
    {
        var nearest = world.Players.Untracked
            .Where(bot => bot.IsBot && bot.Id != player.Id && condition(bot))
            .OrderBy(bot => Math.Abs(bot.Score - player.Score))
            .Take(25)
            .ToList();
        return nearest.Count == 0 ? null : world.Players[world.RandomFor("bots-near").Pick(nearest).Id];
    }
}
