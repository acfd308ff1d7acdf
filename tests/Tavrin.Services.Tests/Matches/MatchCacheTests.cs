/*
 * Checks the match cache against a scripted server: how an answer becomes a Game, which object
 * stands for a match, and what gets stored, paid for and announced. Tests mostly seed the cache
 * with Fetch, queue the next answer, run an operation, and then compare the object they hold with
 * Cache.games and StoredGames. The player starts with 100 coins and a ranked match bought with
 * coins costs 30, which gives the expected balances. A client relaunch empties the list in memory
 * but not the store.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Domain.Games;
using Tavrin.Engine;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Services.Tests.Matches;

public sealed class MatchCacheTests : MatchTest
{
    private static readonly DateTime Noon = new(2025, 1, 15, 12, 0, 0);

    [Fact]
    public void AServerMatchBecomesRoundsAndTurnsOfTheRightPlayers()
    {
        var game = Fetch("""
            {"id":42,"type":1,"state":3,"turn":1,"isOpponentOnline":true,"startDate":"2025-01-15T12:00:00",
             "turnStartedDate":"2025-01-15T12:01:00","modifiedDate":"2025-01-15T12:02:00","endDate":"2025-01-15T12:03:00",
             "firstUser":{"id":1,"avatar":"1001","points":4},"secondUser":{"id":2,"avatar":"1002"},
             "secondUserGameResult":{"coinsReward":5,"experienceReward":6,"receivedScore":-7},
             "rounds":[
               {"index":0,"categories":[{"id":1},{"id":2}],"selectedCategory":{"id":2},"questions":[{"id":9,"correctAnswer":2}],
                "firstUserTurn":{"finished":true,"steps":[{"index":0,"answer":2,"answeredCorrectly":true},{"index":1},{"index":2}]},
                "secondUserTurn":{}},
               {"index":1,"categories":[{"id":3},{"id":4}],"secondUserTurn":{}}]}
            """);

        Assert.Equal((GameType.FriendlyMatch, GameState.Finished, GameTurnType.SecondUser), (game.type, game.state, game.gameTurn));
        // Each date was given its own minute, so two dates swapped in the mapping would show.
        Assert.Equal(
            [0, 1, 2, 3],
            [game.startDate.Minute, game.turnStartedDate?.Minute, game.modifiedDate.Minute, game.endDate?.Minute]);
        Assert.Equal(("1001", "1002", true), (game.firstUser.avatarPartIds, game.secondUser?.avatarPartIds, game.isOpponentOnline));
        // Only the second user has a result in the answer, so the first reward stays null.
        Assert.Equal((null, -7), (game.firstUserReward, game.secondUserReward?.receivedScore));
        // Round 0 has topic 2 selected, which leaves that one of the two offered; round 1 has no
        // selection and keeps both.
        Assert.Equal([[2], [3, 4]], game.rounds.Select(round => round.categories.Select(category => category.id).ToArray()));
        Assert.Equivalent(new { id = 9, gameId = 42L, correctAnswer = MultipleChoice.C }, game.rounds[0].GetQuestions().Single());
        // Round 1 has no firstUserTurn, hence three turns and not four. An empty turn object still
        // counts as a turn, one that is not finished.
        Assert.Equal(
            [(0, 1, true), (0, 2, false), (1, 2, false)],
            game.turns.Select(turn => (turn.roundNumber, turn.userId, turn.finished)));
        // Choices count from zero, so answer 2 is C. Steps without an answer stay null and count
        // as not right.
        Assert.Equal(
            [(MultipleChoice.C, true), (null, false), (null, false)], game.turns[0].answers.Select(step => (step.answer, step.rightAnswered)));
    }

    /// <summary>
    /// The cases in order: no users, only a user who is not player 1, no rounds, and round indexes
    /// that jump from 0 to 2.
    /// </summary>
    [Theory]
    [InlineData("""{"id":42,"rounds":[{}]}""")]
    [InlineData("""{"id":42,"firstUser":{"id":2},"rounds":[{}]}""")]
    [InlineData("""{"id":42,"firstUser":{"id":1}}""")]
    [InlineData("""{"id":42,"firstUser":{"id":1},"rounds":[{"index":0},{"index":2}]}""")]
    public void AMatchWithoutThePlayerOrOneOfItsRoundsIsAFailureAndLeavesTheCacheAlone(string damaged)
    {
        var game = Fetch(Match());
        Server.Succeeds(damaged);

        Assert.False(Call<Game>(done => Cache.UpdateGame(game, done)).isSucceeded);
        // The held object still has its first user and all three topics, so nothing of the refused
        // answer was copied into it.
        Assert.Equal((1, 3), (game.firstUser.id, game.rounds.Single().categories.Length));
    }

    [Fact]
    public void ATurnOfAnOpponentWhoIsNotFoundYetBelongsToNobody()
    {
        var game = Fetch(Match("""{"categories":[{"id":1}],"questions":null,"secondUserTurn":{"steps":null}}"""));

        Assert.Null(game.secondUser);
        // Match names no second user, so the turn is kept under the id -1; its null steps do not
        // make the answer fail.
        Assert.Equal(-1, game.turns.Single().userId);
    }

    [Fact]
    public void FetchingAMatchAgainChangesTheSameObjectAndKeepsWhatOnlyTheDeviceKnows()
    {
        var game = Fetch(Match());
        game.newChatMessageCount = 2;
        game.showedReward = true;

        Assert.Same(game, Fetch(Match(state: 3)));

        Assert.Same(game, Assert.Single(Cache.games!));
        // The two device values are not in the answer and were set only on the object in memory,
        // so the second fetch must both keep them and write them to the store along with the new
        // state.
        Assert.Equivalent(new { state = GameState.Finished, newChatMessageCount = 2, showedReward = true }, Assert.Single(StoredGames));
    }

    /// <summary>
    /// The held object is first the cached one, then one left outside the list because LoadAllGames
    /// read the matches anew, and last one whose stored match was deleted and fetched again as
    /// another object. In each case the update must end with the held object alone in the list and
    /// one stored match.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void UpdatingAnObjectMakesItTheOnlyOneOfItsMatch(bool isStale, bool wasStoreRebuilt)
    {
        var held = Fetch(Match());
        if (wasStoreRebuilt)
        {
            Cache.DeleteAllGames();
            Fetch(Match());
        }
        else if (isStale)
        {
            Cache.LoadAllGames();
        }

        Server.Succeeds(Match(state: 3));
        var response = Call<Game>(done => Cache.UpdateGame(held, done));

        Assert.Same(held, response.output);
        Assert.Same(held, Assert.Single(Cache.games!));
        Assert.Equal(GameState.Finished, Assert.Single(StoredGames).state);
        // The warning is expected just when the held object was no longer the one in the list.
        Assert.Equal(isStale, Client.Engine.Entries.Contains(new LogEntry(LogType.Warning, "In-memory game is not synced!")));
    }

    /// <summary>
    /// The price is 30: 100 coins become 70, and 10 coins become 0 and not -20. Without byCoin the
    /// balance stays at 100.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 100)]
    [InlineData(true, 100, 70)]
    [InlineData(true, 10, 0)]
    public void ANewMatchIsCachedAndPaidForBeforeTheCallbackAndAnnouncedAfterIt(bool byCoin, int coins, int coinsLeft)
    {
        Account.coins = coins;
        var order = new List<string>();
        Cache.rankedMatchCreated += game => order.Add($"announced {game.id}");
        Server.Succeeds(Match());

        Client.Engine.Run(byCoin ? Cache.CreateRankedMatchByCoin(OnCreated) : Cache.CreateRankedMatch(OnCreated));

        // This also proves that OnCreated ran; otherwise its own assertions would be skipped
        // unnoticed.
        Assert.Equal(["called back", "announced 42"], order);

        void OnCreated(ServiceResponse<Game> response)
        {
            // Checked inside the callback, because the list, the balance, the first-game flag and
            // the store must all be up to date by the time the caller is told.
            Assert.Same(response.output, Assert.Single(Cache.games!));
            Assert.Equal((coinsLeft, true, 1), (Account.coins, Account.isFirstGamePlayed, StoredGames.Count));
            order.Add("called back");
        }
    }

    /// <summary>
    /// The answers arrive as successes but hold no match at all, a match without player 1, or a
    /// match without rounds.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"id":43,"state":0,"turn":0,"firstUser":{"id":2},"rounds":[]}""")]
    [InlineData("""{"id":43,"state":0,"turn":0,"firstUser":{"id":1},"rounds":[]}""")]
    public void AMatchThatCannotBeReadIsNotPaidFor(string match)
    {
        Server.Succeeds(match);

        var response = Call<Game>(Cache.CreateRankedMatchByCoin);

        Assert.Equal((false, 100, 0), (response.isSucceeded, Account.coins, StoredGames.Count));
    }

    // The price goes with the match that the answer carries, whatever its code says, and the server's balance is not read.
    [Theory]
    [InlineData(true, 70)]
    [InlineData(false, 100)]
    public void AMatchBoughtWithCoinsIsPaidForWheneverTheAnswerCarriesIt(bool carriesTheMatch, int coinsLeft)
    {
        Server.Refuses(ApiResultCode.AlreadyExists, model: carriesTheMatch ? Match() : "null");
        // No balance can be mistaken for -1, so a callback that never ran would fail the last
        // assertion.
        var seen = -1;

        var response = Call<GameServiceOutput>(done => Client.Get<IGameService>().NewRankedGameByCoin(answer =>
        {
            seen = Account.coins;
            done(answer);
        }));

        Assert.Equal((false, carriesTheMatch), (response.isSucceeded, response.output is not null));
        // The balance seen in the callback shows that payment comes first; the same balance
        // afterwards shows that it is taken once.
        Assert.Equal((coinsLeft, coinsLeft), (seen, Account.coins));
    }

    [Fact]
    public void ANewMatchThatIsAlreadyCachedIsNotListedTwice()
    {
        var game = Fetch(Match());
        Server.Succeeds(Match());

        // The answer has the id of the match already held, so the call hands back that object and
        // adds no second row.
        Assert.Same(game, Call<Game>(Cache.CreateRankedMatch).output);

        Assert.Single(StoredGames);
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("no model")]
    [InlineData("offline")]
    public void AFailureChangesNothing(string failure)
    {
        var game = Fetch(Match());
        var round = game.rounds[0];
        Cache.rankedMatchCreated += _ => Assert.Fail("No match was created.");
        Client.Device.IsNetworkReachable = failure != "offline";
        // Action is contravariant, so a callback for the plain ServiceResponse fits operations
        // with different outputs, and one array can hold them.
        Func<Action<ServiceResponse>, IEnumerator>[] operations =
        [
            Cache.CreateRankedMatch,
            Cache.CreateRankedMatchByCoin,
            done => Cache.GetGame(42, done),
            done => Cache.UpdateGame(game, done),
            done => Cache.ChangeCategories(game, round, done),
            done => Cache.GetStep(game, round, game.turns[0], done),
        ];

        foreach (var operation in operations)
        {
            // An answer is queued before each operation, either a refusal or a success without a
            // model; the offline case differs by the device's network state.
            _ = failure == "refused" ? Server.Refuses(ApiResultCode.GameNotFound) : Server.Succeeds();
            var response = Client.Call(operation);
            Assert.Equal(
                (false, false, failure == "offline"),
                (response.isSucceeded, response.isHandled, response.isInternetNotReachable));
        }

        // The operations include a purchase and a change of topics, which have prices of 30 and
        // 20, yet no coins may go.
        Assert.Equal((100, false), (Account.coins, Account.isFirstGamePlayed));
        Assert.Equal((3, 0), (round.categories.Length, round.GetQuestions().Length));
        Assert.Single(StoredGames);
    }

    [Fact]
    public void TheListIsLoadedByWhateverNeedsItFirst()
    {
        Fetch(Match());
        // Fetch asks for match 42 in any case; the cache files the match under the id in the
        // answer, here 43.
        Fetch(Match(id: 43, state: 3));

        Client.Relaunch();

        Assert.Null(Cache.games);
        // This call is what loads the list. Match 43 is finished, so it is not among those being
        // played but does count in the two loaded.
        Assert.Equal([42], Cache.GetPlayingGames().Select(game => game.id));
        Assert.Equal(2, Cache.games?.Length);
    }

    [Fact]
    public void ChatClearDatesSurviveARelaunchAndGoWithTheirMatches()
    {
        Fetch(Match());
        Fetch(Match(id: 43));
        // Match 44 was never fetched, so its date stands without a match.
        foreach (var id in new[] { 42, 43, 44 })
        {
            Cache.SetChatClearDate(id, Noon);
        }

        Cache.SetChatClearDate(43, Noon.AddHours(1));
        // Deleting a match takes its date along, even for 44, which has no match. Date 43 was
        // overwritten an hour later and stays.
        Cache.DeleteGame(42);
        Cache.DeleteGame(44);
        Assert.Equal(43, Assert.Single(Cache.games!).id);
        Assert.Equal(43, Assert.Single(StoredGames).id);

        // DeleteAllGames removes the matches but leaves the date of 43, which is read back after
        // the relaunch.
        Cache.DeleteAllGames();
        Client.Relaunch();
        Assert.Equal([null, Noon.AddHours(1), null], new long[] { 42, 43, 44 }.Select(Cache.GetChatClearDate));

        // Puts a match back so that ClearCache has one to remove; unlike DeleteAllGames, it must
        // take the date too.
        Cache.UpdateCache(new() { id = 43, state = GameState.Playing, type = GameType.RankedMatch });
        Cache.ClearCache();
        Assert.Null(Cache.games);
        Client.Relaunch();
        Assert.Null(Cache.GetChatClearDate(43));
        Assert.Empty(StoredGames);
    }
}
