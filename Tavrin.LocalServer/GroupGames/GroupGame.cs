using Tavrin.LocalServer.Groups;

namespace Tavrin.LocalServer.GroupGames;

/// <summary>A game between two groups: a board of categories, in which each participant plays two turns.</summary>
public sealed class GroupGame : Row
{
    public const int Hours = 12;
    public const int TurnsPerPlayer = 2;
    public const int HistoryLength = 20;

    public required GameSide First { get; init; }

    public required GameSide Second { get; init; }

    public required List<int> CategoryIds { get; init; }

    public DateTime StartedAt { get; init; }

    public DateTime? EndedAt { get; set; }

    public List<GroupRound> Rounds { get; set; } = [];

    public GameSide[] Sides => [First, Second];

    public IEnumerable<long> PlayerIds => First.PlayerIds.Concat(Second.PlayerIds);

    /// <summary>A new game, with two categories more than a side has players.</summary>
    public static GroupGame Between(GameSide first, GameSide second, DateTime start, Random random) => new()
    {
        First = first,
        Second = second,
        StartedAt = start,
        CategoryIds = random.Pick(QuestionBank.Categories.Select(category => category.Id), first.PlayerIds.Count + 2),
    };

    public GameSide? SideOf(long groupId) => Array.Find(Sides, side => side.GroupId == groupId);

    public GameSide Against(GameSide side) => side == First ? Second : First;

    /// <summary>The rounds in which a player has a turn, in the order in which the player began them.</summary>
    public List<GroupRound> RoundsOf(long playerId) =>
        [.. Rounds.Where(round => round.TurnOf(playerId) is not null).OrderBy(round => round.TurnOf(playerId)!.Number)];

    public List<GroupTurn> FinishedTurns(long playerId) =>
        [.. Rounds.Select(round => round.TurnOf(playerId)).OfType<GroupTurn>().Where(turn => turn.IsFinished)];

    public bool HasPlayedOut(long playerId) => FinishedTurns(playerId).Count == TurnsPerPlayer;

    /// <summary>A side's best finished turn in a category: the only one of its turns there that counts.</summary>
    public int BestStars(GameSide side, int categoryId) => Rounds
        .Where(round => round.CategoryId == categoryId)
        .Select(round => round.TurnOf(side) is { IsFinished: true } turn ? turn.Stars : 0)
        .DefaultIfEmpty()
        .Max();

    public int Points(GameSide side) => CategoryIds.Sum(categoryId => BestStars(side, categoryId));
}

/// <summary>A group as it entered a game. The board outlives a change of name, and the group itself.</summary>
public sealed record GameSide(long GroupId, string Title, int Badge, List<long> PlayerIds)
{
    public static GameSide Of(Group group, IEnumerable<long> playerIds) => new(group.Id, group.Title, group.Badge, [.. playerIds]);
}

/// <summary>Five questions of a category, put to at most one player of each side.</summary>
public sealed class GroupRound
{
    private const int IdsPerGame = 100;

    public long Id { get; init; }

    public int CategoryId { get; init; }

    public required List<int> QuestionIds { get; init; }

    public List<GroupTurn> Turns { get; set; } = [];

    // The client asks for a turn's details by the round alone, so a round's id tells its game.
    public static long NextId(GroupGame game) => (game.Id * IdsPerGame) + game.Rounds.Count;

    public static long GameIdOf(long roundId) => roundId / IdsPerGame;

    public GroupTurn? TurnOf(long playerId) => Turns.Find(turn => turn.PlayerId == playerId);

    public GroupTurn? TurnOf(GameSide side) => Turns.Find(turn => side.PlayerIds.Contains(turn.PlayerId));
}

/// <summary>One player's way through a round's questions.</summary>
public sealed class GroupTurn
{
    public const int Length = 5;

    public long PlayerId { get; init; }

    /// <summary>Which of the player's turns this is, from 0.</summary>
    public int Number { get; init; }

    public List<Step> Steps { get; set; } = [];

    public int AnsweredCount => Steps.Count(step => !step.IsOpen);

    public int Stars => Steps.Count(step => step.IsCorrect);

    public bool IsFinished => AnsweredCount == Length;
}
