/*
 * Declares the server calls about a player's own account and dealings with other users, which
 * AccountApi carries out. A call returns an IEnumerator for the caller to run, and its outcome
 * comes through the callback, not the return value. Contact details take two calls in order:
 * SetEmail or SetMobile, then the matching confirmation with the code.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Account;
using Tavrin.WebApi.Models.Startup.GameData;

namespace Tavrin.WebApi;

/// <summary>The player's registration, profile, settings, friends, private chat and referrals.</summary>
public interface IAccountApi
{
    /// <summary>
    /// userId is the other player, as it is in Block, RemoveFriend, Unblock, GetChat and
    /// SendMessage.
    /// </summary>
    IEnumerator AddFriend(long userId, Action<HttpResponse> callback);

    IEnumerator Block(long userId, Action<HttpResponse> callback);

    IEnumerator ChangeDisplayName(string displayName, Action<HttpResponse> callback);

    IEnumerator CompleteTutorial(Action<HttpResponse> callback);

    /// <summary>
    /// Takes only the code, so the address must already have been given through SetEmail.
    /// </summary>
    IEnumerator ConfirmEmail(string verificationCode, Action<HttpResponse> callback);

    IEnumerator ConfirmMobile(string verificationCode, Action<HttpResponse> callback);

    /// <summary>
    /// Pass the id already encrypted; the implementation sends it as it is.
    /// </summary>
    IEnumerator Create(string encryptedDeviceId, Action<HttpResponse<CreateApiOutput>> callback);

    IEnumerator EnableChat(bool chatEnabled, Action<HttpResponse> callback);

    IEnumerator GetBlockedUsers(Action<HttpResponse<UserApiModel[]>> callback);

    IEnumerator GetChat(long userId, Action<HttpResponse<ChatApiOutput[]>> callback);

    IEnumerator GetFriends(Action<HttpResponse<UserApiModel[]>> callback);

    IEnumerator GetGameRequesters(Action<HttpResponse<UserApiModel[]>> callback);

    IEnumerator GetReferralLinks(Action<HttpResponse<InviteCodeApiOutput>> callback);

    IEnumerator RedeemInviterCode(string code, Action<HttpResponse> callback);

    IEnumerator RemoveFriend(long userId, Action<HttpResponse> callback);

    IEnumerator SendMessage(long userId, string Message, Action<HttpResponse> callback);

    IEnumerator SetAvatar(int avatar, Action<HttpResponse> callback);

    IEnumerator SetEmail(string email, Action<HttpResponse> callback);

    IEnumerator SetFriendlyGameState(FriendlyGameRequest value, Action<HttpResponse> callback);

    /// <summary>
    /// Either name may be null, and AccountApi passes the null on.
    /// </summary>
    IEnumerator SetFullName(string? firstName, string? lastName, Action<HttpResponse> callback);

    /// <summary>
    /// family is sent as the last name.
    /// </summary>
    IEnumerator SetFullNameAndGrade(string? firstName, string? family, Grade grade, Action<HttpResponse> callback);

    IEnumerator SetGrade(Grade grade, Action<HttpResponse> callback);

    IEnumerator SetMobile(string mobile, Action<HttpResponse> callback);

    IEnumerator Unblock(long userId, Action<HttpResponse> callback);
}
