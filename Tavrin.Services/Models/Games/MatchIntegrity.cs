using Tavrin.Domain.Enums;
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
    /// Whether the player has a seat in it, it has rounds and none is missing, each round has a topic chosen or on offer, and no
    /// turn misses a step or has one twice. Every
    /// state needs a round: a match under way is played in its last one, and an ended one is read from its rounds. A match and a
    /// topic are named to the server by their ids, which are never below one, so one with another id could not be played.
    /// </summary>
    public static bool IsWholeFor(this GameServiceOutput match, long userId)
    {
        var isWhole = match.id >= 1
            && match.firstUser is { } first
            && (first.id == userId || match.secondUser?.id == userId)
            && match.rounds.Length > 0
            && match.rounds.Select(round => round.index).Order().SequenceEqual(Enumerable.Range(0, match.rounds.Length))
            && match.rounds.All(round => round.selectedCategory is not null || round.categories.Length > 0)
            && match.rounds.All(round => round.selectedCategory is not { id: < 1 } && round.categories.All(category => category.id >= 1))
            && match.rounds.All(round => IsInOrder(round.firstUserTurn) && IsInOrder(round.secondUserTurn));
        if (!isWhole)
        {
            Log.Warning($"Match {match.id} came incomplete");
        }

        return isWhole;
    }

    // A turn's steps are numbered from the first in the order they were played, so two of one number say nothing of either.
    private static bool IsInOrder(GameServiceOutput.UserTurnModel? turn) =>
        turn is null || turn.steps.Select(step => step.index).Order().SequenceEqual(Enumerable.Range(0, turn.steps.Length));
}
