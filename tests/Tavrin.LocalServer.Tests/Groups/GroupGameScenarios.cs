/*
 * Plays group games from the search for an opponent to the payout, through the same services as
 * the client. A party is picked, Search starts looking, and after a wait the group has a game
 * whose board names the categories. Play then starts a turn, asks its questions in order and
 * answers a chosen number correctly, with the right choices taken straight from the question bank.
 * The order matters throughout: a turn needs a running game, and a question must be asked before
 * it can be answered.
 */
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.GroupGames;
using Tavrin.LocalServer.Hubs;
using Tavrin.LocalServer.Players;
using Tavrin.LocalServer.Questions;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.GroupGames;
using Tavrin.Services.Models.Groups;
using Tavrin.Testing.Server;

namespace Tavrin.LocalServer.Tests.Groups;

public sealed class GroupGameScenarios : GroupScenario
{
    [Fact]
    public void AGroupGoesFromItsFoundingToAFinishedGameAcrossARestart()
    {
        var leader = NewLeader(GroupJoiningState.RequestOnly);
        // Bots apply to a group that takes requests, so after this wait the first line of the chat
        // is a bot's request, and its id is what the leader accepts.
        Wait(seconds: 12);
        var request = leader.LoadGroup().events[0];
        leader.Succeeds(done => leader.Groups.SetJoiningResult(true, request.id, done));
        long[] party = [leader.Id, request.data.user!.id];

        leader.Succeeds(done => leader.Games.StartSearching(party, done));
        Assert.Equal(GroupGameState.Searching, State(leader).state);
        Wait(seconds: 10);
        var active = State(leader).activeGameDetails!;
        // The game lists its players in the order in which the party was given, and line order in
        // later checks rests on that.
        Assert.Equal(party, active.users.Select(user => user.id));
        Assert.Equal(2, active.opponents.Length);
        // Opponents without skill get nothing right, which makes their total of zero and the
        // leader's win certain.
        Assert.All(active.opponents, opponent => Server.Arrange(opponent.id, bot => bot.Skill = 0));
        Play(leader, Board(leader).categories[0].id, stars: 5);

        Server.Restart();
        // Both hubs are opened after the restart, so what they receive comes from a server that
        // had to restore the running game.
        var (groupHub, gameHub) = (leader.Listen(HubKind.Group), leader.Listen());
        Wait(minutes: 3);
        Assert.NotEmpty(groupHub.Take("GroupGameUpdated"));
        // The leader has played one of two turns, while the bot in the party has used the wait to
        // play both.
        Assert.Equal([1, 2], State(leader).activeGameDetails!.users.Select(user => user.playedTime));
        Play(leader, Board(leader).categories[1].id, stars: 4);
        Wait(seconds: 20);

        // The leader's second turn was the last one open, so the game ends now and not at its time
        // limit. The earlier Take emptied the hub, so this single push belongs to the ending.
        Assert.Single(groupHub.Take("GroupGameUpdated"));
        Assert.Equal(ApiResultCode.NotFound, leader.IsRefused(leader.Games.GetCurrentGame));
        Assert.Equal(0, State(leader).lastFinishedGame?.opponentGroup.totalPoints);
        // Two turns are paid for and nine stars, five and four, bring 500 coins each: 4500 in all
        // for the winning side.
        var coins = Economy.StartingCoins - (2 * Economy.GroupTurn) + (9 * 500);
        Assert.Equal(coins, (int)Assert.Single(gameHub.Take("UserUpdated")).Arguments[0]["coins"]!);
        Assert.Equal(1, leader.Succeeds<GroupDetailsServiceOutput>(done => leader.Groups.GetDetails(leader.GroupId, done)).wins);
    }

    [Fact]
    public void TwoGroupsOfPeopleShareQuestionsAndOnlyTheBestFinishedTurnCounts()
    {
        var (home, away) = (NewGroup(2), NewGroup(2));
        Search(home);
        Search(away);
        // Both groups are searching at the same time, so they are matched with each other and not
        // with bots.
        Wait(seconds: 10);
        var category = Board(home[0]).categories[0].id;

        var asked = Play(home[0], category, stars: 3);
        Play(home[1], category, stars: 4);
        var roundId = Board(home[0]).groupGameRounds[0].id;
        // A player may not look into an opponent's round before playing it. The same call succeeds
        // below, once away[0] has finished a turn in that category.
        Assert.Equal(
            ApiResultCode.PermissionNotAllowed, away[0].IsRefused(done => away[0].Games.GetTurnDetails(roundId, home[0].Id, new(), done)));
        Assert.Equal(asked, Play(away[0], category, stars: 2));
        // Four right answers out of four questions leave the turn one short of five, so it is
        // unfinished and its stars do not count.
        Play(away[1], Board(away[1]).categories[1].id, stars: 4, questions: 4);

        var details = away[0].Succeeds<TurnDetailsServiceOutput>(done => away[0].Games.GetTurnDetails(roundId, home[0].Id, new(), done));
        Assert.Equal([true, true, true, false, false], details.answers!.Select(answer => answer.rightAnswered));
        // The best turn counts and turns are not added up: home has 4 from turns of 3 and 4, and
        // away has 2 because its turn with 4 stars was not finished.
        Assert.Equal((4, 2), (Board(home[0]).currentGroup.totalPoints, Board(away[0]).currentGroup.totalPoints));
        Assert.Equivalent(new { answeredCount = 4, finished = false }, Board(away[1]).groupGameRounds[^1].teammateRound);

        Wait(hours: GroupGame.Hours);
        Assert.Equal(GroupGameState.Idle, State(home[0]).state);
        // Adding the turn's price back leaves what each player earned. The winners get 500 for a
        // star, 3 and 4 stars giving 1500 and 2000. The losers get 100, so 2 stars give 200, and
        // the unfinished turn gives nothing.
        Assert.Equal(
            [1500, 2000, 200, 0], home.Concat(away).Select(player => player.OnServer.Coins - Economy.StartingCoins + Economy.GroupTurn));
    }

    [Fact]
    public void HintsArePaidOnceAndTimeOutsCountAsQuestions()
    {
        var player = StartGame(NewGroup(2))[0];
        var (games, board) = (player.Games, Board(player));
        player.Succeeds(done => games.StartGame(new() { id = board.categories[0].id }, done));
        // Starting again while the turn is open resumes it. The sum at the end contains one turn's
        // price, and the board shows one round.
        player.Succeeds(done => games.StartGame(new() { id = board.categories[0].id }, done));

        var right = RightChoice(Ask(player, board.id, 0));
        Assert.DoesNotContain(right, player.Succeeds<MultipleChoice[]>(done => games.UseToWrongChoicesHint(board.id, 0, done)));
        Assert.Equal(35, player.Succeeds<GroupUseExtraTimeServiceOutput>(done => games.UseExtraTime(board.id, 0, done)).remainingSeconds);
        // Thirty seconds are too long without the hint, as the third question shows, but the extra
        // time keeps this answer valid.
        Wait(seconds: 30);
        Assert.Equal(right, Answer(player, board.id, 0, right));

        right = RightChoice(Ask(player, board.id, 1));
        player.Succeeds(done => games.AllowAnsweringMultipleTime(board.id, 1, done));
        // With a second try allowed, a wrong answer returns no correct choice, since that would
        // give the next try away.
        Assert.Null(Answer(player, board.id, 1, Wrong(right)));
        Assert.Equal(right, Answer(player, board.id, 1, right));

        right = RightChoice(Ask(player, board.id, 2));
        Wait(seconds: 30);
        // Uses Call because the response has an error code and an output at once: a late answer is
        // refused but still tells the right choice.
        var late = player.Call<ServiceResponse<GroupAnswerServiceOutput>>(done => games.Answer(board.id, 2, right, done));
        Assert.Equal((ApiResultCode.AnswerTimeIsUp, right), (late.resultCode, late.output?.correctAnswer));

        // Questions open in order. The fifth cannot be fetched before the fourth, and the answer
        // to one not yet asked is not given out.
        Assert.Equal(ApiResultCode.NotFound, player.IsRefused(done => games.GetStep(board.id, 4, done)));
        Assert.Equal(ApiResultCode.NotFound, player.IsRefused(done => games.GetCorrectAnswer(board.id, 3, done)));
        // The fourth question is asked and left without an answer. Moving on to the fifth uses it
        // up.
        Ask(player, board.id, 3);
        right = RightChoice(Ask(player, board.id, 4));
        Assert.Equal(
            right, player.Succeeds<GroupCorrectAnswerServiceOutput>(done => games.GetCorrectAnswer(board.id, 4, done)).correctAnswer);
        // The first question is already settled, so another answer to it is accepted as a call but
        // leaves the counts below as they were.
        Answer(player, board.id, 0, Wrong(right));

        var turn = Board(player).groupGameRounds.Select(round => round.teammateRound).Single(turn => turn is not null);
        // All five questions count as answered, including the late one, the skipped one and the
        // one whose answer was looked up. Only the first two earned a star.
        Assert.Equivalent(new { answeredCount = 5, starCount = 2, finished = true }, turn);
        var spent = Economy.GroupTurn + Economy.TwoWrongChoicesHint + Economy.ExtraTimeHint + Economy.AnswerAgainHint;
        Assert.Equal(Economy.StartingCoins - spent, player.OnServer.Coins);
    }

    [Fact]
    public void OnlyThePickedMembersPlayAndOnlyTwice()
    {
        var players = NewGroup(3);
        var (player, spectator, stranger) = (StartGame(players[..2])[0], players[2], NewLeader(GroupJoiningState.Close));
        var board = Board(spectator);
        var category = new Category { id = board.categories[0].id };

        // A member who was not picked can see the board but not play, whereas for someone outside
        // the group the game is not found at all.
        Assert.Equal(ApiResultCode.PermissionNotAllowed, spectator.IsRefused(done => spectator.Games.StartGame(category, done)));
        Assert.Equal(ApiResultCode.NotFound, stranger.IsRefused(done => stranger.Games.GetGameHistory(board.id, done)));
        Assert.Equal(ApiResultCode.NotFound, stranger.IsRefused(done => stranger.Games.GetStep(board.id, 0, done)));
        // Two turns in the same category must not repeat a question, so the two lists of ids have
        // nothing in common.
        Assert.Empty(Play(player, category.id, stars: 1).Intersect(Play(player, category.id, stars: 1)));
        Assert.Equal(ApiResultCode.Full, player.IsRefused(done => player.Games.StartGame(category, done)));
    }

    [Fact]
    public void ASearchNeedsAProperPartyAndEndsWhenStoppedOrDeserted()
    {
        var players = NewGroup(3);
        var (leader, member) = (players[0], players[1]);
        Assert.Equal(ApiResultCode.Error, Refused(leader.Id));
        // Naming the same player twice does not make a party of two, so it fails like a party of
        // one.
        Assert.Equal(ApiResultCode.Error, Refused(leader.Id, leader.Id));
        Assert.Equal(ApiResultCode.UserNotFoundInGroup, Refused(leader.Id, 1001));
        Assert.Equal(ApiResultCode.NotFound, leader.IsRefused(leader.Games.StopSearching));

        Search(players[..2]);
        Assert.Equal(ApiResultCode.AlreadyExists, Refused(leader.Id, member.Id));
        Assert.Equal([leader.Id, member.Id], State(member).users!.Select(user => user.id));
        leader.Succeeds(leader.Games.StopSearching);
        Search(players[..2]);
        // One of the party leaves during the second search, which ends it without a call to
        // StopSearching.
        member.Succeeds(member.Groups.Leave);
        Wait(minutes: 1);

        Assert.Equal(GroupGameState.Idle, State(leader).state);
        // One line comes from the leader's stop and one from the member's leaving.
        Assert.Equal(2, leader.LoadGroup().events.Count(line => line.type == GroupEventType.GroupGameStopSearching));

        ApiResultCode Refused(params long[] party) => leader.IsRefused(done => leader.Games.StartSearching(party, done));
    }

    [Fact]
    public void TheQuestionOnScreenIsNotExplained()
    {
        var player = StartGame(NewGroup(2))[0];
        var board = Board(player);
        player.Succeeds(done => player.Games.StartGame(new() { id = board.categories[0].id }, done));
        // The question is asked but not answered, so its explanation would give the answer away.
        // The refusal has to hold in the ordinary game service too, not only in the group one.
        var questionId = Ask(player, board.id, 0);

        Assert.Equal(
            ApiResultCode.PermissionNotAllowed,
            player.IsRefused(done => player.Get<IGameService>().GetDescriptiveAnswer(questionId, done)));
    }

    [Fact]
    public void ABotLeaderPicksANewcomerForAGameAndPromotesThemAfterIt()
    {
        var player = NewMember(SeededGroup(GroupJoiningState.Open));
        var history = player.Succeeds<List<GroupGameHistoryServiceOutput>>(player.Games.GetGameHistories);
        // The history runs from the oldest game to the newest.
        Assert.True(history[0].endDate < history[1].endDate);
        Assert.NotEmpty(player.Succeeds<GroupGameServiceOutput>(done => player.Games.GetGameHistory(history[0].id, done)).groupGameRounds);
        var hub = player.Listen(HubKind.Group);

        // The wait covers the bot leader's decision to search and the finding of an opponent. Both
        // show up as the last two chat lines.
        Wait(seconds: 70);
        Assert.Equal(
            [GroupEventType.GroupGameSearching, GroupEventType.GroupGameStarted], player.Lines(hub.Take())[^2..].Select(line => line.type));
        Play(player, Board(player).categories[0].id, stars: 3);
        Play(player, Board(player).categories[1].id, stars: 3);
        Wait(minutes: 5);

        Assert.Equal(GroupGameState.Idle, State(player).state);
        // The promotion follows the finished game, so both of the player's turns and those of the
        // bots have to be over first.
        Assert.Equal(GroupRole.CoLeader, player.LoadGroup().GetMember(player.Id)?.role);
    }

    private static GroupStateServiceOutput State(OnlinePlayer player) =>
        player.Succeeds<GroupStateServiceOutput>(player.Games.GetGroupState);

    private static GroupGameServiceOutput Board(OnlinePlayer player) =>
        player.Succeeds<GroupGameServiceOutput>(player.Games.GetCurrentGame);

    /// <summary>
    /// The first of the party makes the call for all, so that player needs the right to start a
    /// game. No game exists yet when this returns.
    /// </summary>
    private static void Search(OnlinePlayer[] party) =>
        party[0].Succeeds(done => party[0].Games.StartSearching([.. party.Select(player => player.Id)], done));

    /// <summary>
    /// Fetching a question also starts its clock, so a Wait after this call counts against the
    /// answer.
    /// </summary>
    private static int Ask(OnlinePlayer player, long gameId, int index) =>
        player.Succeeds<GroupGetStepServiceOutput>(done => player.Games.GetStep(gameId, index, done)).id;

    /// <summary>
    /// Null means that the answer was wrong but may be tried again. Otherwise the right choice
    /// comes back, whatever was answered.
    /// </summary>
    private static MultipleChoice? Answer(OnlinePlayer player, long gameId, int index, MultipleChoice choice) =>
        player.Succeeds<GroupAnswerServiceOutput>(done => player.Games.Answer(gameId, index, choice, done)).correctAnswer;

    private static MultipleChoice RightChoice(int questionId) => QuestionBank.Question(questionId).Answer;

    /// <summary>
    /// Any choice but the right one will do: A gives B, and every other choice gives A.
    /// </summary>
    private static MultipleChoice Wrong(MultipleChoice right) => right == MultipleChoice.A ? MultipleChoice.B : MultipleChoice.A;

    /// <summary>Plays a turn whose first answers are right, and returns the ids of its questions.</summary>
    private static List<int> Play(OnlinePlayer player, int categoryId, int stars, int questions = 5)
    {
        var gameId = Board(player).id;
        player.Succeeds(done => player.Games.StartGame(new() { id = categoryId }, done));
        var asked = new List<int>();
        for (var index = 0; index < questions; index++)
        {
            asked.Add(Ask(player, gameId, index));
            var right = RightChoice(asked[index]);
            // With three stars and five questions, the indexes 0 to 2 are answered correctly and 3
            // and 4 wrongly. Fewer than five questions leave the turn unfinished.
            Answer(player, gameId, index, index < stars ? right : Wrong(right));
        }

        return asked;
    }

    /// <summary>
    /// The wait lets the search find its opponent, so the players returned can read their board at
    /// once.
    /// </summary>
    private OnlinePlayer[] StartGame(OnlinePlayer[] party)
    {
        Search(party);
        Wait(seconds: 10);
        return party;
    }
}
