using Tavrin.DataAccess;
using Tavrin.Domain.Enums;
using Tavrin.Domain.Games;
using Tavrin.LocalServer.Matches;
using Tavrin.LocalServer.Questions;
using Tavrin.Services;

namespace Tavrin.App.Tests.Endurance;

/// <summary>
/// What the server did for one player, read from its own records, set line by line beside what the game believes or stored: the
/// coins with the book of their changes, and every match, round by round and answer by answer, with its rewards.
/// </summary>
internal static class Ledger
{
    private const int ChangesShown = 12;

    /// <summary>
    /// Says where the game's view and the server's records part, or nothing when they agree: the coins, every match that the
    /// player has not cleared, and those that the game saw finished and that have been cleared since.
    /// </summary>
    /// <param name="player">The player, whose game is running.</param>
    /// <param name="finished">The lines of each match as the game last held it finished, by the match's id.</param>
    public static string? Compare(Player player, IReadOnlyDictionary<long, List<string>> finished)
    {
        var (coins, book, matches, (cleared, ids)) = player.Server.Read(world =>
        {
            var account = world.Players[player.Id];
            var open = world.Table<Match>().Where(match => match.SideOf(player.Id) is { IsCleared: false });
            var gone = finished.Keys.Select(id => world.Table<Match>().Find(id)).OfType<Match>()
                .Where(match => match.SideOf(player.Id) is { IsCleared: true }).ToList();
            return (account.Coins, account.CoinBook, Lines(open, player.Id), (Lines(gone, player.Id), gone.Select(match => match.Id)));
        });
        var problems = new List<string>();
        var balance = book?.Balance ?? coins;
        if (player.Account.coins != coins || balance != coins)
        {
            var latest = book?.Changes.TakeLast(ChangesShown).Select(change => $"{change.Coins:+#;-#} {change.Cause}").ToList() ?? [];
            problems.Add($"coins: game {player.Account.coins}, server {coins}, book {balance}. "
                + (latest is [] ? "Its book has no changes." : $"The latest changes in its book:\n{string.Join('\n', latest)}"));
        }

        var seen = (player.Get<IGameHelperService>().games ?? []).SelectMany(game => Lines(game, player.Id));
        problems.AddRange(Differences("matches", matches, seen));
        var held = ids.SelectMany(id => finished[id]);
        problems.AddRange(Differences("cleared matches, as the game last held them finished", cleared, held));
        return problems.Count == 0 ? null : string.Join('\n', problems);
    }

    /// <summary>Says where the matches that the game stored, read back from its data folder, part from the server's.</summary>
    public static string? CompareStored(Player player)
    {
        var matches = player.Server.Read(world =>
            Lines(world.Table<Match>().Where(match => match.SideOf(player.Id) is { IsCleared: false }), player.Id));
        var stored = player.Get<IRepository>().GetAll<Game>().SelectMany(game => Lines(game, player.Id));
        return Differences("stored matches", matches, stored).FirstOrDefault();
    }

    /// <summary>The lines of each match that the game holds finished, to be compared once the player has cleared it.</summary>
    public static IEnumerable<(long Id, List<string> Lines)> Finished(Player player) =>
        (player.Get<IGameHelperService>().games ?? []).Where(game => game.state != GameState.Playing)
            .Select(game => (game.id, Lines(game, player.Id).ToList()));

    private static List<string> Lines(IEnumerable<Match> matches, long viewer) =>
        [.. matches.SelectMany(match => Lines(match, match.SideOf(viewer)!))];

    private static IEnumerable<string> Differences(string what, IEnumerable<string> server, IEnumerable<string> game)
    {
        var (theirs, ours) = (server.ToHashSet(), game.ToHashSet());
        var (missing, extra) = (theirs.Except(ours).Order().ToList(), ours.Except(theirs).Order().ToList());
        if (missing.Count + extra.Count > 0)
        {
            yield return $"{what}: the server's lines that the game lacks:\n{string.Join('\n', missing)}\n"
                + $"The game's lines that the server lacks:\n{string.Join('\n', extra)}";
        }
    }

    /// <summary>A match as its player may see it: the opponent's answers in a round stay covered until the player has played it.</summary>
    private static IEnumerable<string> Lines(Match match, Side viewer)
    {
        var id = match.Id;
        yield return $"{id}: {match.Type} {match.State}, turn {(match.IsPlaying ? match.Turn : null)}, {match.Rounds.Count} rounds";
        foreach (var side in match.Sides)
        {
            var shown = side.Turns.Where((_, round) => IsUncovered(match, viewer, side, round));
            var points = shown.Sum(steps => steps.Count(step => step.IsCorrect));
            yield return $"{id}: player {side.PlayerId} has {points} points and {Reward(side.Reward)}";
        }

        foreach (var (round, index) in match.Rounds.Select((round, index) => (round, index)))
        {
            yield return $"{id}/{index}: categories {string.Join(' ', round.CategoryId is { } chosen ? [chosen] : round.OfferedCategoryIds)}";
            foreach (var side in match.Sides.Where(side => side == viewer || index < side.Turns.Count))
            {
                // An open third step is left out of what the game is told, since it cannot go on from there.
                var steps = (side.Turns.ElementAtOrDefault(index) ?? [])
                    .Where((step, position) => !step.IsOpen || position < Match.QuestionsPerTurn - 1);
                var uncovered = IsUncovered(match, viewer, side, index);
                var answers = steps.Select((step, position) => Answer(
                    position, uncovered ? step.Choice : null, uncovered && !step.IsOpen && step.IsCorrect));
                yield return Turn(id, index, side.PlayerId, side.HasFinished(index), answers);
            }
        }
    }

    private static IEnumerable<string> Lines(Game game, long viewer)
    {
        var id = game.id;
        yield return $"{id}: {game.type} {game.state}, turn {game.gameTurn}, {game.rounds.Count} rounds";
        var users = (GameUser?[])[game.firstUser, game.secondUser is { id: not 0 } second ? second : null];
        var rewards = (GameReward?[])[game.firstUserReward, game.secondUserReward];
        foreach (var (user, reward) in users.Zip(rewards).Where(pair => pair.First is not null))
        {
            yield return $"{id}: player {user!.id} has {user.points} points and {Reward(reward)}";
        }

        foreach (var round in game.GetSortedRounds())
        {
            yield return $"{id}/{round.roundNumber}: categories {string.Join(' ', round.categories.Select(category => category.id))}";
            foreach (var turn in game.turns.Where(turn => turn.roundNumber == round.roundNumber))
            {
                var answers = turn.GetSortedAnswers().Select(answer => Answer(answer.index, answer.answer, answer.rightAnswered));
                yield return Turn(id, round.roundNumber, turn.userId, turn.finished, answers);
            }

            // The game plays a round in which it holds no turn of the player's as one that the player has not begun.
            if (!game.turns.Exists(turn => turn.roundNumber == round.roundNumber && turn.userId == viewer))
            {
                yield return Turn(id, round.roundNumber, viewer, isFinished: false, []);
            }
        }

        // A turn in a round that the game does not know of is a line of its own.
        foreach (var turn in game.turns.Where(turn => game.rounds.TrueForAll(round => round.roundNumber != turn.roundNumber)))
        {
            yield return $"{id}/{turn.roundNumber}: a turn of player {turn.userId} outside the rounds";
        }
    }

    private static bool IsUncovered(Match match, Side viewer, Side side, int round) =>
        side == viewer || !match.IsPlaying || viewer.HasFinished(round);

    private static string Reward(MatchReward? reward) =>
        reward is null ? "no reward" : $"a reward of {reward.Coins} coins, {reward.Score} score, {reward.Experience} experience";

    private static string Reward(GameReward? reward) =>
        reward is null ? "no reward" : $"a reward of {reward.coinsReward} coins, {reward.receivedScore} score, {reward.experienceReward} experience";

    private static string Answer(int index, MultipleChoice? choice, bool isRight) =>
        $"{index}:{choice?.ToString() ?? "-"}{(isRight ? "+" : "")}";

    private static string Turn(long id, int round, long playerId, bool isFinished, IEnumerable<string> answers) =>
        $"{id}/{round}: player {playerId} answered {string.Join(' ', answers)}{(isFinished ? ", done" : "")}";
}
