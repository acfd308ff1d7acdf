/*
 * Turns one game's data and one player's id into what a board shows: a row for each category, the
 * lines inside it, the reward, and whether a turn may be reviewed. It only reads the game it was
 * given, so a newer answer from the service needs a new instance. CreateDataModelList makes the
 * rows with their play state, and LinesOf then splits the stars of a row's rounds.
 */
using Tavrin.Services.Models.GroupGames;
using Tavrin.Services.Models.GroupGames.Users;

namespace Tavrin.Presentation.Groups;

/// <summary>The rules by which one player reads a group game: what they may play, see and win.</summary>
public sealed class GroupGameBoard(GroupGameServiceOutput game, GroupGameStatusViewMode viewMode, long playerId)
{
    private const int TurnsPerPlayer = 2;
    private const int CoinsPerStarInWin = 500;
    private const int CoinsPerStarInTie = 150;
    private const int CoinsPerStarInLoss = 100;

    /// <summary>The round in which the player has begun a turn and not finished it.</summary>
    public GroupGameRoundServiceModel? OpenRound => OwnRounds.FirstOrDefault(static round => !round.teammateRound!.finished);

    private bool IsRunning => viewMode == GroupGameStatusViewMode.CurrentGame;

    /// <summary>
    /// A round with no teammate turn compares null with the id and drops out, so users of this
    /// sequence may read teammateRound without a check.
    /// </summary>
    private IEnumerable<GroupGameRoundServiceModel> OwnRounds =>
        game.groupGameRounds.Where(round => round.teammateRound?.userId == playerId);

    /// <summary>
    /// The switch binds tighter than the product, so it first picks a rate from the point
    /// difference: 7 finished stars give 3500 at 30 to 25, 1050 in a tie and 700 in a loss.
    /// </summary>
    public int CalculateReward() => OwnRounds.Sum(static round => FinishedStars(round.teammateRound))
        * (game.currentGroup.totalPoints - game.opponentGroup.totalPoints) switch
        {
            > 0 => CoinsPerStarInWin,
            0 => CoinsPerStarInTie,
            < 0 => CoinsPerStarInLoss,
        };

    public IEnumerable<GroupGameStatusItemModel> CreateDataModelList(int gameEntryCoins) => game.categories.Select(category =>
        new GroupGameStatusItemModel(
            new Category { id = category.id, title = category.title, uniqueName = category.uniqueName },
            [.. game.groupGameRounds.Where(round => round.category?.id == category.id)],
            gameEntryCoins,
            PlayStateOf(category.id)));

    /// <summary>A category's lines. Each turn is measured against the best finished turn of its side before it.</summary>
    public IEnumerable<GroupGameStatusSubroundModel> LinesOf(GroupGameStatusItemModel row)
    {
        // Both bests rise only after the line is out, so a turn is not measured against itself.
        // Finished turns of 3, 5 and 4 stars give 3 full, then 3 half and 2 full, then 4 half: the
        // full ones add up to the best, 5.
        var (teammateBest, competitorBest) = (0, 0);
        foreach (var round in row.rounds)
        {
            yield return new(
                round.id, CreateParams(round.teammateRound, teammateBest), CreateParams(round.competitorRound, competitorBest));
            teammateBest = Math.Max(teammateBest, FinishedStars(round.teammateRound));
            competitorBest = Math.Max(competitorBest, FinishedStars(round.competitorRound));
        }
    }

    /// <summary>Why the player may not look at a turn's questions; none when they may.</summary>
    public string? ObstacleToReview(long roundId, long userId)
    {
        var turns = game.groupGameRounds.Where(round => round.id == roundId)
            .SelectMany(static round => new[] { round.teammateRound, round.competitorRound })
            .ToList();
        var turn = turns.Find(turn => turn?.userId == userId)
            ?? throw new InvalidOperationException("Can not find corresponding round: invalid userId");
        if (!turn.finished)
        {
            return Strings.NotAllowedViewingUnfinishedRound;
        }

        // Both sides get the same questions, so one side's turn would give them away to the other.
        return IsRunning && userId != playerId && !turns.All(static turn => turn is { finished: true })
            ? Strings.BothSideShouldFinishRound
            : null;
    }

    private static int FinishedStars(UserRoundModel? turn) => turn is { finished: true } ? turn.starCount : 0;

    private GroupGameStatusPlayState PlayStateOf(int categoryId)
    {
        if (!IsRunning || !game.groupGameUsers.Exists(user => user.id == playerId))
        {
            return GroupGameStatusPlayState.Disable;
        }

        // An open turn blocks new ones in the other categories, even when it is the player's first
        // of two.
        if (OpenRound is { } open)
        {
            return open.category?.id == categoryId ? GroupGameStatusPlayState.Resume : GroupGameStatusPlayState.Disable;
        }

        return OwnRounds.Count() < TurnsPerPlayer ? GroupGameStatusPlayState.Start : GroupGameStatusPlayState.Disable;
    }

    private GroupGameUserInfoViewParams? CreateParams(UserRoundModel? turn, int best)
    {
        if (turn is null)
        {
            return null;
        }

        var user = game.groupGameUsers.Find(user => user.id == turn.userId) ?? new() { id = turn.userId };
        // Another player's unfinished turn shows no places, while the player's own in a running
        // game shows its progress: 2 stars in 3 answers against a best of 1 give 1 half, 1 full
        // and 3 places.
        var (stars, places) = turn.finished || (IsRunning && turn.userId == playerId) ? (turn.starCount, turn.answeredCount) : (0, 0);
        return new(user.id, user.displayName, user.avatarPartIds, Math.Min(stars, best), Math.Max(stars - best, 0), places);
    }
}
