/*
 * Runs friendships, friendly matches, private messages and blocking through the client's own
 * services against a local server. A test acts as one player, then checks the other's view in
 * three places: the service's answer, the pushes on a hub, and the state on the server. Succeeds
 * yields a call's output and IsRefused its error code. A hub has to be listening before the action
 * whose push it should catch, and Wait moves the server on to where bots and deadlines have acted.
 */
using System.Collections;
using Tavrin.LocalServer.Groups;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Account;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.LocalServer.Tests;

public sealed class FriendTests : ServerScenario
{
    private static readonly string Hello = ChatText.Encode("سلام");

    private readonly OnlinePlayer _ali;
    private readonly OnlinePlayer _sara;

    /// <summary>
    /// xUnit constructs the class anew for each test, so both players start without friends,
    /// messages or matches from another test.
    /// </summary>
    public FriendTests() => (_ali, _sara) = (NewPlayer(), NewPlayer());

    /// <summary>
    /// Relies on the world holding at least one bot, since the result of the search is dereferenced
    /// unchecked.
    /// </summary>
    private long BotId => Server.Read(world => world.Players.FirstOrDefault(player => player.IsBot)!.Id);

    [Fact]
    public void FriendsAreListedOnceWithWhetherTheyAreOnline()
    {
        Befriend(_ali, _sara);
        // Adding the same friend again succeeds but must not create a second entry, which
        // Assert.Single checks below.
        Befriend(_ali, _sara);
        // An open hub is what makes Sara count as online, so disconnecting it is enough to turn
        // the flag off.
        var hub = _sara.Listen();
        Assert.True(Assert.Single(Friends()).isUserOnline);
        hub.Disconnect();
        Assert.False(Assert.Single(Friends()).isUserOnline);

        _ali.Succeeds(done => Account(_ali).RemoveFriend(_sara.Id, done));

        Assert.Empty(Friends());
        Assert.Equal(ApiResultCode.InvalidUser, _ali.IsRefused(done => Account(_ali).Block(_ali.Id, done)));
        Assert.Equal(ApiResultCode.NotFound, _ali.IsRefused(done => Account(_ali).Block(-1, done)));

        UserServiceModel[] Friends() => _ali.Succeeds<UserServiceModel[]>(Account(_ali).GetFriends);
    }

    [Fact]
    public void AFriendIsShownWithTheirGroup()
    {
        // Takes a player who is already in a group, because the new players of this class have
        // none to show.
        var member = Server.Read(world => world.Players.FirstOrDefault(player => player.GroupId is not null)!);
        _ali.Succeeds(done => Account(_ali).AddFriend(member.Id, null, 1, 0, null, done));

        var friend = Assert.Single(_ali.Succeeds<UserServiceModel[]>(Account(_ali).GetFriends));

        Assert.Equal(Server.Read(world => world.GroupOf(member)!.Title), friend.group?.title);
    }

    [Fact]
    public void AFriendlyMatchNeedsConsentAndReachesBothLists()
    {
        var (alisHub, sarasHub) = (_ali.Listen(), _sara.Listen());
        _sara.Succeeds(done => Account(_sara).SetFriendlyGameState(FriendlyGameRequest.FriendsOnly, done));
        Assert.Equal(ApiResultCode.FriendlyGameBlocked, _ali.IsRefused(AskSara));
        // Sara is the one who limits requests to friends, so it is she who adds Ali here, not the
        // other way round.
        Befriend(_sara, _ali);

        _ali.Succeeds(AskSara);
        // A pending request blocks a second one. Rejecting it removes it, so accepting it
        // afterwards fails and Ali may ask again.
        Assert.Equal(ApiResultCode.RequestIsPending, _ali.IsRefused(AskSara));
        _sara.Succeeds(done => Games(_sara).RejectFriendlyGame(_ali.Id, done));
        Assert.Equal(ApiResultCode.TurnBasedFriendlyGameRequestError, _sara.IsRefused(AcceptAli));

        _ali.Succeeds(AskSara);
        Assert.Equal(_ali.Id, Assert.Single(Requesters(_sara)).id);
        _sara.Succeeds(AcceptAli);

        var matchId = Assert.Single(alisHub.Take("GameUpdated")).Argument<long>();
        Assert.Equal(matchId, Assert.Single(sarasHub.Take("GameUpdated")).Argument<long>());
        // The player who accepts gets the first turn, which is why the time limit below runs out
        // on Sara.
        Assert.True(_sara.OpenMatch(matchId).IsMyTurn);
        Assert.Empty(Requesters(_sara));
        Assert.Equal(ApiResultCode.FriendlyGameAlreadyExists, _ali.IsRefused(AskSara));

        // Sara lets her turn lapse for eight hours. She is told that she lost, yet her coins stay
        // at the starting amount because friendly matches cost nothing.
        Wait(hours: 8);
        Assert.Equal(matchId, Assert.Single(sarasHub.Take("FinishedFriendlyGameTimeForLoser")).Argument<long>());
        Assert.Equal(Economy.StartingCoins, _sara.OnServer.Coins);

        IEnumerator AskSara(Action<ServiceResponse> done) => Games(_ali).RequestFriendlyGame(_sara.Id, done);

        IEnumerator AcceptAli(Action<ServiceResponse> done) => Games(_sara).AcceptFriendlyGame(_ali.Id, done);
    }

    [Fact]
    public void BotsAcceptFriendlyMatchesPlayThemForNothingAndAskForTheirOwn()
    {
        var hub = _ali.Listen();
        _ali.Succeeds(done => Games(_ali).RequestFriendlyGame(BotId, done));
        // Nobody accepts on the bot's behalf, so the match exists only once the server has had
        // time to let the bot answer.
        Wait(seconds: 6);

        _ali.OpenMatch(Assert.Single(hub.Take("GameUpdated")).Argument<long>()).PlayToTheEnd();

        Assert.Equal((Economy.StartingCoins, 0), (_ali.OnServer.Coins, _ali.OnServer.Score));
        // Sara has done nothing in this test, so her one request must come from a bot acting by
        // itself.
        Assert.True(Server.Player(Assert.Single(Requesters(_sara)).id).IsBot);
    }

    [Fact]
    public void MessagesArriveVerbatimAndCountAsUnseenUntilSeen()
    {
        var sticker = _ali.Get<IMessagingService>().EncodeSticker(12);
        var hub = _sara.Listen();
        _ali.Succeeds(done => Account(_ali).SendMessage(_sara.Id, Hello, done));
        _ali.Succeeds(done => Account(_ali).SendMessage(_sara.Id, sticker, done));
        // The text is not a valid encoded message. It is refused and not stored, so the unseen
        // count below is two, not three.
        Assert.Equal(ApiResultCode.SendMessageFailed, _ali.IsRefused(done => Account(_ali).SendMessage(_sara.Id, "{", done)));

        var first = hub.Take("PrivateMessageReceived")[0];
        Assert.Equal((_ali.Id, Hello), (first.Argument<long>(0), first.Argument<string>(2)));
        // Ali wrote the message, so his report that it was seen must not lower Sara's count. Only
        // her own report does, from two to one.
        _ali.Listen().Invoke("PrivateMessageWereSeen", first.Argument<long>(1));
        Assert.Equal(2, Assert.Single(_sara.LoadGameData().unseenMessages).count);
        hub.Invoke("PrivateMessageWereSeen", first.Argument<long>(1));
        Assert.Equal(1, Assert.Single(_sara.LoadGameData().unseenMessages).count);

        // Reading the chat marks the rest as seen, so the unseen messages have to be counted
        // before this step and are gone after it.
        Assert.Equal([Hello, sticker], Chat(_sara, _ali.Id).Select(chat => chat.message));
        Assert.Empty(_sara.LoadGameData().unseenMessages);
        // A third player who asks for the chat with Ali gets their own empty one, not Sara's.
        Assert.Empty(Chat(NewPlayer(), _ali.Id));
    }

    [Fact]
    public void BlockingOrSwitchingChatOffStopsMessages()
    {
        _ali.Succeeds(done => Games(_ali).RequestFriendlyGame(_sara.Id, done));
        _sara.Succeeds(done => Account(_sara).Block(_ali.Id, done));
        Assert.Equal(_ali.Id, Assert.Single(_sara.Succeeds<UserServiceModel[]>(Account(_sara).GetBlockedUsers)).id);
        // Blocking also withdraws the friendly request that Ali had made before it.
        Assert.Empty(Requesters(_sara));
        Assert.Equal(ApiResultCode.SendMessageFailed, _ali.IsRefused(done => Account(_ali).SendMessage(_sara.Id, Hello, done)));

        _sara.Succeeds(done => Account(_sara).Unblock(_ali.Id, done));
        // Shows that messages pass again after unblocking, so the refusal below can only come from
        // the chat being switched off.
        _ali.Succeeds(done => Account(_ali).SendMessage(_sara.Id, Hello, done));

        _sara.Succeeds(done => Account(_sara).EnableChat(false, done));
        Assert.Equal(ApiResultCode.SendMessageFailed, _ali.IsRefused(done => Account(_ali).SendMessage(_sara.Id, Hello, done)));
    }

    [Fact]
    public void ABotAnswersInTheClientsEncoding()
    {
        var messaging = _ali.Get<IMessagingService>();
        _ali.Succeeds(done => Account(_ali).SendMessage(BotId, messaging.EncodeText("سلام"), done));

        Wait(seconds: 6);

        // Single also checks that the bot answers one message once.
        var reply = Chat(_ali, BotId).Single(chat => chat.senderUserId == BotId);
        Assert.StartsWith("سلام", messaging.GetTextFromMessage(messaging.Decode(reply.message!)!));
    }

    private static IAccountService Account(OnlinePlayer player) => player.Get<IAccountService>();

    private static IGameService Games(OnlinePlayer player) => player.Get<IGameService>();

    /// <summary>
    /// Adds the friend from the first player's side only, so the order of the arguments matters
    /// where one side's consent is tested.
    /// </summary>
    private static void Befriend(OnlinePlayer player, OnlinePlayer friend) =>
        player.Succeeds(done => Account(player).AddFriend(friend.Id, null, 1, 0, null, done));

    private static UserServiceModel[] Requesters(OnlinePlayer player) =>
        player.Succeeds<UserServiceModel[]>(Account(player).GetGameRequesters);

    private static ChatServiceOutput[] Chat(OnlinePlayer reader, long otherId) =>
        reader.Succeeds<ChatServiceOutput[]>(done => Account(reader).GetChat(otherId, done));
}
