using Tavrin.Domain.Enums;

namespace Tavrin.Domain.Games;

/// <summary>The client's record of a one-to-one match.</summary>
public sealed class Game : Entity
{
    /// <summary>The rounds of every match, on both sides of the wire: the screens have a row for each and no more.</summary>
    public const int RoundCount = 6;

    /// <summary>The questions of a turn: a turn is finished once its player has answered them all.</summary>
    public const int QuestionsPerTurn = 3;

    public bool isOpponentOnline { get; set; }

    public DateTime? endDate { get; set; }

    public GameUser firstUser { get; set; } = new();

    public GameReward? firstUserReward { get; set; }

    /// <summary>Absent when it is nobody's turn.</summary>
    public GameTurnType? gameTurn { get; set; }

    /// <summary>The server's id of the match.</summary>
    public long id { get; set; }

    public DateTime modifiedDate { get; set; }

    public int newChatMessageCount { get; set; }

    public List<GameRound> rounds { get; set; } = [];

    /// <summary>Absent, or with id 0, until an opponent has joined.</summary>
    public GameUser? secondUser { get; set; }

    public GameReward? secondUserReward { get; set; }

    public bool showedReward { get; set; }

    public DateTime startDate { get; set; }

    public GameState state { get; set; }

    public List<GameTurn> turns { get; set; } = [];

    public DateTime? turnStartedDate { get; set; }

    public GameType type { get; set; }

    /// <summary>The side of a player who is in this match.</summary>
    public GameUser GetCurrentUser(long currentUserId) => firstUser.id == currentUserId ? firstUser : secondUser!;

    public GameReward? GetCurrentUserReward(long currentUserId) => firstUser.id == currentUserId ? firstUserReward : secondUserReward;

    /// <summary>The other side, or null while no opponent has joined.</summary>
    public GameUser? GetCompetitor(long currentUserId)
    {
        if (firstUser.id != currentUserId)
        {
            return firstUser;
        }

        return secondUser is { id: not 0 } ? secondUser : null;
    }

    public int? GetCompetitorPoints(long currentUserId) => GetCompetitor(currentUserId)?.points;

    public GameRound? GetLatestRound() => rounds.MaxBy(round => round.roundNumber);

    public GameRound[] GetSortedRounds() => [.. rounds.OrderBy(round => round.roundNumber)];

    public GameTurn? GetTurnByRound(GameRound round, long userId) =>
        turns.Find(turn => turn.roundNumber == round.roundNumber && turn.userId == userId);

    public bool IsUserTurn(long userId) => gameTurn switch
    {
        GameTurnType.FirstUser => firstUser.id == userId,
        GameTurnType.SecondUser => secondUser?.id == userId,
        _ => false,
    };

    /// <summary>The first user starts the even rounds, the second user the odd ones.</summary>
    public bool UserStartsRound(long userId, int roundNumber) => int.IsEvenInteger(roundNumber) == (userId == firstUser.id);

    public GameResult GetResult(long currentUserId)
    {
        var player = GetCurrentUser(currentUserId);
        return state switch
        {
            GameState.FirstPlayerTimeIsUp => Decided(lost: player == firstUser, ResultLostCause.TimesUp),
            GameState.SecondPlayerTimeIsUp => Decided(lost: player == secondUser, ResultLostCause.TimesUp),
            GameState.Finished => ByPoints(player.points, GetCompetitorPoints(currentUserId) ?? 0),
            _ => new GameResult { state = ResultState.Playing },
        };
    }

    public void IncrementNewChatMessageCount() => newChatMessageCount++;

    public void SetNewChatMessageCount(int value) => newChatMessageCount = value;

    private static GameResult ByPoints(int own, int competitor) => own == competitor
        ? new GameResult { state = ResultState.Tied }
        : Decided(lost: own < competitor, ResultLostCause.LessPoints);

    private static GameResult Decided(bool lost, ResultLostCause cause) =>
        new() { state = lost ? ResultState.Lost : ResultState.Won, lostCause = cause };
}
