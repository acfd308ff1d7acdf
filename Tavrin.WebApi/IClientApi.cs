/*
 * Declares the session and device requests that ClientApi sends. Results come through the callback
 * once the caller runs the returned IEnumerator, and keeping them is the caller's job.
 */
using System.Collections;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Client;

namespace Tavrin.WebApi;

/// <summary>Logins, tokens, error reports and notifications: what concerns the client rather than the game.</summary>
public interface IClientApi
{
    IEnumerator GetAccountsByDeviceId(string deviceId, Action<HttpResponse<AccountsByDeviceIdApiOutput[]>> callback);

    IEnumerator LogError(LogErrorApiInput input, Action<HttpResponse> callback);

    /// <summary>
    /// Shares its output type with LoginByMobile, so either login can feed the same code.
    /// </summary>
    IEnumerator LoginByUserId(LoginByUserIdApiInput input, Action<HttpResponse<LoginApiOutput>> callback);

    IEnumerator LoginByMobile(LoginByVerificationCodeApiInput input, Action<HttpResponse<LoginApiOutput>> callback);

    IEnumerator RefreshTokens(RefreshTokensApiInput input, Action<HttpResponse<RefreshTokensApiOutput>> callback);

    IEnumerator RequestLoginVerificationCodeByEmail(
        string? email, Action<HttpResponse<RequestLoginVerificationCodeApiOutput>> callback);

    /// <summary>
    /// Switches notices on or off; the device's token is sent separately by SetNotificationToken.
    /// </summary>
    IEnumerator SetNotificationState(bool notificationEnabled, Action<HttpResponse> callback);

    IEnumerator SetNotificationToken(string notificationToken, Action<HttpResponse> callback);
}
