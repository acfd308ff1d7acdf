/*
 * Checks the rules of a group game's board on plain models, without a window or a server. Each
 * test adds rounds to the shared _game through AddRound and Turn, builds a GroupGameBoard for one
 * player and one view mode, and reads play states, stars, prize or obstacles from it. Rounds get
 * their ids in the order they are added, and the number of stars drawn full depends on the turns
 * before, so the order of the AddRound calls matters.
 */
using Tavrin.Presentation.Groups;
using Tavrin.Services.Models.GroupGames;
using Tavrin.Services.Models.GroupGames.Users;
using static Tavrin.Presentation.Groups.GroupGameStatusPlayState;
using static Tavrin.Presentation.Groups.GroupGameStatusViewMode;

namespace Tavrin.App.Tests.GroupGames;

public sealed class GroupGameBoardTests
{
    private const long Me = 1;
    private const long Mate = 2;
    private const long Rival = 3;
    private const long Onlooker = 4;

    /// <summary>
    /// Holds two categories and three players. Onlooker is deliberately not among the users, so for
    /// that id the board belongs to somebody who takes no part.
    /// </summary>
    private readonly GroupGameServiceOutput _game = new()
    {
        currentGroup = new(),
        opponentGroup = new(),
        categories = [new() { id = 1 }, new() { id = 2 }],
        groupGameUsers = [new() { id = Me }, new() { id = Mate }, new() { id = Rival }],
    };

    /// <summary>
    /// A player has two turns, in whichever categories. A finished turn leaves the second one open
    /// everywhere, and a teammate's unfinished turn blocks nothing. An unfinished turn of one's own
    /// can be resumed in its category and locks the other.
    /// </summary>
    [Fact]
    public void AParticipantPlaysTwoTurnsOneAtATime()
    {
        Assert.Equal([Start, Start], PlayStates(CurrentGame, Me));
        Assert.Equal([Disable, Disable], PlayStates(CurrentGame, Onlooker));
        Assert.Equal([Disable, Disable], PlayStates(History, Me));

        AddRound(category: 1, Turn(Me, stars: 3));
        AddRound(category: 1, Turn(Mate, stars: 1, answered: 2));
        Assert.Equal([Start, Start], PlayStates(CurrentGame, Me));

        var second = Turn(Me, stars: 0, answered: 4);
        AddRound(category: 2, second);
        Assert.Equal([Disable, Resume], PlayStates(CurrentGame, Me));

        // The round is already in the game, so changing the model is enough: PlayStates builds a
        // new board on each call.
        second.finished = true;
        Assert.Equal([Disable, Disable], PlayStates(CurrentGame, Me));
    }

    /// <summary>
    /// Reads as half+full/answered. Round 3 has 4 stars after a best of 3, hence 3+1; round 4 has 3
    /// after a best of 4, hence 3+0. The unfinished 4 of round 2 does not raise the best, nor do
    /// the rival's 5 stars. A teammate's unfinished turn shows as 0+0/0, while the player's own
    /// shows 2+0/3 in the running game and nothing in the history.
    /// </summary>
    [Theory]
    [InlineData(CurrentGame, "0+3/5 0+0/0 3+1/5 3+0/5 2+0/3")]
    [InlineData(History, "0+3/5 0+0/0 3+1/5 3+0/5 0+0/0")]
    public void OnlyStarsAboveTheSidesBestFinishedTurnAreFull(GroupGameStatusViewMode mode, string stars)
    {
        AddRound(category: 1, Turn(Mate, stars: 3), Turn(Rival, stars: 5));
        AddRound(category: 1, Turn(Mate, stars: 4, answered: 4));
        AddRound(category: 1, Turn(Mate, stars: 4));
        AddRound(category: 1, Turn(Me, stars: 3));
        AddRound(category: 1, Turn(Me, stars: 2, answered: 3));
        var board = new GroupGameBoard(_game, mode, Me);

        var turns = board.LinesOf(board.CreateDataModelList(20).First()).Select(line => line.teammateParams!);

        Assert.Equal(stars, string.Join(' ', turns.Select(turn => $"{turn.halfStars}+{turn.fullStars}/{turn.startCount}")));
    }

    /// <summary>
    /// The player's finished turns hold 3 + 2 = 5 stars, worth 500 each for a win, 150 for a tie
    /// and 100 for a loss. Mate's one turn is unfinished, so its 4 stars bring nothing in all three
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(1, 2500)]
    [InlineData(0, 750)]
    [InlineData(-1, 500)]
    public void ThePrizeCountsThePlayersOwnFinishedTurns(int lead, int prize)
    {
        (_game.currentGroup.totalPoints, _game.opponentGroup.totalPoints) = (5 + lead, 5);
        AddRound(category: 1, Turn(Me, stars: 3), Turn(Rival, stars: 5));
        AddRound(category: 1, Turn(Me, stars: 2));
        AddRound(category: 2, Turn(Mate, stars: 4, answered: 4));

        Assert.Equal(prize, new GroupGameBoard(_game, History, Me).CalculateReward());
        Assert.Equal(0, new GroupGameBoard(_game, History, Mate).CalculateReward());
    }

    /// <summary>
    /// Null means that the review may open. In the running game round 1 is closed because the rival
    /// has answered just one question, while round 2, finished by both, is open. The player's own
    /// turn opens without a competitor. In the history Mate's finished turn opens too, but the
    /// rival's unfinished one does not.
    /// </summary>
    [Theory]
    [InlineData(CurrentGame, 0, Me, true)]
    [InlineData(CurrentGame, 1, Mate, false)]
    [InlineData(CurrentGame, 2, Rival, true)]
    [InlineData(History, 1, Mate, true)]
    [InlineData(History, 1, Rival, false)]
    public void OthersQuestionsStayHiddenUntilBothSidesAnswered(GroupGameStatusViewMode mode, long round, long userId, bool isShown)
    {
        AddRound(category: 1, Turn(Me, stars: 3));
        AddRound(category: 2, Turn(Mate, stars: 3), Turn(Rival, stars: 1, answered: 1));
        AddRound(category: 2, Turn(Mate, stars: 3), Turn(Rival, stars: 1));

        Assert.Equal(isShown, new GroupGameBoard(_game, mode, Me).ObstacleToReview(round, userId) is null);
    }

    /// <summary>
    /// A turn has five questions, so fewer answers leave it unfinished.
    /// </summary>
    private static UserRoundModel Turn(long userId, int stars, int answered = 5) =>
        new() { userId = userId, starCount = stars, answeredCount = answered, finished = answered == 5 };

    /// <summary>
    /// The id is the count before adding, so the first round is 0, as the review cases expect.
    /// Without a competitor the other side has not played this round yet.
    /// </summary>
    private void AddRound(int category, UserRoundModel teammate, UserRoundModel? competitor = null) => _game.groupGameRounds.Add(new()
    {
        id = _game.groupGameRounds.Count,
        category = new() { id = category },
        teammateRound = teammate,
        competitorRound = competitor,
    });

    private IEnumerable<GroupGameStatusPlayState> PlayStates(GroupGameStatusViewMode mode, long playerId) =>
        new GroupGameBoard(_game, mode, playerId).CreateDataModelList(20).Select(row => row.playState);
}
