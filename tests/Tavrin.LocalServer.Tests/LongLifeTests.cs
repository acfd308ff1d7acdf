/*
 * Checks that old matches, group games, league results, chat lines and session refreshes are
 * dropped once newer ones replace them, while whatever somebody still needs stays. The tests
 * mostly build long histories directly in the world, through Server.Read and Server.Arrange,
 * because playing them through the services would take far more steps. They then count or read
 * what is left.
 */
using Tavrin.LocalServer.Accounts;
using Tavrin.LocalServer.Friends;
using Tavrin.LocalServer.GroupGames;
using Tavrin.LocalServer.Groups;
using Tavrin.LocalServer.Leagues;
using Tavrin.LocalServer.Matches;
using Tavrin.LocalServer.State;
using Tavrin.LocalServer.Tests.Groups;

namespace Tavrin.LocalServer.Tests;

/// <summary>What a world forgets over months of play, and what it must not.</summary>
public sealed class LongLifeTests : GroupScenario
{
    [Fact]
    public void AMatchIsForgottenOnlyOnceItIsInNobodysHistory()
    {
        // The match with casual is older than fifty others of keen's but is still the latest in
        // casual's history, so it stays. The one against 1001 has fifty newer ones on both sides
        // and goes. The running match stays although it is older than those fifty.
        var (keen, casual) = (NewPlayer(), NewPlayer());
        var shared = Play(casual.Id);
        var oldest = Play(opponentId: 1001);
        var running = keen.NewRankedMatch();

        // ToList plays the fifty matches here and once; a deferred query would play new ones
        // whenever it was enumerated.
        var latest = Enumerable.Range(0, 50).Select(_ => Play(opponentId: 1001)).ToList();

        Assert.Equal([shared, running.Id, .. latest], keen.LoadGameData().games.Select(game => game.id).Order());
        Assert.Null(Server.Read(world => world.Table<Match>().Find(oldest)));
        // Lets the running match's turn lapse after older matches are gone; the test passes if
        // this raises no error.
        Wait(hours: 9);

        long Play(long opponentId) => Server.Read(world =>
        {
            var match = MatchFlow.Start(world, GameType.RankedMatch, world.Players[keen.Id], world.Players[opponentId]);
            // Mover is null once nobody has a move left, which ends the loop. Both seats are
            // played as bots, keen's included.
            while (match.Mover is { } mover)
            {
                new Seat(world, match, mover).PlayAsBot();
            }

            return match.Id;
        });
    }

    [Fact]
    public void OldGroupGamesAreForgottenWhenBothGroupsHaveEnoughNewerOnes()
    {
        var (home, away) = (NewGroup(2), NewGroup(2));

        // Two games more than a history holds, each given its full GroupGame.Hours before the
        // next, so the two oldest must be gone.
        for (var count = 0; count < GroupGame.HistoryLength + 2; count++)
        {
            Server.Arrange(world => GameCourse.Begin(world, Side(world, home), Side(world, away)));
            Wait(hours: GroupGame.Hours);
        }

        Assert.Equal(
            GroupGame.HistoryLength, Server.Read(world => world.Table<GroupGame>().Count(game => game.PlayerIds.Contains(home[0].Id))));

        static GameSide Side(World world, OnlinePlayer[] party) =>
            GameSide.Of(world.Groups()[party[0].GroupId], party.Select(player => player.Id));
    }

    [Fact]
    public void OfOldLeagueResultsOnlyTheBestRecordIsKept()
    {
        // After the wait the record of 40 survives and the 7 does not, which Games: 1 shows. The
        // 90 from matches is gone too: had it stayed, the total would be 115 and not 25.
        var id = NewPlayer().Id;
        Enter(League.Records(1), 7);
        Enter(League.Records(2), 40);
        Enter(League.Matches, 90);
        Wait(hours: 24 * (Standings.DaysOfHistory + 1));

        Enter(League.Matches, 25);

        Assert.Equal(new Standing(id, Score: 40, Games: 1, CorrectAnswers: 0), AllTime(League.Records()));
        Assert.Equal(25, AllTime(League.Matches).Score);

        void Enter(League league, int score) => Server.Arrange(world => Standings.Enter(world, world.Players[id], league, score, 0));

        Standing AllTime(League league) =>
            Server.Read(world => Standings.Of(world, league, DateTime.MinValue, DateTime.MaxValue).Single(line => line.PlayerId == id));
    }

    [Fact]
    public void AChatKeepsItsLatestLinesWithoutCostingAnotherChatAny()
    {
        var (writer, reader, other) = (NewPlayer(), NewPlayer(), NewPlayer());

        Server.Arrange(world =>
        {
            // Prepend gives the other sender number 0 and the writer 1 to 105. The writer's chat
            // keeps the last hundred, 6 to 105, read newest first, and the other's single line
            // stays though it is the oldest.
            foreach (var (number, sender) in Enumerable.Repeat(writer, 105).Prepend(other).Index())
            {
                PrivateChat.Send(world, world.Players[sender.Id], world.Players[reader.Id], ChatText.EncodeSticker(number));
            }
        });

        Assert.Single(Chat(other));
        Assert.Equal(Enumerable.Range(6, 100).Reverse().Select(ChatText.EncodeSticker), Chat(writer));

        List<string?> Chat(OnlinePlayer sender) => Server.Read(world =>
            PrivateChat.Read(world, world.Players[reader.Id], world.Players[sender.Id]).Select(string? (line) => line.message).ToList());
    }

    [Fact]
    public void RefreshesThatNeverArriveDoNotPileUpOrEndTheSessionTheyCameFrom()
    {
        var player = NewPlayer();
        var token = player.Get<IUserTokenService>().tokens!.refreshToken;

        // Thirty refreshes of one token whose answers the player never gets. The first of them
        // must no longer work, while the player's own session must still load the game data.
        var lost = Server.Read(world => Enumerable.Range(0, 30).Select(_ => Sessions.Refresh(world, token)).ToList());

        Assert.Throws<Http.Refusal>(() => Server.Read(world => Sessions.Refresh(world, lost[0].refreshToken)));
        player.LoadGameData();
    }
}
