/*
 * Binds the request paths for accounts to thin handlers and fills a world with its first players.
 * Map registers the login routes through routes.Anonymous, and their handlers never touch
 * request.Player; the contact, profile and settings handlers all work on request.Player. Most
 * handlers pass the world, the player and single input fields to Registration, Profile or
 * Sessions, which do the checking, while the settings and the grade are written straight to the
 * player. The class keeps no state of its own.
 */
using Tavrin.WebApi.Models.Account;
using Tavrin.WebApi.Models.Client;

namespace Tavrin.LocalServer.Accounts;

/// <summary>Registration, login, the profile and its settings.</summary>
internal sealed class AccountsArea : Area
{
    public override void Map(Routes routes)
    {
        // MapLogin gets the anonymous routes because its callers have no session yet. A handler
        // that needs request.Player belongs in one of the other three methods.
        MapLogin(routes.Anonymous);
        MapContacts(routes);
        MapProfile(routes);
        MapSettings(routes);
    }

    public override void Seed(World world) => PlayerSeeder.Seed(world);

    private static void MapLogin(Routes routes)
    {
        // Answers with the new id only and opens no session, so the client still has to call
        // Auth/LoginAsGuest with that id.
        routes.Post<CreateApiInput>("Accounts/Create", (request, input) =>
            new CreateApiOutput { userId = Registration.CreateGuest(request.World, input.encryptedDeviceId).Id });
        // The device id is read as plain text here, while Create and LoginAsGuest take it
        // encrypted. Both ways end in the same hash of the plain id, which is what makes the
        // accounts match.
        routes.Read("Accounts/GetGuestAccounts", request =>
            Registration.GuestsOf(request.World, request.Text("deviceId")).Select(GuestRow));
        routes.Post<LoginByUserIdApiInput>("Auth/LoginAsGuest", (request, input) => Registration.LoginAsGuest(request.World, input));
        // The loginId is the id of the pending verification. The client sends it back with the
        // code to Auth/LoginByMobile, which finds the verification by it.
        routes.Post<RequestLoginCodeByEmailApiInput>("Auth/GetMobileLoginCode", (request, input) =>
            new RequestLoginVerificationCodeApiOutput { loginId = Registration.BeginLogin(request.World, input.mobile) });
        routes.Post<LoginByVerificationCodeApiInput>("Auth/LoginByMobile", (request, input) =>
            Registration.LoginByMobile(request.World, input));
        // Anonymous, so the refresh token in the body is all that tells whose session is meant.
        routes.Post<RefreshTokensApiInput>("Auth/RefreshTokens", (request, input) =>
            Sessions.Refresh(request.World, input.refreshToken));
    }

    private static void MapContacts(Routes routes)
    {
        routes.Post<EmailApiInput>("Accounts/RegisterEmail", (request, input) =>
            Registration.BeginEmail(request.World, request.Player, input.email));
        routes.Post<VerificationCode>("Accounts/ConfirmEmailRegistration", (request, input) =>
            Registration.ConfirmEmail(request.World, request.Player, input.code));
        routes.Post<MobileApiInput>("Accounts/RegisterMobile", (request, input) =>
            Registration.BeginMobile(request.World, request.Player, input.mobile));
        routes.Post<VerificationCode>("Accounts/ConfirmMobileRegistration", (request, input) =>
            Registration.ConfirmMobile(request.World, request.Player, input.code));
    }

    private static void MapProfile(Routes routes)
    {
        routes.Post<DisplayNameApiInput>("Accounts/ChangeDisplayName", (request, input) =>
            Profile.Rename(request.Player, input.displayName));
        routes.Post<AvatarApiInput>("Accounts/SetAvatar", (request, input) => Profile.Wear(request.Player, input.avatar));
        routes.Post<SetGradeApiInput>("Accounts/SetGrade", (request, input) => { request.Player.Grade = input.grade; });
        routes.Post<SetFullNameApiInput>("Accounts/SetFullName", (request, input) =>
            Profile.SetFullName(request.Player, input.firstName, input.lastName));
        routes.Post<SetFullNameAndGradeApiInput>("Accounts/SetFullNameAndGrade", (request, input) =>
        {
            // The names go first: when one is refused, the exception leaves the grade as it was.
            Profile.SetFullName(request.Player, input.firstName, input.lastName);
            request.Player.Grade = input.grade;
        });
        routes.Post("Accounts/CompleteTutorial", request => Profile.CompleteTutorial(request.Player));
        routes.Read("Accounts/GetReferralLinks", request => Profile.ReferralLinks(request.Player));
        routes.Post<CodeApiInput>("Accounts/RedeemInviterCode", (request, input) =>
            Profile.RedeemInviterCode(request.World, request.Player, input.code));
    }

    private static void MapSettings(Routes routes)
    {
        routes.Post<EnableChatApiInput>("Settings/SetChatStatus", (request, input) =>
        {
            request.Player.IsChatEnabled = input.enabled;
        });
        routes.Post<FriendlyGameStateApiInput>("Settings/SetFriendlyGameRequestStatus", (request, input) =>
        {
            request.Player.AcceptsFriendlyGames = input.friendlyGameRequestStatus;
        });
        routes.Post<NotificationApiInput>("Settings/SetGameTurnNotificationStatus", (request, input) =>
        {
            request.Player.AreNotificationsEnabled = input.enabled;
        });
        routes.Post<NotificationTokenApiInput>("Startup/SetNotificationToken", (request, input) =>
        {
            request.Player.NotificationToken = input.token;
        });
    }

    /// <summary>
    /// One row of the list a person picks a guest account from; its userId is what LoginAsGuest
    /// expects back.
    /// </summary>
    private static AccountsByDeviceIdApiOutput GuestRow(Player player) => new()
    {
        userId = player.Id,
        avatar = player.Avatar,
        displayName = player.DisplayName,
        level = player.Level,
        score = player.Score,
    };
}
