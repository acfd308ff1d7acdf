/*
 * Follows a login from creating a guest to storing, validating, refreshing and reloading its
 * tokens. Each test queues server answers, calls the client or account service, and then looks at
 * the token store or at the body of the last request. Client.Relaunch starts the app anew on what
 * was stored, so a check after it concerns saved state and not memory. Time comes from ServerTime
 * and moves on with the engine's frames, which lets expiry be tested to the second.
 */
using Newtonsoft.Json.Linq;
using Tavrin.Core.Securtiy;
using Tavrin.Domain;
using Tavrin.Domain.Enums;
using Tavrin.Engine;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Account;
using Tavrin.Services.Models.Client;

namespace Tavrin.Services.Tests.Account;

public sealed class LoginTests : ServiceTest<IClientService>
{
    /// <summary>
    /// The expiry is a life in seconds: 3600 puts it one hour after the server's time.
    /// </summary>
    private const string Tokens = """{"accessToken":"access","refreshToken":"refresh","expire":3600}""";

    private IAccountService Account => Client.Get<IAccountService>();

    private IUserTokenService TokenStore => Client.Get<IUserTokenService>();

    /// <summary>
    /// Reads the latest request each time, so use it before the next call goes out.
    /// </summary>
    private JObject LastBody => JObject.Parse(Server.Requests[^1].Body);

    /// <summary>
    /// A login is needed when both tokens are missing; with one of them left a refresh is asked
    /// for. The life must exceed the threshold of 120: 120 seconds still means a refresh and 121 is
    /// valid.
    /// </summary>
    [Theory]
    [InlineData("", "", 9999, OAuthTokensValidationResult.LogingNeeded)]
    [InlineData(null, "r", 9999, OAuthTokensValidationResult.RefreshTokensNeeded)]
    [InlineData("a", "", 0, OAuthTokensValidationResult.RefreshTokensNeeded)]
    [InlineData("a", "r", 120, OAuthTokensValidationResult.RefreshTokensNeeded)]
    [InlineData("a", "r", 121, OAuthTokensValidationResult.Valid)]
    public void TokensAreValidOnlyBeyondTheThreshold(string? access, string refresh, int life, OAuthTokensValidationResult expected)
    {
        ServerTime.now = new DateTime(2001, 1, 1);
        TokenStore.Set(access, refresh, ServerTime.now, life);

        Assert.Equal(expected, Account.ValidateTokens(120));
    }

    [Fact]
    public void AGuestIsCreatedAndLoggedInUnderTheEncryptedDeviceIdAndStaysLoggedIn()
    {
        Assert.Equal(OAuthTokensValidationResult.LogingNeeded, Account.ValidateTokens(0));
        Server.Succeeds("""{"userId":42}""").Succeeds(Tokens);

        var created = Call<CreateServiceOutput>(Account.Create);
        Assert.True(Account.isFirstRun);
        Assert.Equal(Client.Device.UniqueId, SentDeviceId());

        var login = Call<OAuthTokens>(done => Service.LoginByUserId(created.output!.userId, done));
        // The response hands out the store's own object, not a copy of it.
        Assert.Same(TokenStore.tokens, login.output);
        Assert.Equal((Client.Device.UniqueId, 42), (SentDeviceId(), (int)LastBody["userId"]!));
        Assert.Equal((1, "1.0.0"), ((int)LastBody["platform"]!, (string?)LastBody["platformVersion"]));

        Client.Relaunch();
        Assert.Equal(("access", "refresh"), (TokenStore.tokens.accessToken, TokenStore.tokens.refreshToken));
        Assert.Equal(ServerTime.now.AddHours(1), TokenStore.tokens.expireTime);
    }

    [Fact]
    public void AnOkThatBringsNoAccountOrNoTokensIsAFailure()
    {
        // Both answers report success but carry no model, and the service has to turn that into a
        // failure.
        Server.Succeeds().Succeeds();

        Assert.False(Call<CreateServiceOutput>(Account.Create).isSucceeded);
        Assert.False(Call<OAuthTokens>(done => Service.LoginByUserId(42, done)).isSucceeded);

        Assert.False(Account.isFirstRun);
        Assert.Equal(OAuthTokensValidationResult.LogingNeeded, Account.ValidateTokens(0));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("{}")]
    public void ARefreshThatBringsNoTokensFailsAndKeepsTheLogin(string model)
    {
        TokenStore.Set("access", "refresh", ServerTime.now, 60);
        Server.Succeeds(model);

        var response = Call<OAuthTokens>(Service.RefreshTokens);

        // The response fails but still carries the old pair, so a caller can't take an output as
        // proof of a refresh.
        Assert.True(response is { isSucceeded: false, isHandled: false, output: { accessToken: "access", refreshToken: "refresh" } });
    }

    /// <summary>
    /// The values are pieces of JSON with their own quotes, so that null can be sent as a real null
    /// and the escapes are decoded by the parser.
    /// </summary>
    [Theory]
    [InlineData("\"\"", "\"refresh\"")]
    [InlineData("\"access\"", "\"\"")]
    [InlineData("\"acc ess\"", "\"refresh\"")]
    [InlineData("\"access\"", "\"ref\\nresh\"")]
    [InlineData("\"access\\u200b\"", "\"refresh\"")]
    [InlineData("\"توکن\"", "\"refresh\"")]
    [InlineData("null", "\"refresh\"")]
    [InlineData("LONG", "\"refresh\"")]
    public void ALoginOrRefreshWhoseTokensCouldNotTravelIsRefusedAndTheOldPairStays(string access, string refresh)
    {
        // An attribute takes constants only, so LONG stands for a token built here, one character
        // over the limit of 8192.
        access = access == "LONG" ? $"\"{new string('a', 8 * 1024 + 1)}\"" : access;
        var answer = $$"""{"accessToken":{{access}},"refreshToken":{{refresh}},"expire":3600}""";
        TokenStore.Set("kept", "kept-refresh", ServerTime.now, 60);
        // The same answer is queued twice, once for the login and once for the refresh.
        Server.Succeeds(answer).Succeeds(answer);

        Assert.False(Call<OAuthTokens>(done => Service.LoginByUserId(42, done)).isSucceeded);
        Assert.False(Call<OAuthTokens>(Service.RefreshTokens).isSucceeded);

        Client.Relaunch();
        Assert.Equal(("kept", "kept-refresh"), (TokenStore.tokens.accessToken, TokenStore.tokens.refreshToken));
    }

    [Fact]
    public void ATokenOfTheLongestKindOrWithEveryMarkIsTakenAndStillThereAtTheNextLaunch()
    {
        // Exactly 8192 characters, the longest token that is still accepted.
        var longest = new string('a', 8 * 1024);
        Server.Succeeds($$"""{"accessToken":"{{longest}}","refreshToken":"a-b.c_d~e+f/g=","expire":3600}""");

        Assert.True(Call<OAuthTokens>(done => Service.LoginByUserId(42, done)).isSucceeded);
        Assert.Equal((longest, "a-b.c_d~e+f/g="), (TokenStore.tokens.accessToken, TokenStore.tokens.refreshToken));
        Client.Relaunch();
        Assert.Equal((longest, "a-b.c_d~e+f/g="), (TokenStore.tokens.accessToken, TokenStore.tokens.refreshToken));
    }

    [Theory]
    [InlineData("with space", "refresh")]
    [InlineData("access", "zero\u200bwidth")]
    [InlineData("access", "line\nbreak")]
    [InlineData("LONG", "refresh")]
    public void AStoredPairDamagedSoThatItCannotTravelCountsAsNoLoginAtTheNextLaunch(string access, string refresh)
    {
        // Set stores the pair without complaint; it is the next launch that examines it and turns
        // it down.
        TokenStore.Set(access == "LONG" ? new string('a', 8 * 1024 + 1) : access, refresh, ServerTime.now, 3600);

        Client.Relaunch();

        Assert.Equal(OAuthTokensValidationResult.LogingNeeded, Account.ValidateTokens(0));
        Client.Relaunch();
        // Both tokens are gone although just one was damaged, and they stay gone after a further
        // launch.
        Assert.Equal((null, null), (TokenStore.tokens.accessToken, TokenStore.tokens.refreshToken));
    }

    [Fact]
    public void EarlierGuestsAreListedByThePlainDeviceId()
    {
        Server.Succeeds("""[{"avatar":"1001-2001","userId":42}]""");

        var guests = Call<AccountsByDeviceIdServiceOutput[]>(Service.GetAccountsByDeviceId);

        Assert.Equal([("1001-2001", 42)], guests.output!.Select(guest => (guest.avatarPartIds, guest.userId)));
        // The id travels unencrypted in the query here, unlike in the creation and login requests,
        // whose bodies carry it encrypted.
        Assert.EndsWith($"?deviceId={Client.Device.UniqueId}", Server.Requests[0].Path);
    }

    [Fact]
    public void ALoginByCodeSurvivesARelaunchForTenMinutesFromItsLastRequest()
    {
        Service.SaveTempLoginCredentail("0911", 1);
        RelaunchAfter(seconds: 300);
        Service.SaveTempLoginCredentail("0912", 2);

        // This is 899 seconds after the first request but 599 after the second, so the ten minutes
        // are counted anew from the latest one.
        RelaunchAfter(seconds: 599);
        Service.LoadTempLoginCredential();
        Assert.True(Service.tempLoginCredential is { email: "0912", loginId: 2 });

        Server.Succeeds(Tokens);
        Call<OAuthTokens>(done => Service.LoginByVerificationCode(2, "12345", done));
        Assert.Equal((2, "12345", Client.Device.UniqueId), ((int)LastBody["loginId"]!, (string?)LastBody["code"], SentDeviceId()));
        Assert.Equal("access", TokenStore.tokens.accessToken);

        // One more second brings the age to 600, at which the login no longer counts.
        RelaunchAfter(seconds: 1);
        Service.LoadTempLoginCredential();
        Assert.Null(Service.tempLoginCredential);
    }

    [Fact]
    public void TokensOfAnOlderInstallAreTakenOverOnceAndRefreshed()
    {
        // The old pair has no known expiry, so it leads to a refresh and not to a new login.
        Client.Get<IPreferences>().SetString("AccessToken", "old access");
        Client.Get<IPreferences>().SetString("RefreshToken", "old refresh");
        Assert.Equal(OAuthTokensValidationResult.RefreshTokensNeeded, Account.ValidateTokens(1));

        // No answer is queued, so the call ends as a network error, after which the old pair must
        // still be there for another try.
        var failed = Call<OAuthTokens>(Service.RefreshTokens);
        Assert.True(failed is { isNetworkError: true, output.accessToken: "old access" });

        Server.Succeeds(Tokens);
        var renewed = Call<OAuthTokens>(Service.RefreshTokens);
        Assert.True(renewed is { isSucceeded: true, output.accessToken: "access" });
        Assert.Equal("old refresh", (string?)LastBody["refreshToken"]);

        // The old preferences must not be taken over again at this launch, or they would replace
        // the renewed pair.
        Client.Relaunch();
        Assert.Equal("refresh", TokenStore.tokens.refreshToken);
    }

    [Fact]
    public void AnErrorIsReportedEvenWhileAnotherRequestHoldsThePendingSlot()
    {
        // The 503 leaves the notification change held as the pending request, and the error report
        // has to go out past it.
        Server.Answers(503, "").Succeeds();
        Call(done => Service.SetNotificationState(true, done));

        var report = Call(done => Service.LogError("boom", "at Main", LogType.Exception, done));

        Assert.True(report.isSucceeded);
        Assert.Equal("""{"message":"boom","stackTrace":"at Main","type":"Exception"}""", Server.Requests[1].Body);
    }

    /// <summary>
    /// Decrypts the id from the last request, so tests compare it with the device's own id and not
    /// with a cipher text.
    /// </summary>
    private string SentDeviceId() => Client.Get<ICryptographyService>()
        .Decrypt((string)LastBody["encryptedDeviceId"]!, Client.Get<CryptographySettings>().DeviceIdPassword);

    /// <summary>
    /// Time moves before the relaunch, so the new start already sees the later clock.
    /// </summary>
    private void RelaunchAfter(int seconds)
    {
        Client.Engine.Frame(seconds);
        Client.Relaunch();
    }
}
