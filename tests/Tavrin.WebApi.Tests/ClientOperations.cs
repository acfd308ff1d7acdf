/*
 * Lists the requests that IClientApi must send for guest accounts, error logs, logins, settings
 * and notification tokens. A row pairs an expected method, path and body with the call that should
 * produce them. The inherited tests in OperationTable take the rows by name: one compares the
 * request that was sent, the other feeds the call damaged answers. Nothing runs here by itself, so
 * an operation is covered by adding its row.
 */
namespace Tavrin.WebApi.Tests;

public sealed class ClientOperations : OperationTable<ClientOperations>
{
    /// <summary>
    /// Bodies are compared as text, so key order and spacing count. SetGameTurnNotificationStatus
    /// can stand here twice because the body is part of a row's name; two rows with the same name
    /// would make the lookup by Single throw.
    /// </summary>
    protected override Row[] Rows =>
    [
        Get<IClientApi>("Accounts/GetGuestAccounts?deviceId=d1", (api, done) => api.GetAccountsByDeviceId("d1", done)),
        Post<IClientApi>("Clients/Log", """{"message":"m","stackTrace":"s","type":"Exception"}""",
            (api, done) => api.LogError(new() { message = "m", stackTrace = "s", type = "Exception" }, done)),
        Post<IClientApi>("Auth/LoginAsGuest", """{"encryptedDeviceId":"e","platform":3,"platformVersion":"1.2.3","userId":42}""",
            (api, done) => api.LoginByUserId(
                new() { encryptedDeviceId = "e", platform = 3, platformVersion = "1.2.3", userId = 42 }, done)),
        Post<IClientApi>("Auth/LoginByMobile",
            """{"code":"c","encryptedDeviceId":"e","loginId":9,"platform":3,"platformVersion":"1.2.3"}""",
            (api, done) => api.LoginByMobile(
                new() { code = "c", encryptedDeviceId = "e", loginId = 9, platform = 3, platformVersion = "1.2.3" }, done)),
        Post<IClientApi>("Auth/RefreshTokens", """{"platform":3,"platformVersion":"1.2.3","refreshToken":"r"}""",
            (api, done) => api.RefreshTokens(new() { platform = 3, platformVersion = "1.2.3", refreshToken = "r" }, done)),
        Post<IClientApi>("Auth/GetMobileLoginCode", """{"mobile":"0912"}""",
            (api, done) => api.RequestLoginVerificationCodeByEmail("0912", done)),
        Post<IClientApi>("Settings/SetGameTurnNotificationStatus", """{"enabled":false}""",
            (api, done) => api.SetNotificationState(false, done)),
        Post<IClientApi>("Settings/SetGameTurnNotificationStatus", """{"enabled":true}""",
            (api, done) => api.SetNotificationState(true, done)),
        Post<IClientApi>("Startup/SetNotificationToken", """{"token":"t"}""", (api, done) => api.SetNotificationToken("t", done)),
    ];
}
