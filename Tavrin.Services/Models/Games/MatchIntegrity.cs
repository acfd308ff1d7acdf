using Tavrin.Domain.Enums;
using Tavrin.Domain.Games;
using Tavrin.Engine;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Services.Models.Games;

/// <summary>Keeps a match that came without a part that the screens build on out of the cache.</summary>
internal static class MatchIntegrity
{
    /// <summary>The response without its match if that is not whole, which makes it a failure for whoever needs one.</summary>
    public static ServiceResponse<GameServiceOutput> WholeFor(this ServiceResponse<GameServiceOutput> response, long userId) =>
        response.output?.IsWholeFor(userId) == false ? new(response, output: null) : response;

    /// <summary>
    /// Whether it has a state and a kind, ones the game knows, one under way says whose turn it is, the player has a seat in it,
    /// it has rounds, no more than a match has, and none is missing, each round can be read (below), and each seat's turns are
    /// in rounds from the first. Every state needs a round: a match under way is played in its last one, and an ended one is
    /// read from its rounds. A match is named to the server by its id, which is never below one.
    /// </summary>
    public static bool IsWholeFor(this GameServiceOutput match, long userId)
    {
        var isWhole = match.id >= 1
            && match.state is { } state && Enum.IsDefined(state)
            && match.type is { } type && Enum.IsDefined(type)
            && (match.turn is not { } turn ? state != GameState.Playing : Enum.IsDefined(turn))
            && match.firstUser is { } first
            && (first.id == userId || match.secondUser?.id == userId)
            && match.rounds.Length is > 0 and <= Game.RoundCount
            && AreNumberedFromTheFirst([.. match.rounds.Select(round => round.index)])
            && match.rounds.All(IsReadable)
            && IsBegunInOrder(match.rounds, round => round.firstUserTurn)
            && IsBegunInOrder(match.rounds, round => round.secondUserTurn);
        if (!isWhole)
        {
            Log.Warning($"Match {match.id} came incomplete");
        }

        return isWhole;
    }

    // A topic chosen or on offer, each with an id that the server could be told (never below one) and none offered twice, and no
    // turn that misses a step or has one twice, nor one finished before each of its questions was met, nor a step whose choice
    // came without the server's word on whether it was right: only the server judges a choice, and one read as wrong would be
    // kept so to the end. Questions are drawn from the topic once it is chosen, so a round with a question or a step in it and
    // nothing chosen has lost its topic: taken, it would offer again a choice that the server has made.
    private static bool IsReadable(GameServiceOutput.RoundModel round) =>
        (round.selectedCategory is not null || round.categories.Length > 0)
        && round.selectedCategory is not { id: < 1 }
        && CanBeOffered([.. round.categories.Select(category => category.id)])
        && (IsChosen(round) || (round.questions.Length == 0 && !HasSteps(round.firstUserTurn) && !HasSteps(round.secondUserTurn)))
        && IsInOrder(round.firstUserTurn)
        && IsInOrder(round.secondUserTurn)
        && IsWholeIfFinished(round.firstUserTurn)
        && IsWholeIfFinished(round.secondUserTurn)
        && IsJudged(round.firstUserTurn)
        && IsJudged(round.secondUserTurn);

    // One topic alone reads as the one chosen, as the device keeps a round.
    private static bool IsChosen(GameServiceOutput.RoundModel round) => round.selectedCategory is not null || round.categories.Length == 1;

    private static bool HasSteps(GameServiceOutput.UserTurnModel? turn) => turn is { steps.Length: > 0 };

    // A turn is there once its player has begun it, and rounds are begun in order, so none is missing before a later one.
    private static bool IsBegunInOrder(
        GameServiceOutput.RoundModel[] rounds, Func<GameServiceOutput.RoundModel, GameServiceOutput.UserTurnModel?> turnOf) =>
        rounds.OrderBy(round => round.index).Select(turnOf).SkipWhile(turn => turn is not null).All(turn => turn is null);

    // A turn's steps are numbered from the first in the order they were played, so two of one number say nothing of either.
    private static bool IsInOrder(GameServiceOutput.UserTurnModel? turn) =>
        turn is null || AreNumberedFromTheFirst([.. turn.steps.Select(step => step.index)]);

    private static bool IsWholeIfFinished(GameServiceOutput.UserTurnModel? turn) =>
        turn is not { finished: true } || turn.steps.Length >= Game.QuestionsPerTurn;

    private static bool IsJudged(GameServiceOutput.UserTurnModel? turn) =>
        turn is null || turn.steps.All(step => step.answer is null || step.answeredCorrectly is not null);

    /// <summary>Whether topics can be on offer together: each with an id that the server could be told, and none twice.</summary>
    public static bool CanBeOffered(int[] ids) => ids.All(id => id >= 1) && ids.Distinct().Count() == ids.Length;

    private static bool AreNumberedFromTheFirst(int[] numbers) => numbers.Order().SequenceEqual(Enumerable.Range(0, numbers.Length));
}
