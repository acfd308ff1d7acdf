/*
 * Turns account, settings and social actions into HTTP requests through the injected WebApiClient.
 * Changes are posted, mostly with a small input object built from the arguments, while reads use
 * Get or GetStored. The answer reaches the caller through the callback, as a generic HttpResponse
 * where data is expected and a plain one otherwise. Routes are spread over the Accounts, Users and
 * Settings areas, so a method's presence here does not tell its route prefix.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Account;
using Tavrin.WebApi.Models.Startup.GameData;

namespace Tavrin.WebApi;

/// <inheritdoc/>
public sealed class AccountApi(WebApiClient client) : IAccountApi
{
    /// <summary>
    /// Block, RemoveFriend and Unblock send the same body type, so the route string alone tells the
    /// server which of the four actions is meant.
    /// </summary>
    public IEnumerator AddFriend(long userId, Action<HttpResponse> callback) =>
        client.PostStored("Users/AddFriend", callback, new FriendBlockUnblockApiInput { userId = userId });

    public IEnumerator Block(long userId, Action<HttpResponse> callback) =>
        client.PostStored("Users/Block", callback, new FriendBlockUnblockApiInput { userId = userId });

    public IEnumerator ChangeDisplayName(string displayName, Action<HttpResponse> callback) =>
        client.PostStored("Accounts/ChangeDisplayName", callback, new DisplayNameApiInput { displayName = displayName });

    /// <summary>
    /// The route says everything here, so no input object is passed.
    /// </summary>
    public IEnumerator CompleteTutorial(Action<HttpResponse> callback) =>
        client.PostStored("Accounts/CompleteTutorial", callback);

    /// <summary>
    /// Second step of registering an email: SetEmail sends the address, this sends the code. The
    /// address is not repeated in the body.
    /// </summary>
    public IEnumerator ConfirmEmail(string verificationCode, Action<HttpResponse> callback) =>
        client.PostStored("Accounts/ConfirmEmailRegistration", callback, new VerificationCode { code = verificationCode });

    /// <summary>
    /// Follows SetMobile as ConfirmEmail follows SetEmail. Both send a VerificationCode, so the
    /// route decides which contact is confirmed.
    /// </summary>
    public IEnumerator ConfirmMobile(string verificationCode, Action<HttpResponse> callback) =>
        client.PostStored("Accounts/ConfirmMobileRegistration", callback, new VerificationCode { code = verificationCode });

    /// <summary>
    /// The id is forwarded as given and nothing is encrypted here, so the caller has to encrypt it
    /// beforehand.
    /// </summary>
    public IEnumerator Create(string encryptedDeviceId, Action<HttpResponse<CreateApiOutput>> callback) =>
        client.PostStored("Accounts/Create", callback, new CreateApiInput { encryptedDeviceId = encryptedDeviceId });

    /// <summary>
    /// One route serves both directions: true turns chat on, false turns it off.
    /// </summary>
    public IEnumerator EnableChat(bool chatEnabled, Action<HttpResponse> callback) =>
        client.PostStored("Settings/SetChatStatus", callback, new EnableChatApiInput { enabled = chatEnabled });

    public IEnumerator GetBlockedUsers(Action<HttpResponse<UserApiModel[]>> callback) =>
        client.Get("Users/GetBlockedUsers", callback);

    /// <summary>
    /// The client takes a parameter as a name followed by its value, so the two must stay side by
    /// side in this order.
    /// </summary>
    public IEnumerator GetChat(long userId, Action<HttpResponse<ChatApiOutput[]>> callback) =>
        client.GetStored("Users/GetChat", callback, "UserId", userId);

    public IEnumerator GetFriends(Action<HttpResponse<UserApiModel[]>> callback) =>
        client.Get("Users/GetFriends", callback);

    public IEnumerator GetGameRequesters(Action<HttpResponse<UserApiModel[]>> callback) =>
        client.Get("Users/GetGameRequesters", callback);

    public IEnumerator GetReferralLinks(Action<HttpResponse<InviteCodeApiOutput>> callback) =>
        client.Get("Accounts/GetReferralLinks", callback);

    public IEnumerator RedeemInviterCode(string code, Action<HttpResponse> callback) =>
        client.PostStored("Accounts/RedeemInviterCode", callback, new CodeApiInput { code = code });

    public IEnumerator RemoveFriend(long userId, Action<HttpResponse> callback) =>
        client.PostStored("Users/RemoveFriend", callback, new FriendBlockUnblockApiInput { userId = userId });

    public IEnumerator SendMessage(long userId, string Message, Action<HttpResponse> callback) =>
        client.PostStored("Users/SendMessage", callback, new SendMessageRequestApiInput { message = Message, userId = userId });

    public IEnumerator SetAvatar(int avatar, Action<HttpResponse> callback) =>
        client.PostStored("Accounts/SetAvatar", callback, new AvatarApiInput { avatar = avatar });

    /// <summary>
    /// Goes to the RegisterEmail route, which opens the exchange that ConfirmEmail completes.
    /// </summary>
    public IEnumerator SetEmail(string email, Action<HttpResponse> callback) =>
        client.PostStored("Accounts/RegisterEmail", callback, new EmailApiInput { email = email });

    public IEnumerator SetFriendlyGameState(FriendlyGameRequest value, Action<HttpResponse> callback) =>
        client.PostStored(
            "Settings/SetFriendlyGameRequestStatus",
            callback,
            new FriendlyGameStateApiInput { friendlyGameRequestStatus = value });

    /// <summary>
    /// Either name may be null and is copied into the input as it is, with no default put in its
    /// place.
    /// </summary>
    public IEnumerator SetFullName(string? firstName, string? lastName, Action<HttpResponse> callback) =>
        client.PostStored("Accounts/SetFullName", callback, new SetFullNameApiInput { firstName = firstName, lastName = lastName });

    /// <summary>
    /// family fills lastName, the field SetFullName also uses. Name and grade travel in one request
    /// with one callback, where SetFullName followed by SetGrade would give two outcomes to handle.
    /// </summary>
    public IEnumerator SetFullNameAndGrade(string? firstName, string? family, Grade grade, Action<HttpResponse> callback) =>
        client.PostStored(
            "Accounts/SetFullNameAndGrade",
            callback,
            new SetFullNameAndGradeApiInput { firstName = firstName, lastName = family, grade = grade });

    public IEnumerator SetGrade(Grade grade, Action<HttpResponse> callback) =>
        client.PostStored("Accounts/SetGrade", callback, new SetGradeApiInput { grade = grade });

    /// <summary>
    /// Opens the mobile registration; the code is sent later through ConfirmMobile.
    /// </summary>
    public IEnumerator SetMobile(string mobile, Action<HttpResponse> callback) =>
        client.PostStored("Accounts/RegisterMobile", callback, new MobileApiInput { mobile = mobile });

    public IEnumerator Unblock(long userId, Action<HttpResponse> callback) =>
        client.PostStored("Users/Unblock", callback, new FriendBlockUnblockApiInput { userId = userId });
}
