using CoinChange = Tavrin.LocalServer.Players.CoinChange;
using Tavrin.Presentation.WebSocket;
using Tavrin.Services;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.App.Tests.Endurance;

/// <summary>
/// Follows the coins on both sides from one quiet moment to the next, when nothing is on its way between them. Over a stretch
/// with no fault, whatever costs coins must be charged once by the server and once by the game, or by neither: the game may
/// only lag by rewards that the server paid and that it shows later, or take the server's figure. A stretch over which the game
/// hub was away counts as faulty, since what the server pushed then is lost until the hub's return. Comparing at the end of a
/// sitting cannot see this, because the game takes the server's figure whenever it loads its data anew.
/// </summary>
internal sealed class Charges(Player player, Func<int> faults)
{
    // Beyond this many rewards not yet shown, which of them the game shows is no longer worked out.
    private const int CreditsFollowed = 14;

    private readonly List<string> _actions = [];
    private readonly List<int> _owed = [];
    private Mark? _start;
    private bool _isSpoilt;

    /// <summary>Counts the stretch as faulty, as after a launch.</summary>
    public void Spoil() => _isSpoilt = true;

    /// <summary>Called before each action. Says how the coins parted, if they did over a stretch without faults.</summary>
    public string? Check(string action)
    {
        _actions.Add(action);

        // While the game hub is away, the server's pushes of figures that the game does not work out itself are lost.
        if (!player.HasQuit && !player.Get<IGameHub>().IsConnected)
        {
            _isSpoilt = true;
            return null;
        }

        if (player.HasQuit || player.Network.HeldRequests > 0 || player.Get<HttpTransport>().RequestsInFlight > 0
            || player.Get<ServiceRunner>().queue.count > 0 || player.Get<IAccountService>().data is not { } account)
        {
            return null;
        }

        var (start, isClean, count) = (_start, !_isSpoilt && _start?.Faults == faults(), faults());
        var read = player.Server.Read(world => world.Players.Find(player.Id) is { } server
            ? (End: new Mark(account.coins, server.Coins, server.CoinBook?.Entered ?? 0, count),
                Entered: start is null ? [] : server.CoinBook?.Since(start.Entered).ToList() ?? [])
            : default);
        if (read.End is not { } end)
        {
            return null;
        }

        var actions = _actions.ToList();
        (_start, _isSpoilt) = (end, false);
        _actions.Clear();
        return start is null ? null : Follow(start, end, read.Entered, isClean, actions);
    }

    private static HashSet<int> Sums(IReadOnlyList<int> credits) =>
        credits.Aggregate(new HashSet<int> { 0 }, (sums, credit) => [.. sums, .. sums.Select(sum => sum + credit)]);

    private string? Follow(Mark start, Mark end, List<CoinChange> entered, bool isClean, List<string> actions)
    {
        var credits = entered.Where(change => change.Coins > 0).Select(change => change.Coins).ToList();
        if (end.Game == end.Server)
        {
            _owed.Clear();
            return null;
        }

        // The server's lead grows by the rewards that the game has yet to show and shrinks by those it shows.
        var growth = (end.Server - end.Game) - (start.Server - start.Game);
        if (!isClean || _owed.Count + credits.Count > CreditsFollowed)
        {
            _owed.AddRange(credits);
            return null;
        }

        var shown = Sums(_owed);
        var kept = Sums(credits).FirstOrDefault(deferred => shown.Contains(deferred - growth), int.MinValue);
        if (kept != int.MinValue)
        {
            Settle(_owed, kept - growth);
            _owed.AddRange(Pick(credits, kept));
            return null;
        }

        var book = entered is [] ? "its book entered nothing" : $"its book entered {string.Join(", ", entered.Select(Say))}";
        return FormattableString.Invariant(
            $"coins: over {actions.Count} action{(actions.Count == 1 ? "" : "s")} with no fault the game went from {start.Game} to {end.Game} ({end.Game - start.Game:+#;-#;0}) ")
            + FormattableString.Invariant($"and the server from {start.Server} to {end.Server} ({end.Server - start.Server:+#;-#;0}); {book}. ")
            + $"The actions:\n{string.Join('\n', actions)}";
    }

    private static string Say(CoinChange change) => FormattableString.Invariant($"{change.Coins:+#;-#} {change.Cause}");

    /// <summary>Some of the credits that sum to the given figure.</summary>
    private static List<int> Pick(List<int> credits, int sum)
    {
        for (var subset = 0; subset < 1 << credits.Count; subset++)
        {
            var picked = credits.Where((_, index) => (subset & (1 << index)) != 0).ToList();
            if (picked.Sum() == sum)
            {
                return picked;
            }
        }

        return [];
    }

    private static void Settle(List<int> owed, int shown)
    {
        foreach (var credit in Pick(owed, shown))
        {
            owed.Remove(credit);
        }
    }

    private sealed record Mark(int Game, int Server, long Entered, int Faults);
}
