/*
 * Signs the player in, renews the tokens and sends client-level calls such as error logs and
 * notification settings. Both logins go through Login and OnLogin to Keep, and RefreshTokens
 * reaches Keep directly, so a new token pair is stored only after passing its checks. The stored
 * pair lives in the token service, not here. A separate slot holds the email and login id of a
 * login that is waiting for its verification code.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Tavrin.DataAccess;
using Tavrin.Domain;
using Tavrin.Domain.Client;
using Tavrin.Engine;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Client;
using Tavrin.WebApi;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Client;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class ClientService(
    IClientApi api,
    ServiceOperations operations,
    AppSettings appSettings,
    IUserTokenService accessTokenService,
    DeviceIdentity deviceIdentity,
    IRepository repository) : IClientService
{
    // A long signed token is about a kilobyte; a server's header limit is some tens of them, shared by every header.
    private const int LongestToken = 8 * 1024;

    private readonly CredentialSlot<TempLoginCredential> _credential = new(repository);

    public TempLoginCredential? tempLoginCredential => _credential.Held;

    public void SaveTempLoginCredentail(string email, long loginId) =>
        _credential.Save(credential => (credential.email, credential.loginId) = (email, loginId));

    public void LoadTempLoginCredential() => _credential.Load();

    public void DeleteTempLoginCredential() => _credential.Delete();

    /// <summary>
    /// Sends the plain device id, whereas the logins send the encrypted one; the two are not
    /// interchangeable in these inputs.
    /// </summary>
    public IEnumerator GetAccountsByDeviceId(Action<ServiceResponse<AccountsByDeviceIdServiceOutput[]>> callback) =>
        operations.Call<AccountsByDeviceIdApiOutput[]>(done => api.GetAccountsByDeviceId(deviceIdentity.DeviceId, done))
            .Map(ClientMapper.ToAccounts)
            .Reply(callback);

    public IEnumerator LoginByUserId(long userId, Action<ServiceResponse<OAuthTokens>> callback) => Login(
        done => api.LoginByUserId(
            new LoginByUserIdApiInput
            {
                encryptedDeviceId = deviceIdentity.GetEncryptedDeviceId(),
                platform = appSettings.marketModule.id,
                platformVersion = appSettings.version,
                userId = userId,
            },
            done),
        callback);

    public IEnumerator RequestLoginVerificationCodeByEmail(
        string email, Action<ServiceResponse<RequestLoginVerificationCodeServiceOutput>> callback) =>
        operations.Call<RequestLoginVerificationCodeApiOutput>(done => api.RequestLoginVerificationCodeByEmail(email, done))
            .Map(ClientMapper.ToWaitingLogin)
            .Reply(callback);

    public IEnumerator LoginByVerificationCode(
        long loginId, string verificationCode, Action<ServiceResponse<OAuthTokens>> callback) => Login(
        done => api.LoginByMobile(
            new LoginByVerificationCodeApiInput
            {
                code = verificationCode,
                encryptedDeviceId = deviceIdentity.GetEncryptedDeviceId(),
                loginId = loginId,
                platform = appSettings.marketModule.id,
                platformVersion = appSettings.version,
            },
            done),
        callback);

    /// <summary>
    /// Except when the internet is unreachable, the caller gets the tokens now in store with the
    /// outcome of the call. After a success that is the new pair. After a failure, or a pair that
    /// Keep turned down, it is the old one, since Keep had not replaced it. Without a connection
    /// the response is passed on unchanged.
    /// </summary>
    public IEnumerator RefreshTokens(Action<ServiceResponse<OAuthTokens>> callback) =>
        operations.Call<RefreshTokensApiOutput>(done => api.RefreshTokens(NewRefreshInput(), done))
            .Map(renewed => Keep(renewed.accessToken, renewed.refreshToken, renewed.expire))
            .RequireModel()
            .Reply(response => callback(
                response.isInternetNotReachable ? response : new ServiceResponse<OAuthTokens>(response, accessTokenService.tokens)));

    public IEnumerator LogError(string message, string stackTrace, LogType type, Action<ServiceResponse> callback)
    {
        // The type travels as the enum's name, such as "Error", and not as its number.
        var report = new LogErrorApiInput { message = message, stackTrace = stackTrace, type = type.ToString() };
        return operations.Call(done => api.LogError(report, done)).Reply(callback);
    }

    public IEnumerator SetNotificationState(bool notificationEnabled, Action<ServiceResponse> callback) =>
        operations.Call(done => api.SetNotificationState(notificationEnabled, done)).Reply(callback);

    public IEnumerator SetNotificationToken(string notificationToken, Action<ServiceResponse> callback) =>
        operations.Call(done => api.SetNotificationToken(notificationToken, done)).Reply(callback);

    /// <summary>
    /// The shared tail of both logins: request supplies the API call, and OnLogin stores the tokens
    /// as a side effect of the mapping. RequireModel has to follow Map, because a rejected pair
    /// shows up only as the null that Map returns.
    /// </summary>
    private IEnumerator Login(
        Func<Action<HttpResponse<LoginApiOutput>>, IEnumerator> request, Action<ServiceResponse<OAuthTokens>> callback) =>
        operations.Call(request).Map(OnLogin).RequireModel().Reply(callback);

    private OAuthTokens? OnLogin(LoginApiOutput login) => Keep(login.accessToken, login.refreshToken, login.expire);

    /// <summary>
    /// Built inside the request's delegate, so the refresh token is read from the store for that
    /// request and not held in a field.
    /// </summary>
    private RefreshTokensApiInput NewRefreshInput() => new()
    {
        platform = appSettings.marketModule.id,
        platformVersion = appSettings.version,
        refreshToken = accessTokenService.tokens.refreshToken,
    };

    private OAuthTokens? Keep(string? accessToken, string? refreshToken, int expire)
    {
        // Storing an empty pair would log the player out, and a token that cannot go into a header would fail every request.
        if (!IsToken(accessToken) || (refreshToken is not null && !IsToken(refreshToken)))
        {
            // Null marks a rejected pair and leaves the stored one in place. A refresh token may
            // be null but not empty: "abc.def" with null passes, while "abc.def" with "" fails the
            // length check. An access token "abc def" fails for its space, and one of 8193
            // characters is one over the limit.
            return null;
        }

        // The expiry is handed over together with the present server time, the same clock that
        // ValidateTokens in AccountService later compares against. The result is read back from
        // the store, so callers receive what was kept.
        accessTokenService.Set(accessToken, refreshToken, ServerTime.now, expire);
        return accessTokenService.tokens;
    }

    /// <summary>Whether the text is a bearer token: a few kilobytes at most of letters, digits and the marks that tokens use.</summary>
    private static bool IsToken([NotNullWhen(true)] string? token) =>
        token is { Length: > 0 and <= LongestToken }
        && token.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '.' or '_' or '~' or '+' or '/' or '=');
}
