using System.Collections;
using Tavrin.DataAccess;
using Tavrin.Domain.Account;
using Tavrin.Domain.Enums;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Account;
using Tavrin.Services.Models.Startup;
using Tavrin.Services.Models.Startup.GameData;
using Tavrin.Testing;

namespace Tavrin.Services.Tests.Account;

public sealed class AccountServiceTests : IDisposable
{
    private readonly ScriptedClient _client = new();
    private readonly AccountDetailsServiceModel _account = new() { coins = 100, isGuest = true, friendIds = [1, 2] };

    public AccountServiceTests() => _client.Get<IStartupService>().gameData = new GameDataServiceOutput
    {
        accountDetails = _account,
        settings = new SettingsServiceModel { inviteCoinsReward = 50 },
    };

    private IAccountService Service => _client.Get<IAccountService>();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void OnlyASuccessPatchesTheAccountAndItDoesSoBeforeTheCallback()
    {
        Patches(done => Service.RedeemInviterCode("X", done), () => _account.coins, to: 150);
        Patches(done => Service.ChangeDisplayName("B", done), () => (_account.displayName, _account.renameAbilityCount), to: ("B", -1));
        Patches(Service.CompleteTutorial, () => _account.isTutorialCompleted, to: true);
        Patches(done => Service.EnableChat(true, done), () => _account.chatEnabled, to: true);
        Patches(done => Service.SetAvatar(1005, done), () => _account.avatarPartIds, to: "1005");
        Patches(done => Service.AddFriend(1, null, 0, 0, null, done), () => string.Join(',', _account.friendIds), to: "1,2,1");
        Patches(done => Service.RemoveFriend(1, done), () => string.Join(',', _account.friendIds), to: "2,1");
    }

    [Theory]
    [InlineData("1001-2005-3002", 2500, "1001-3002-2500")]
    [InlineData("1001-3002", 8999, "1001-3002-8999")]
    [InlineData("2001-1001-2002", 2500, "1001-2002-2500")]
    [InlineData("1999-x--2000", 1000, "2000-1000")]
    public void ANewAvatarPartReplacesTheFirstOfItsType(string worn, int part, string expected)
    {
        _account.avatarPartIds = worn;

        Patches(done => Service.SetAvatar(part, done), () => _account.avatarPartIds, to: expected);
    }

    [Theory]
    [InlineData(999)]
    [InlineData(9000)]
    public void AnAcceptedPartOfNoTypeIsABrokenRule(int part)
    {
        _client.Server.Succeeds();

        var failure = Assert.Throws<InvalidOperationException>(() => _client.Engine.Run(Service.SetAvatar(part, _ => { })));

        Assert.Contains("invalid AvatarPartId", failure.Message);
        Assert.Null(_account.avatarPartIds);
    }

    [Fact]
    public void TheChatIsReversedAndUserListsAreNot()
    {
        _client.Server
            .Succeeds("""[{"message":"1","seen":true},{"message":"2"}]""")
            .Succeeds("""[{"id":1,"group":{"badge":3,"title":"G"}},{"id":2}]""")
            .Succeeds();

        var chat = _client.Call<ServiceResponse<ChatServiceOutput[]>>(done => Service.GetChat(2, done));
        var friends = _client.Call<ServiceResponse<UserServiceModel[]>>(Service.GetFriends);
        var blocked = _client.Call<ServiceResponse<UserServiceModel[]>>(Service.GetBlockedUsers);

        Assert.Equal([("2", null), ("1", true)], chat.output!.Select(message => (message.message, message.seen)));
        Assert.Equal([(1, 3), (2, null)], friends.output!.Select(user => (user.id, user.group?.badge)));
        Assert.True(blocked is { isSucceeded: true, output: null });
    }

    [Fact]
    public void ConfirmingAdoptsTheLastAddressGivenAndOnlyAnEmailEndsBeingAGuest()
    {
        Patches(done => Service.SetMobile("0912", done), () => Service.tempMobileRegistrationCredential?.mobile, to: "0912");
        Patches(done => Service.ConfirmMobile("1", done), () => (_account.mobile, _account.isGuest), to: ("0912", true));
        Patches(done => Service.SetEmail("a@b.ir", done), StoredEmails, to: "a@b.ir");
        Patches(done => Service.SetEmail("c@d.ir", done), StoredEmails, to: "c@d.ir");
        Patches(done => Service.ConfirmEmail("2", done), () => (_account.email, _account.isGuest), to: ("c@d.ir", false));

        Assert.Empty(StoredEmails());
        Assert.Null(Service.tempMobileRegistrationCredential);
        Assert.Null(Service.tempEmailRegistrationCredential);
    }

    [Fact]
    public void ConfirmingWithNothingHeldChangesNothing()
    {
        (_account.email, _account.mobile) = ("a@b.ir", "0912");

        Patches(done => Service.ConfirmEmail("1", done), () => (_account.email, _account.isGuest), to: ("a@b.ir", true));
        Patches(done => Service.ConfirmMobile("1", done), () => _account.mobile, to: "0912");
    }

    private string StoredEmails() =>
        string.Join(',', _client.Get<IRepository>().GetAll<TempEmailRegistrationCredential>().Select(record => record.email));

    /// <summary>Runs the operation against a refusal and then a success, reading the state from inside its callback.</summary>
    private void Patches<T>(Func<Action<ServiceResponse>, IEnumerator> operation, Func<T> read, T to)
    {
        T ReadInCallback() => _client.Call<T>(done => operation(_ => done(read())));

        _client.Server.Refuses(ApiResultCode.InvalidUser).Succeeds();
        Assert.Equal(read(), ReadInCallback());
        Assert.Equal(to, ReadInCallback());
    }
}
