/*
 * Pairs calls on IAccountApi with the request that each is expected to send: the HTTP method, the
 * path with any query and, for a POST, the JSON body. The rows are only data, handed to the base
 * class OperationTable through Rows. A row's lambda receives the API and the callback to pass on
 * to it. EnableChat has a row for each flag value, and SetFullName one with a last name and one
 * without.
 */
using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Tests;

public sealed class AccountOperations : OperationTable<AccountOperations>
{
    /// <summary>
    /// Bodies are written out as literal text, so key order and form are part of the expectation:
    /// SendMessage takes the id first but names the message first. Enums go out as numbers, such as
    /// Grade.C as 3 and Grade.J as 10. A null last name leaves its key out instead of sending null,
    /// and CompleteTutorial, which has no arguments, expects a single space. The id 5,000,000,000
    /// is above the 32-bit maximum of 2,147,483,647, so it only survives as a 64-bit number.
    /// Persian letters are expected as they are, not as escapes.
    /// </summary>
    protected override Row[] Rows =>
    [
        Post<IAccountApi>("Users/AddFriend", """{"userId":5000000000}""", (api, done) => api.AddFriend(5_000_000_000, done)),
        Post<IAccountApi>("Users/Block", """{"userId":42}""", (api, done) => api.Block(42, done)),
        Post<IAccountApi>("Accounts/ChangeDisplayName", """{"displayName":"سارا"}""",
            (api, done) => api.ChangeDisplayName("سارا", done)),
        Post<IAccountApi>("Accounts/CompleteTutorial", " ", (api, done) => api.CompleteTutorial(done)),
        Post<IAccountApi>("Accounts/ConfirmEmailRegistration", """{"code":"11"}""",
            (api, done) => api.ConfirmEmail("11", done)),
        Post<IAccountApi>("Accounts/ConfirmMobileRegistration", """{"code":"12"}""",
            (api, done) => api.ConfirmMobile("12", done)),
        Post<IAccountApi>("Accounts/Create", """{"encryptedDeviceId":"a+b="}""", (api, done) => api.Create("a+b=", done)),
        Post<IAccountApi>("Settings/SetChatStatus", """{"enabled":false}""", (api, done) => api.EnableChat(false, done)),
        Post<IAccountApi>("Settings/SetChatStatus", """{"enabled":true}""", (api, done) => api.EnableChat(true, done)),
        Get<IAccountApi>("Users/GetBlockedUsers", (api, done) => api.GetBlockedUsers(done)),
        Get<IAccountApi>("Users/GetChat?UserId=42", (api, done) => api.GetChat(42, done)),
        Get<IAccountApi>("Users/GetFriends", (api, done) => api.GetFriends(done)),
        Get<IAccountApi>("Users/GetGameRequesters", (api, done) => api.GetGameRequesters(done)),
        Get<IAccountApi>("Accounts/GetReferralLinks", (api, done) => api.GetReferralLinks(done)),
        Post<IAccountApi>("Accounts/RedeemInviterCode", """{"code":"X7"}""", (api, done) => api.RedeemInviterCode("X7", done)),
        Post<IAccountApi>("Users/RemoveFriend", """{"userId":42}""", (api, done) => api.RemoveFriend(42, done)),
        Post<IAccountApi>("Users/SendMessage", """{"message":"hi","userId":42}""", (api, done) => api.SendMessage(42, "hi", done)),
        Post<IAccountApi>("Accounts/SetAvatar", """{"avatar":2500}""", (api, done) => api.SetAvatar(2500, done)),
        Post<IAccountApi>("Accounts/RegisterEmail", """{"email":"a@b.ir"}""", (api, done) => api.SetEmail("a@b.ir", done)),
        Post<IAccountApi>("Settings/SetFriendlyGameRequestStatus", """{"friendlyGameRequestStatus":2}""",
            (api, done) => api.SetFriendlyGameState(FriendlyGameRequest.Close, done)),
        Post<IAccountApi>("Accounts/SetFullName", """{"firstName":"A","lastName":"B"}""",
            (api, done) => api.SetFullName("A", "B", done)),
        Post<IAccountApi>("Accounts/SetFullName", """{"firstName":"A"}""", (api, done) => api.SetFullName("A", null, done)),
        Post<IAccountApi>("Accounts/SetFullNameAndGrade", """{"firstName":"A","lastName":"B","grade":3}""",
            (api, done) => api.SetFullNameAndGrade("A", "B", Grade.C, done)),
        Post<IAccountApi>("Accounts/SetGrade", """{"grade":10}""", (api, done) => api.SetGrade(Grade.J, done)),
        Post<IAccountApi>("Accounts/RegisterMobile", """{"mobile":"0912"}""", (api, done) => api.SetMobile("0912", done)),
        Post<IAccountApi>("Users/Unblock", """{"userId":42}""", (api, done) => api.Unblock(42, done)),
    ];
}
