/*
 * Plays account and login flows through the client's services against a local server, from guest
 * sign-up to registration, rewards and restarts. Each test starts with a new guest in _player;
 * NewDevice gives a device with no account, for logging in from elsewhere. Succeeds and IsRefused
 * run a call and give its output or its refusal code. Results are then checked as the client sees
 * them, through LoadGameData, or directly in the server's world.
 */
using Tavrin.LocalServer.Accounts;
using Tavrin.LocalServer.Startup;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Account;
using Tavrin.Services.Models.Client;
using Tavrin.Services.Models.Games;

namespace Tavrin.LocalServer.Tests;

public sealed class AccountTests : ServerScenario
{
    /// <summary>
    /// In seconds: 2 × 86,400.
    /// </summary>
    private const int TwoDays = 172800;

    private readonly OnlinePlayer _player;
    private readonly IAccountService _account;
    private readonly IClientService _client;

    public AccountTests()
    {
        _player = NewPlayer();
        (_account, _client) = (_player.Get<IAccountService>(), _player.Get<IClientService>());
    }

    private string Code => Server.Options.VerificationCode;

    [Fact]
    public void AGuestAccountIsReadyToPlayAndOpensOnlyOnItsOwnDevice()
    {
        var account = _player.Account;
        Assert.Equal((true, "", "", 1), (account.isGuest, account.firstName, account.lastName, account.level));
        Assert.Equal(account.avatarPartIds, account.inventoryOfAvatarPartIds);
        Assert.Equal(OAuthTokensValidationResult.Valid, _account.ValidateTokens(TwoDays));
        var guests = _player.Succeeds<AccountsByDeviceIdServiceOutput[]>(_client.GetAccountsByDeviceId);
        Assert.Equal(_player.Id, Assert.Single(guests).userId);

        var other = NewDevice();
        var otherClient = other.Get<IClientService>();
        Assert.Empty(other.Succeeds<AccountsByDeviceIdServiceOutput[]>(otherClient.GetAccountsByDeviceId));
        // Knowing another account's id isn't enough: the server also ties the login to the device.
        Assert.Equal(ApiResultCode.InvalidUser, other.IsRefused(done => otherClient.LoginByUserId(_player.Id, done)));
    }

    [Fact]
    public void AnExpiredTokenIsRefusedAndCanBeRefreshed()
    {
        // Waits exactly the access life, so a token must already be refused at the moment its life
        // ends.
        Wait(hours: Sessions.AccessLife.TotalHours);
        // Call is used here because the test needs the HTTP status, 401, and not an ApiResultCode.
        Assert.Equal(401, _player.Call<ServiceResponse>(done => _account.GetFriends(done)).httpStatusCode);

        _player.Succeeds(done => _client.RefreshTokens(done));

        Assert.Equal(_player.Id, _player.LoadGameData().accountDetails!.id);
    }

    [Fact]
    public void TheSeededNumberLogsInWithTheRightCodeToAnAccountWithAHistory()
    {
        var loginId = RequestCode(_player, Server.Options.SeededMobile);
        // A wrong code must not use up the login id, since the same id succeeds next. "00000" has
        // to differ from the configured code.
        Assert.Equal(ApiResultCode.InvalidUser, _player.IsRefused(done => _client.LoginByVerificationCode(loginId, "00000", done)));

        _player.Succeeds(done => _client.LoginByVerificationCode(loginId, Code, done));

        // The login moved this device from its guest to the seeded account, so everything read
        // from here on belongs to that account.
        var gameData = _player.LoadGameData();
        Assert.Equal(Server.Options.SeededMobile, gameData.accountDetails.mobile);
        Assert.Contains(gameData.games, game => game.state == GameState.Finished);
        var waiting = Assert.Single(gameData.games, game => game.state == GameState.Playing);
        // The open game waits for its second user, and that is this account, so there is a turn to
        // play right after login.
        Assert.Equal((GameTurnType.SecondUser, gameData.accountDetails.id), (waiting.turn, waiting.secondUser!.id));
        Assert.NotEmpty(_player.Succeeds<GameHistoryServiceOuput[]>(_player.Get<IGameService>().GetGamesHistory));
        // A successful login uses up the id, so even the right code is refused the second time.
        Assert.Equal(ApiResultCode.InvalidUser, _player.IsRefused(done => _client.LoginByVerificationCode(loginId, Code, done)));
    }

    [Fact]
    public void ARegisteredNumberPaysOnceAndOpensTheAccountOnAnotherDevice()
    {
        // The number already belongs to the seeded account.
        Assert.Equal(ApiResultCode.AlreadyExists, _player.IsRefused(done => _account.SetMobile(Server.Options.SeededMobile, done)));
        // Registers one number and then replaces it with another, to show that the reward isn't
        // paid again.
        foreach (var number in new[] { "09121111111", "09122222222" })
        {
            _player.Succeeds(done => _account.SetMobile(number, done));
            _player.Succeeds(done => _account.ConfirmMobile(Code, done));
        }

        var other = NewDevice();
        var loginId = RequestCode(other, "09122222222");
        other.Succeeds(done => other.Get<IClientService>().LoginByVerificationCode(loginId, Code, done));

        var account = other.LoadGameData().accountDetails!;
        // Starting coins plus a single reward, although two numbers were confirmed; the login went
        // through the second, current one.
        Assert.Equal((_player.Id, Economy.StartingCoins + Economy.MobileRegistrationReward), (account.id, account.coins));
    }

    [Fact]
    public void AnEmailAddressMustBeWellFormedAndConfirmedInTime()
    {
        Assert.Equal(ApiResultCode.InvalidEmailFormat, _player.IsRefused(done => _account.SetEmail("sara", done)));
        _player.Succeeds(done => _account.SetEmail("sara@example.com", done));
        // After ten minutes the right code no longer confirms, so the address has to be set again
        // to get a new chance.
        Wait(minutes: 10);
        Assert.Equal(ApiResultCode.ConfirmEmailError, _player.IsRefused(done => _account.ConfirmEmail(Code, done)));

        _player.Succeeds(done => _account.SetEmail("sara@example.com", done));
        _player.Succeeds(done => _account.ConfirmEmail(Code, done));

        // A confirmed email alone turns a guest into a registered account; no mobile number was
        // set.
        Assert.False(_player.LoadGameData().accountDetails!.isGuest);
    }

    [Fact]
    public void ProfileChangesComeBackInTheGameDataAfterARestart()
    {
        // Ownership is put straight into the server's world because SetAvatar refuses parts the
        // player doesn't own, as 1006 shows below.
        Server.Arrange(_player.Id, me => me.OwnedAvatarParts.AddRange([1005, 2001]));
        _player.Succeeds(done => _account.SetAvatar(2001, done));
        _player.Succeeds(done => _account.SetAvatar(1005, done));
        _player.Succeeds(done => _account.ChangeDisplayName("سارا", done));
        _player.Succeeds(done => _account.SetFullNameAndGrade("سارا", "نوری", Grade.C, done));
        _player.Succeeds(done => _client.SetNotificationState(false, done));
        Assert.Equal(ApiResultCode.PermissionNotAllowed, _player.IsRefused(done => _account.SetAvatar(1006, done)));
        // A blank last name refuses the whole call, so "مینا" must not appear as the first name
        // after the restart.
        Assert.Equal(ApiResultCode.Error, _player.IsRefused(done => _account.SetFullName("مینا", " ", done)));

        Server.Restart();

        var account = _player.LoadGameData().accountDetails!;
        // 2001 was set first, yet the ids come back as "1005-2001": the second call kept the first
        // part, and their order is not the order of the calls.
        Assert.Equal(("1005-2001", Grade.C, false), (account.avatarPartIds, account.grade, account.notificationEnabled));
        Assert.Equal(("سارا", "سارا", "نوری"), (account.displayName, account.firstName, account.lastName));
    }

    [Fact]
    public void RewardsAndFreeRenamesRunOut()
    {
        var inviter = NewPlayer();
        var links = inviter.Succeeds<InviteCodeServiceOutput>(inviter.Get<IAccountService>().GetReferralLinks);
        // The code is what follows the "=" in the link; a second "=" would cut it short.
        var code = links.directLink!.Split('=')[1];
        // Listening has to start before the calls below, or a message they caused would be missed.
        var hub = _player.Listen();
        // A player can't redeem their own code.
        Assert.Equal(ApiResultCode.NotFound, inviter.IsRefused(done => inviter.Get<IAccountService>().RedeemInviterCode(code, done)));

        _player.Succeeds(_account.CompleteTutorial);
        _player.Succeeds(done => _account.RedeemInviterCode(code, done));
        // Relies on each rename lowering the count that Account shows; if it stayed the same, this
        // loop would never end. The added "!" makes every name differ from the last.
        while (_player.Account.renameAbilityCount > 0)
        {
            _player.Succeeds(done => _account.ChangeDisplayName(_player.Account.displayName + "!", done));
        }

        Assert.Equal(ApiResultCode.RewardAlreadyClaimed, _player.IsRefused(_account.CompleteTutorial));
        Assert.Equal(ApiResultCode.PermissionNotAllowed, _player.IsRefused(done => _account.RedeemInviterCode(code, done)));
        Assert.Equal(ApiResultCode.PermissionNotAllowed, _player.IsRefused(done => _account.ChangeDisplayName("مینا", done)));
        // An exact sum: each reward is paid once, the refused repeats add nothing, and the renames
        // cost no coins.
        Assert.Equal(Economy.StartingCoins + Economy.TutorialReward + Economy.InviteReward, _player.OnServer.Coins);
        // The player's own calls must not send them an update through the hub.
        Assert.Empty(hub.Take("UserUpdated"));
    }

    [Fact]
    public void AnErrorCanBeReportedBeforeAnyLogin()
    {
        // A new device has no tokens, so the report must be accepted without a login.
        var device = NewDevice();

        device.Succeeds(done => device.Get<IClientService>().LogError("boom", "at Main", Tavrin.Engine.LogType.Exception, done));

        Assert.Equal("boom", Server.Read(world => world.Table<ClientError>().Single().Report.message));
    }

    [Fact]
    public void TheWorldIsFullOfDistinctPlayersWhoseFiguresAddUp()
    {
        var bots = Server.Read(world => world.Players.Where(player => player.IsBot));

        Assert.True(bots.DistinctBy(bot => bot.DisplayName).Count() > 200);
        Assert.True(bots.Min(bot => bot.Level) <= 2 && bots.Max(bot => bot.Level) >= 30);
        // InRange includes both ends, hence the - 1: experience equal to the capacity would belong
        // to the next level.
        Assert.All(bots, bot => Assert.InRange(bot.Experience, 0, Levels.Capacity(bot.Level) - 1));
        Assert.All(bots.SelectMany(bot => bot.Answers.Values), tally => Assert.True(tally is { Correct: >= 0, Incorrect: >= 0 }));
    }

    /// <summary>
    /// Returns the login id that has to be sent back together with the code. The service method is
    /// named for email, but here it is given a mobile number.
    /// </summary>
    private static long RequestCode(OnlinePlayer device, string mobile) => device.Succeeds<RequestLoginVerificationCodeServiceOutput>(
        done => device.Get<IClientService>().RequestLoginVerificationCodeByEmail(mobile, done)).loginId;
}
