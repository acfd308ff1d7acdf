using System.Collections;
using Tavrin.Domain;
using Tavrin.Domain.Client;
using Tavrin.Engine;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Client;

namespace Tavrin.Services;

/// <summary>What concerns this installation rather than the game: logins, tokens, error reports and notifications.</summary>
public interface IClientService
{
    /// <summary>The login that waits for its code, once saved or loaded.</summary>
    TempLoginCredential? tempLoginCredential { get; }

    void DeleteTempLoginCredential();

    IEnumerator GetAccountsByDeviceId(Action<ServiceResponse<AccountsByDeviceIdServiceOutput[]>> callback);

    void LoadTempLoginCredential();

    IEnumerator LogError(string message, string stackTrace, LogType type, Action<ServiceResponse> callback);

    IEnumerator LoginByUserId(long userId, Action<ServiceResponse<OAuthTokens>> callback);

    IEnumerator LoginByVerificationCode(long loginId, string verificationCode, Action<ServiceResponse<OAuthTokens>> callback);

    /// <summary>Whatever the server answers, the output is the tokens held afterwards.</summary>
    IEnumerator RefreshTokens(Action<ServiceResponse<OAuthTokens>> callback);

    /// <summary>Despite the names, <paramref name="email"/> is the mobile number that the player typed.</summary>
    IEnumerator RequestLoginVerificationCodeByEmail(
        string email, Action<ServiceResponse<RequestLoginVerificationCodeServiceOutput>> callback);

    void SaveTempLoginCredentail(string email, long loginId);

    IEnumerator SetNotificationState(bool notificationEnabled, Action<ServiceResponse> callback);

    IEnumerator SetNotificationToken(string notificationToken, Action<ServiceResponse> callback);
}
