/*
 * Sends the requests a client needs around a session: finding guest accounts, logging in,
 * refreshing tokens, logging errors and setting up notifications. Logins, refreshes and error logs
 * take ready-made input objects and post them unchanged. This class stores none of the answers, so
 * a caller has to take what it needs from the callback.
 */
using System.Collections;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Client;

namespace Tavrin.WebApi;

/// <inheritdoc/>
public sealed class ClientApi(WebApiClient client) : IClientApi
{
    /// <summary>
    /// The answer is an array, so callers should be ready for no account or several on one device.
    /// </summary>
    public IEnumerator GetAccountsByDeviceId(string deviceId, Action<HttpResponse<AccountsByDeviceIdApiOutput[]>> callback) =>
        client.Get("Accounts/GetGuestAccounts", callback, "deviceId", deviceId);

    public IEnumerator LogError(LogErrorApiInput input, Action<HttpResponse> callback) =>
        client.PostStored("Clients/Log", callback, input);

    /// <summary>
    /// Uses the guest login route, yet answers with the same LoginApiOutput as LoginByMobile, so
    /// both logins can share their handling.
    /// </summary>
    public IEnumerator LoginByUserId(LoginByUserIdApiInput input, Action<HttpResponse<LoginApiOutput>> callback) =>
        client.PostStored("Auth/LoginAsGuest", callback, input);

    public IEnumerator LoginByMobile(LoginByVerificationCodeApiInput input, Action<HttpResponse<LoginApiOutput>> callback) =>
        client.PostStored("Auth/LoginByMobile", callback, input);

    public IEnumerator RefreshTokens(RefreshTokensApiInput input, Action<HttpResponse<RefreshTokensApiOutput>> callback) =>
        client.PostStored("Auth/RefreshTokens", callback, input);

    public IEnumerator RequestLoginVerificationCodeByEmail(
        string? email, Action<HttpResponse<RequestLoginVerificationCodeApiOutput>> callback) =>
        client.PostStored("Auth/GetMobileLoginCode", callback, new RequestLoginCodeByEmailApiInput { mobile = email });

    /// <summary>
    /// Sends true or false to the same route, which concerns game-turn notices.
    /// </summary>
    public IEnumerator SetNotificationState(bool notificationEnabled, Action<HttpResponse> callback) =>
        client.PostStored(
            "Settings/SetGameTurnNotificationStatus",
            callback,
            new NotificationApiInput { enabled = notificationEnabled });

    /// <summary>
    /// The token travels separately from the on/off state, which SetNotificationState sends.
    /// </summary>
    public IEnumerator SetNotificationToken(string notificationToken, Action<HttpResponse> callback) =>
        client.PostStored("Startup/SetNotificationToken", callback, new NotificationTokenApiInput { token = notificationToken });
}
