/*
 * Checks how the account service carries a server's answers over into the loaded account. The
 * constructor loads game data with known coins, friends and guest state, and each test queues
 * scripted answers before it calls the service. Most go through Patches, which runs an operation
 * against a refusal and then a success and reads the state inside the callback. State carries over
 * from one Patches call to the next within a test, so the order of those calls matters.
 */
using System.Collections;
using Tavrin.Domain.Account;
using Tavrin.Domain.Enums;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Account;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Services.Tests.Account;

public sealed class AccountServiceTests : LoadedServiceTest<IAccountService>
{
    public AccountServiceTests()
        : base(new()
        {
            accountDetails = new() { coins = 100, isGuest = true, friendIds = [1, 2] },
            settings = new() { inviteCoinsReward = 50 },
        })
    {
    }

    [Fact]
    public void OnlyASuccessPatchesTheAccountAndItDoesSoBeforeTheCallback()
    {
        // The 100 coins loaded by the constructor and the reward of 50 make 150.
        Patches(done => Service.RedeemInviterCode("X", done), () => Account.coins, to: 150);
        Patches(done => Service.ChangeDisplayName("B", done), () => (Account.displayName, Account.renameAbilityCount), to: ("B", 0));
        Patches(Service.CompleteTutorial, () => Account.isTutorialCompleted, to: true);
        Patches(done => Service.EnableChat(true, done), () => Account.chatEnabled, to: true);
        Patches(done => Service.SetAvatar(1005, done), () => Account.avatarPartIds, to: "1005");
        // Friend 1 is in the list already and is still appended; the removal that follows takes
        // out the first 1 alone, which leaves "2,1".
        Patches(done => Service.AddFriend(1, null, 0, 0, null, done), () => string.Join(',', Account.friendIds), to: "1,2,1");
        Patches(done => Service.RemoveFriend(1, done), () => string.Join(',', Account.friendIds), to: "2,1");
    }

    /// <summary>
    /// The thousands digit is a part's type. With 2500 on "2001-1001-2002", 2001 is dropped as the
    /// first of type 2, 2002 stays, and the new part goes to the end. In the last case 1999 and
    /// 1000 share a type, and the pieces that are no numbers disappear.
    /// </summary>
    [Theory]
    [InlineData("1001-2005-3002", 2500, "1001-3002-2500")]
    [InlineData("1001-3002", 8999, "1001-3002-8999")]
    [InlineData("2001-1001-2002", 2500, "1001-2002-2500")]
    [InlineData("1999-x--2000", 1000, "2000-1000")]
    public void ANewAvatarPartReplacesTheFirstOfItsType(string worn, int part, string expected)
    {
        Account.avatarPartIds = worn;

        Patches(done => Service.SetAvatar(part, done), () => Account.avatarPartIds, to: expected);
    }

    /// <summary>
    /// These lie just outside the types, which run from 1000 to 8999.
    /// </summary>
    [Theory]
    [InlineData(999)]
    [InlineData(9000)]
    public void AnAcceptedPartOfNoTypeIsABrokenRule(int part)
    {
        // The server accepts the part, so the exception comes from applying it to the account,
        // which must be left as it was.
        Server.Succeeds();

        var failure = Assert.Throws<InvalidOperationException>(() => Client.Engine.Run(Service.SetAvatar(part, _ => { })));

        Assert.Contains("invalid AvatarPartId", failure.Message);
        Assert.Null(Account.avatarPartIds);
    }

    [Fact]
    public void TheChatIsReversedAndUserListsAreNot()
    {
        Server.Succeeds("""[{"message":"1","seen":true},{"message":"2"}]""")
            .Succeeds("""[{"id":1,"group":{"badge":3,"title":"G"}},{"id":2}]""")
            .Succeeds();

        var chat = Call<ChatServiceOutput[]>(done => Service.GetChat(2, done));
        var friends = Call<UserServiceModel[]>(Service.GetFriends);
        var blocked = Call<UserServiceModel[]>(Service.GetBlockedUsers);

        Assert.Equal([("2", null), ("1", true)], chat.output!.Select(message => (message.message, message.seen)));
        Assert.Equal([(1, 3), (2, null)], friends.output!.Select(user => (user.id, user.group?.badge)));
        // A success without a model gives a null output, not an empty array, so callers have to
        // allow for it.
        Assert.True(blocked is { isSucceeded: true, output: null });
    }

    [Fact]
    public void ConfirmingAdoptsTheLastAddressGivenAndOnlyAnEmailEndsBeingAGuest()
    {
        Patches(done => Service.SetMobile("0912", done), () => Service.tempMobileRegistrationCredential?.mobile, to: "0912");
        Patches(done => Service.ConfirmMobile("1", done), () => (Account.mobile, Account.isGuest), to: ("0912", true));
        Patches(done => Service.SetEmail("a@b.ir", done), StoredEmails, to: "a@b.ir");
        Patches(done => Service.SetEmail("c@d.ir", done), StoredEmails, to: "c@d.ir");
        Patches(done => Service.ConfirmEmail("2", done), () => (Account.email, Account.isGuest), to: ("c@d.ir", false));

        Assert.Empty(StoredEmails());
        Assert.Null(Service.tempMobileRegistrationCredential);
        Assert.Null(Service.tempEmailRegistrationCredential);
    }

    [Fact]
    public void ConfirmingWithNothingHeldChangesNothing()
    {
        (Account.email, Account.mobile) = ("a@b.ir", "0912");

        // The server accepts the code, yet with no address held there is nothing to adopt, and the
        // account keeps its own and remains a guest.
        Patches(done => Service.ConfirmEmail("1", done), () => (Account.email, Account.isGuest), to: ("a@b.ir", true));
        Patches(done => Service.ConfirmMobile("1", done), () => Account.mobile, to: "0912");
    }

    private string StoredEmails() =>
        string.Join(',', Stored<TempEmailRegistrationCredential>().Select(record => record.email));

    /// <summary>Runs the operation against a refusal and then a success, reading the state from inside its callback.</summary>
    private void Patches<T>(Func<Action<ServiceResponse>, IEnumerator> operation, Func<T> read, T to)
    {
        T ReadInCallback() => Client.Call<T>(done => operation(_ => done(read())));

        // The answers are used up in this order, one for each run of the operation below.
        Server.Refuses(ApiResultCode.InvalidUser).Succeeds();
        // The left argument is evaluated first, so this compares the state before the call with
        // the state inside the refused call's callback.
        Assert.Equal(read(), ReadInCallback());
        Assert.Equal(to, ReadInCallback());
    }
}
