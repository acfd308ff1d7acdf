using System.Collections;
using Tavrin.Domain.Account;
using Tavrin.Domain.Enums;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Account;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Services;

/// <summary>
/// The player's account: registration, profile, friends, private chat and referrals.
/// A successful operation patches <see cref="data"/> before it calls back.
/// </summary>
public interface IAccountService
{
    /// <summary>The account inside the current game data, or none before the first load.</summary>
    AccountDetailsServiceModel? data { get; }

    /// <summary>Whether this run created a guest account.</summary>
    bool isFirstRun { get; set; }

    TempEmailRegistrationCredential? tempEmailRegistrationCredential { get; }

    TempMobileRegistrationCredential? tempMobileRegistrationCredential { get; }

    /// <summary>Like the hint prices, this needs the game data.</summary>
    long userId { get; }

    /// <summary>Raised with the old and the new account, so that listeners can move their subscriptions.</summary>
    event Action<AccountDetailsServiceModel?, AccountDetailsServiceModel?>? dataChanged;

    IEnumerator AddFriend(
        long id, string? displayName, int level, int score, string? avatarPartIds, Action<ServiceResponse> callback);

    IEnumerator Block(long userId, Action<ServiceResponse> callback);

    IEnumerator ChangeDisplayName(string displayName, Action<ServiceResponse> callback);

    IEnumerator CompleteTutorial(Action<ServiceResponse> callback);

    IEnumerator ConfirmEmail(string verificationCode, Action<ServiceResponse> callback);

    IEnumerator ConfirmMobile(string verificationCode, Action<ServiceResponse> callback);

    /// <summary>Registers a guest account for this device. The caller logs it in.</summary>
    IEnumerator Create(Action<ServiceResponse<CreateServiceOutput>> callback);

    void DeleteTempEmailRegistrationCredential();

    void DeleteTempMobileRegistrationCredential();

    IEnumerator EnableChat(bool chatEnabled, Action<ServiceResponse> callback);

    int GetAllowAnsweringMultipleTimeCost();

    IEnumerator GetBlockedUsers(Action<ServiceResponse<UserServiceModel[]>> callback);

    /// <summary>The private chat with one user, in the reverse of the server's order.</summary>
    IEnumerator GetChat(long userId, Action<ServiceResponse<ChatServiceOutput[]>> callback);

    int GetExtraTimeHelpCost();

    IEnumerator GetFriends(Action<ServiceResponse<UserServiceModel[]>> callback);

    IEnumerator GetGameRequesters(Action<ServiceResponse<UserServiceModel[]>> callback);

    IEnumerator GetReferralLinks(Action<ServiceResponse<InviteCodeServiceOutput>> callback);

    int GetUseTwoWrongChoicesHintCost();

    void LoadTempEmailRegistrationCredential();

    void LoadTempMobileRegistrationCredential();

    IEnumerator RedeemInviterCode(string code, Action<ServiceResponse> callback);

    IEnumerator RemoveFriend(long userId, Action<ServiceResponse> callback);

    IEnumerator SendMessage(long userId, string Message, Action<ServiceResponse> callback);

    /// <summary>Wears one part in place of the part of the same type.</summary>
    IEnumerator SetAvatar(int avatarPartId, Action<ServiceResponse> callback);

    IEnumerator SetEmail(string email, Action<ServiceResponse> callback);

    IEnumerator SetFriendlyGameState(FriendlyGameRequest value, Action<ServiceResponse> callback);

    IEnumerator SetFullName(string? firstName, string? family, Action<ServiceResponse> callback);

    IEnumerator SetFullNameAndGrade(string? firstName, string? family, Grade grade, Action<ServiceResponse> callback);

    IEnumerator SetGrade(Grade grade, Action<ServiceResponse> callback);

    IEnumerator SetMobile(string mobile, Action<ServiceResponse> callback);

    IEnumerator Unblock(long userId, Action<ServiceResponse> callback);

    /// <summary>Valid means that the access token lasts more than <paramref name="expireThreshold"/> seconds from now.</summary>
    OAuthTokensValidationResult ValidateTokens(int expireThreshold);
}
