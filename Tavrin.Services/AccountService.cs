/*
 * Carries out the player's account actions against the account API and keeps the loaded account
 * data in step with them. Most methods build a chain on ServiceOperations: the call, then a
 * mapping or a local change on success, then the reply to the callback. The account data belongs
 * to the start-up service and is read through it on each use, so nothing here holds a copy that
 * could go stale. Email and mobile registration take two calls, SetEmail or SetMobile and then the
 * matching confirmation, with a credential slot carrying the address or number from one to the
 * other.
 */
using System.Collections;
using Tavrin.Core.Utils;
using Tavrin.DataAccess;
using Tavrin.Domain.Account;
using Tavrin.Domain.Enums;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Account;
using Tavrin.Services.Models.Startup;
using Tavrin.Services.Models.Startup.GameData;
using Tavrin.WebApi;
using Tavrin.WebApi.Models.Account;
using Tavrin.WebApi.Models.Startup.GameData;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class AccountService : IAccountService
{
    private readonly IAccountApi _accountApi;
    private readonly ServiceOperations _operations;
    private readonly IStartupService _startupService;
    private readonly IUserTokenService _userTokenService;
    private readonly DeviceIdentity _deviceIdentity;
    /// <summary>
    /// The two slots remember what was submitted for confirmation, because the confirming calls
    /// send only the code and their replies carry no model to take the address or number from.
    /// </summary>
    private readonly CredentialSlot<TempEmailRegistrationCredential> _emailCredential;
    private readonly CredentialSlot<TempMobileRegistrationCredential> _mobileCredential;

    public AccountService(
        IAccountApi accountApi,
        ServiceOperations operations,
        IStartupService startupService,
        IUserTokenService accessTokenService,
        DeviceIdentity deviceIdentity,
        IRepository repository)
    {
        _accountApi = accountApi;
        _operations = operations;
        _startupService = startupService;
        _userTokenService = accessTokenService;
        _deviceIdentity = deviceIdentity;
        _emailCredential = new(repository);
        _mobileCredential = new(repository);
        // Passes on the replacement of the whole game data as a change of the account. The new
        // value is read through data and not from the event's argument. This is the one place that
        // raises dataChanged, so the field edits made by the methods below do not announce
        // themselves through it.
        startupService.gameDataChanged += (old, _) => dataChanged?.Invoke(old?.accountDetails, data);
    }

    public event Action<AccountDetailsServiceModel?, AccountDetailsServiceModel?>? dataChanged;

    public AccountDetailsServiceModel? data => _startupService.gameData?.accountDetails;

    /// <summary>
    /// Raised by Create once an account has been made. Nothing in this class lowers it again; the
    /// public setter leaves that to callers.
    /// </summary>
    public bool isFirstRun { get; set; }

    public TempEmailRegistrationCredential? tempEmailRegistrationCredential => _emailCredential.Held;

    public TempMobileRegistrationCredential? tempMobileRegistrationCredential => _mobileCredential.Held;

    public long userId => GameData.accountDetails.id;

    /// <summary>
    /// The id, the costs and the invite reward go through here and so need loaded game data,
    /// whereas data simply gives null before it is there.
    /// </summary>
    private GameDataServiceOutput GameData => _startupService.RequireGameData();

    public int GetAllowAnsweringMultipleTimeCost() => GameData.settings.allowAnsweringMultipleTimeCost;

    public int GetExtraTimeHelpCost() => GameData.settings.extraTimeHelpCost;

    public int GetUseTwoWrongChoicesHintCost() => GameData.settings.twoWrongChoicesHintCost;

    /// <summary>
    /// The order of the arms matters. The second would also match when both tokens are empty, so
    /// the case that needs a login has to be tested first. With an empty access token and a refresh
    /// token "r", the first arm fails and the second asks for a refresh. Only a non-empty access
    /// token reaches the expiry test, which uses server time and the caller's threshold.
    /// </summary>
    public OAuthTokensValidationResult ValidateTokens(int expireThreshold) => _userTokenService.tokens switch
    {
        { accessToken: null or "", refreshToken: null or "" } => OAuthTokensValidationResult.LogingNeeded,
        { accessToken: null or "" } => OAuthTokensValidationResult.RefreshTokensNeeded,
        var tokens when tokens.Expired(ServerTime.now, expireThreshold) => OAuthTokensValidationResult.RefreshTokensNeeded,
        _ => OAuthTokensValidationResult.Valid,
    };

    /// <summary>
    /// The first-run flag hangs on OnModel after RequireModel, so it depends on a created account
    /// having come back and not merely on the call having ended.
    /// </summary>
    public IEnumerator Create(Action<ServiceResponse<CreateServiceOutput>> callback) =>
        _operations.Call<CreateApiOutput>(done => _accountApi.Create(_deviceIdentity.GetEncryptedDeviceId(), done))
            .Map(AccountMapper.ToCreated)
            .RequireModel()
            .OnModel(_ => isFirstRun = true)
            .Reply(callback);

    /// <summary>
    /// Remembers the address only after the server has accepted it, so a rejected one does not
    /// replace the address that ConfirmEmail will adopt.
    /// </summary>
    public IEnumerator SetEmail(string email, Action<ServiceResponse> callback) =>
        _operations.Call(done => _accountApi.SetEmail(email, done))
            .OnSuccess(() => SaveTempEmailRegistrationCredential(email))
            .Reply(callback);

    /// <summary>
    /// Success makes AdoptEmail copy the held address into the account data. A failed code leaves
    /// the slot untouched, so the player can try another without submitting the address again.
    /// </summary>
    public IEnumerator ConfirmEmail(string verificationCode, Action<ServiceResponse> callback) =>
        _operations.Call(done => _accountApi.ConfirmEmail(verificationCode, done)).OnSuccess(AdoptEmail).Reply(callback);

    public void SaveTempEmailRegistrationCredential(string email) => _emailCredential.Save(credential => credential.email = email);

    public void LoadTempEmailRegistrationCredential() => _emailCredential.Load();

    public void DeleteTempEmailRegistrationCredential() => _emailCredential.Delete();

    public IEnumerator SetMobile(string mobile, Action<ServiceResponse> callback) =>
        _operations.Call(done => _accountApi.SetMobile(mobile, done))
            .OnSuccess(() => SaveTempMobileRegistrationCredential(mobile))
            .Reply(callback);

    public IEnumerator ConfirmMobile(string verificationCode, Action<ServiceResponse> callback) =>
        _operations.Call(done => _accountApi.ConfirmMobile(verificationCode, done)).OnSuccess(AdoptMobile).Reply(callback);

    public void SaveTempMobileRegistrationCredential(string mobile) => _mobileCredential.Save(credential => credential.mobile = mobile);

    public void LoadTempMobileRegistrationCredential() => _mobileCredential.Load();

    public void DeleteTempMobileRegistrationCredential() => _mobileCredential.Delete();

    /// <summary>
    /// The local copy changes only on success, so it does not run ahead of the server. When no game
    /// data is loaded, the null-conditional assignment does nothing and the callback still gets its
    /// reply.
    /// </summary>
    public IEnumerator ChangeDisplayName(string displayName, Action<ServiceResponse> callback) =>
        _operations.Call(done => _accountApi.ChangeDisplayName(displayName, done))
            .OnSuccess(() => data?.displayName = displayName)
            .Reply(callback);

    /// <summary>
    /// The right side of a null-conditional assignment is evaluated only when its target exists,
    /// which is why data can be read there without a check. Wear works out the new part list from
    /// the one worn now and the chosen part.
    /// </summary>
    public IEnumerator SetAvatar(int avatarPartId, Action<ServiceResponse> callback) =>
        _operations.Call(done => _accountApi.SetAvatar(avatarPartId, done))
            .OnSuccess(() => data?.avatarPartIds = AvatarParts.Wear(data.avatarPartIds, avatarPartId))
            .Reply(callback);

    /// <summary>
    /// The names are only sent; no step writes them to data. The same holds for the grade and the
    /// friendly game state below.
    /// </summary>
    public IEnumerator SetFullName(string? firstName, string? lastName, Action<ServiceResponse> callback) =>
        _operations.Call(done => _accountApi.SetFullName(firstName, lastName, done)).Reply(callback);

    public IEnumerator SetFullNameAndGrade(
        string? firstName, string? family, Grade grade, Action<ServiceResponse> callback) =>
        _operations.Call(done => _accountApi.SetFullNameAndGrade(firstName, family, grade, done)).Reply(callback);

    public IEnumerator SetGrade(Grade grade, Action<ServiceResponse> callback) =>
        _operations.Call(done => _accountApi.SetGrade(grade, done)).Reply(callback);

    public IEnumerator CompleteTutorial(Action<ServiceResponse> callback) =>
        _operations.Call(_accountApi.CompleteTutorial).OnSuccess(() => data?.isTutorialCompleted = true).Reply(callback);

    public IEnumerator EnableChat(bool chatEnabled, Action<ServiceResponse> callback) =>
        _operations.Call(done => _accountApi.EnableChat(chatEnabled, done))
            .OnSuccess(() => data?.chatEnabled = chatEnabled)
            .Reply(callback);

    public IEnumerator SetFriendlyGameState(FriendlyGameRequest value, Action<ServiceResponse> callback) =>
        _operations.Call(done => _accountApi.SetFriendlyGameState(value, done)).Reply(callback);

    public IEnumerator AddFriend(
        long id, string? displayName, int level, int score, string? avatarPartIds, Action<ServiceResponse> callback) =>
        _operations.Call(done => _accountApi.AddFriend(id, done)).OnSuccess(() => data?.friendIds.Add(id)).Reply(callback);

    /// <summary>
    /// Edits the loaded friend list in place, as AddFriend does, so the id is gone locally without
    /// fetching the friends again.
    /// </summary>
    public IEnumerator RemoveFriend(long userId, Action<ServiceResponse> callback) =>
        _operations.Call(done => _accountApi.RemoveFriend(userId, done)).OnSuccess(() => data?.friendIds.Remove(userId)).Reply(callback);

    public IEnumerator Block(long userId, Action<ServiceResponse> callback) =>
        _operations.Call(done => _accountApi.Block(userId, done)).Reply(callback);

    public IEnumerator Unblock(long userId, Action<ServiceResponse> callback) =>
        _operations.Call(done => _accountApi.Unblock(userId, done)).Reply(callback);

    /// <summary>
    /// Blocked users, friends and game requesters share one mapper and are not kept here, so each
    /// call asks the server anew.
    /// </summary>
    public IEnumerator GetBlockedUsers(Action<ServiceResponse<UserServiceModel[]>> callback) =>
        _operations.Call<UserApiModel[]>(_accountApi.GetBlockedUsers).Map(AccountMapper.ToUsers).Reply(callback);

    public IEnumerator GetFriends(Action<ServiceResponse<UserServiceModel[]>> callback) =>
        _operations.Call<UserApiModel[]>(_accountApi.GetFriends).Map(AccountMapper.ToUsers).Reply(callback);

    public IEnumerator GetGameRequesters(Action<ServiceResponse<UserServiceModel[]>> callback) =>
        _operations.Call<UserApiModel[]>(_accountApi.GetGameRequesters).Map(AccountMapper.ToUsers).Reply(callback);

    public IEnumerator GetChat(long userId, Action<ServiceResponse<ChatServiceOutput[]>> callback) =>
        _operations.Call<ChatApiOutput[]>(done => _accountApi.GetChat(userId, done)).Map(AccountMapper.ToReversedChat).Reply(callback);

    public IEnumerator SendMessage(long userId, string Message, Action<ServiceResponse> callback) =>
        _operations.Call(done => _accountApi.SendMessage(userId, Message, done)).Reply(callback);

    public IEnumerator GetReferralLinks(Action<ServiceResponse<InviteCodeServiceOutput>> callback) =>
        _operations.Call<InviteCodeApiOutput>(_accountApi.GetReferralLinks).Map(AccountMapper.ToReferralLinks).Reply(callback);

    /// <summary>
    /// The reply brings no new balance, so the reward from the loaded settings is added here: 100
    /// coins and a reward of 50 would show as 150. The server's own figure replaces this one when
    /// the game data is next loaded.
    /// </summary>
    public IEnumerator RedeemInviterCode(string code, Action<ServiceResponse> callback) =>
        _operations.Call(done => _accountApi.RedeemInviterCode(code, done))
            .OnSuccess(() => data?.coins = data!.coins.Plus(GameData.settings.inviteCoinsReward))
            .Reply(callback);

    /// <summary>
    /// Completes the registration that SetEmail began. With nothing held it changes nothing, so a
    /// confirmation without a pending address leaves the account as it was. The slot is emptied
    /// last, after the address has been copied, and it is emptied even when no account data is
    /// loaded.
    /// </summary>
    private void AdoptEmail()
    {
        if (_emailCredential.Held is { } credential)
        {
            data?.email = credential.email;
            data?.isGuest = false;
            _emailCredential.Delete();
        }
    }

    /// <summary>
    /// Follows the same steps as AdoptEmail for the mobile number, but leaves isGuest as it is.
    /// </summary>
    private void AdoptMobile()
    {
        if (_mobileCredential.Held is { } credential)
        {
            data?.mobile = credential.mobile;
            _mobileCredential.Delete();
        }
    }
}
