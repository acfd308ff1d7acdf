/*
 * Checks what a Game reports about its players, rounds and turns, and how its rounds and answers
 * behave. Many calls take a user id and answer from that player's side, so the tests ask for both
 * ids, 10 and 20, and compare. xUnit makes a new instance for each test case, so a test may change
 * the shared _game freely.
 */
using Tavrin.Core.Json;
using Tavrin.Domain.Enums;
using Tavrin.Domain.Games;
using Tavrin.Domain.Games.Questions;

namespace Tavrin.Core.Tests.Records;

public sealed class GameTests
{
    private const long First = 10;
    private const long Second = 20;

    private readonly Game _game = new()
    {
        firstUser = new GameUser { id = First },
        secondUser = new GameUser { id = Second },
        firstUserReward = new GameReward(),
        secondUserReward = new GameReward(),
    };

    /// <summary>
    /// Running out of time loses whatever the points say: at 5 to 1 the first player still loses.
    /// Only a finished game is decided by points. The winner's result carries the same lostCause as
    /// the loser's, so a cause alone does not mean that this player lost.
    /// </summary>
    [Theory]
    [InlineData(GameState.Playing, 5, 1, ResultState.Playing, ResultState.Playing, null)]
    [InlineData(GameState.FirstPlayerTimeIsUp, 5, 1, ResultState.Lost, ResultState.Won, ResultLostCause.TimesUp)]
    [InlineData(GameState.SecondPlayerTimeIsUp, 1, 5, ResultState.Won, ResultState.Lost, ResultLostCause.TimesUp)]
    [InlineData(GameState.Finished, 5, 1, ResultState.Won, ResultState.Lost, ResultLostCause.LessPoints)]
    [InlineData(GameState.Finished, 3, 3, ResultState.Tied, ResultState.Tied, null)]
    public void BothPlayersSeeTheSameOutcomeFromTheirOwnSide(
        GameState state, int firstPoints, int secondPoints, ResultState forFirst, ResultState forSecond, ResultLostCause? cause)
    {
        (_game.state, _game.firstUser.points, _game.secondUser!.points) = (state, firstPoints, secondPoints);

        Assert.Equivalent(new GameResult { state = forFirst, lostCause = cause }, _game.GetResult(First));
        Assert.Equivalent(new GameResult { state = forSecond, lostCause = cause }, _game.GetResult(Second));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UntilAnOpponentJoinsThereIsNoCompetitor(bool hasPlaceholder)
    {
        // The placeholder is a user whose id was never set. It has to count as no opponent even
        // with 9 points against 1, so the first player still wins the finished game and no
        // competitor's points are shown.
        _game.secondUser = hasPlaceholder ? new GameUser { points = 9 } : null;
        (_game.gameTurn, _game.state, _game.firstUser.points) = (GameTurnType.SecondUser, GameState.Finished, 1);

        Assert.Null(_game.GetCompetitor(First));
        Assert.Null(_game.GetCompetitorPoints(First));
        Assert.False(_game.IsUserTurn(First));
        Assert.Equal(ResultState.Won, _game.GetResult(First).state);
    }

    /// <summary>
    /// With no turn set, neither player may move, so a false for one player does not mean that it
    /// is the other's turn.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(GameTurnType.FirstUser, true, false)]
    [InlineData(GameTurnType.SecondUser, false, true)]
    public void TheTurnBelongsToAtMostOnePlayer(GameTurnType? turn, bool isFirsts, bool isSeconds)
    {
        _game.gameTurn = turn;

        Assert.Equal((isFirsts, isSeconds), (_game.IsUserTurn(First), _game.IsUserTurn(Second)));
    }

    [Fact]
    public void PlayersAlternateInStartingRoundsAndKeepTheirOwnRewards()
    {
        // Rounds count from 0 here: the first user starts the even ones and the second user the
        // odd ones.
        Assert.Equal([0, 2, 4], Enumerable.Range(0, 6).Where(round => _game.UserStartsRound(First, round)));
        Assert.Equal([1, 3, 5], Enumerable.Range(0, 6).Where(round => _game.UserStartsRound(Second, round)));
        Assert.Same(_game.firstUserReward, _game.GetCurrentUserReward(First));
        Assert.Same(_game.secondUserReward, _game.GetCurrentUserReward(Second));
    }

    [Fact]
    public void RoundsAndTurnsAreFoundByNumberWithTiesInListOrder()
    {
        Assert.Null(_game.GetLatestRound());

        // Two rounds share number 2 to test ties. The earlier in the list is the latest round, and
        // sorting gives indexes 1, 0, 2, which keeps the tied pair in list order; an unstable sort
        // could break this.
        var rounds = _game.rounds = [new() { roundNumber = 2 }, new() { roundNumber = 0 }, new() { roundNumber = 2 }];
        _game.turns = [new() { userId = First }, new() { userId = Second, roundNumber = 2 }, new() { userId = First, roundNumber = 2 }];

        Assert.Same(rounds[0], _game.GetLatestRound());
        Assert.Equal([1, 0, 2], _game.GetSortedRounds().Select(round => rounds.IndexOf(round)));
        // A turn must match both round and user. The first user's other turn has the default round
        // number 0, and the turn at index 1 has the right round but the wrong user.
        Assert.Same(_game.turns[2], _game.GetTurnByRound(rounds[0], First));
        // This round has number 0, for which only the first user has a turn.
        Assert.Null(_game.GetTurnByRound(rounds[1], Second));
    }

    [Fact]
    public void ARoundHasASelectedCategoryOnlyOnceTheOfferIsDownToOne()
    {
        var round = new GameRound();
        Assert.Null(round.GetSelectedCategory());

        // Two categories are still an offer, so neither counts as chosen until SetSelectedCategory
        // names one.
        round.categories = [new Category { id = 1 }, new Category { id = 2 }];
        Assert.Null(round.GetSelectedCategory());

        round.SetSelectedCategory(round.categories[1]);
        Assert.Equal(2, round.GetSelectedCategory()?.id);
    }

    [Fact]
    public void QuestionsAreAddedOnceAndNeverStored()
    {
        var json = new JsonService();
        var round = new GameRound { categories = [new Category { id = 4 }] };
        round.AddQuestion(new Question { id = 1, question = "original" });
        // The same id marks this as a repeat, so it is dropped and the first wording stays.
        round.AddQuestion(new Question { id = 1, question = "repeat" });
        _game.rounds.Add(round);
        _game.turns.Add(new GameTurn { answers = [new GameAnswer { rightAnswered = true }] });

        var stored = json.Deserialize<Game>(json.Serialize(_game))!;

        Assert.Equal("original", Assert.Single(round.GetQuestions()).question);
        // Equivalent compares public properties and fields. Questions are reached through a
        // method, so their loss in storing does not show here and needs the check that follows.
        Assert.Equivalent(_game, stored, strict: true);
        Assert.Empty(stored.rounds[0].GetQuestions());
    }

    /// <summary>
    /// An end equal to the start is not yet an answer: 0 seconds gives false and 1 gives true. A
    /// missing end gives false too.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void AQuestionIsAnsweredOnceItEndedAfterItsStart(int? seconds, bool isAnswered)
    {
        var start = new DateTime(2025, 1, 1);
        var answer = new GameAnswer { startDate = start, endDate = seconds is null ? null : start.AddSeconds(seconds.Value) };

        Assert.Equal(isAnswered, answer.IsAnswered());
    }
}
