/*
 * Drives the card of one user, from which the player can add them as a friend, challenge them or
 * view their statistics. Open stores the user, lets SetButtons narrow the requested buttons, and
 * only then opens the dialog. Each choice raises its click event before its action starts. A
 * successful friend request or challenge closes the card and then raises its done event.
 * InjectServices must run before Open, since SetButtons asks the account and friend services.
 */
using Tavrin.Services.Models.Users;

namespace Tavrin.Presentation.Social;

/// <summary>Who someone is, and what the player can do with them. Pages open it through <see cref="UserCard"/>.</summary>
public sealed partial class UserDialogBox : UserChoiceDialogBox
{
    public const int BTN_REQUEST_FRIENDLY_GAME = 2;
    public const int BTN_PROFILE = 4;
    /// <summary>
    /// 1 | 2 | 4 | 8, which is 15.
    /// </summary>
    public const int BTN_ALL_BUTTONS = BTN_ADD_FRIEND | BTN_REQUEST_FRIENDLY_GAME | BTN_PROFILE | BTN_CANCEL;

    private ServiceRunner _serviceRunner = null!;
    private IUsersService _usersService = null!;
    private IAccountService _accountService = null!;
    private IGameHelperService _gameHelperService = null!;
    private FriendAdder _friendAdder = null!;
    private IFriendHelperService _friendHelperService = null!;

    public UserDialogBox()
    {
        InitializeComponent();
        AddChoice(addFriendButton, BTN_ADD_FRIEND, OnAddFriendClick);
        AddChoice(requestFriendlyGameButton, BTN_REQUEST_FRIENDLY_GAME, () =>
        {
            onRequestFriendlyGameButtonClick?.Invoke();
            RequestFriendlyGame(userId, onRequestFriendlyGameDone);
        });
        AddChoice(profileButton, BTN_PROFILE, () =>
        {
            onProfileButtonClick?.Invoke();
            ShowUserProfile(userId);
        });
        AddCancel(cancelButton, BTN_CANCEL);
    }

    public event Action? onRequestFriendlyGameButtonClick;

    /// <summary>Raised once the card has closed.</summary>
    public event Action? onRequestFriendlyGameDone;

    public event Action? onProfileButtonClick;

    public void InjectServices(
        ServiceRunner serviceRunner,
        IUsersService usersService,
        IAccountService accountService,
        IGameHelperService gameHelperService,
        FriendAdder friendAdder,
        IFriendHelperService friendHelperService)
    {
        _serviceRunner = serviceRunner;
        _usersService = usersService;
        _accountService = accountService;
        _gameHelperService = gameHelperService;
        _friendAdder = friendAdder;
        _friendHelperService = friendHelperService;
    }

    public UserDialogBox Open(
        string title, long userId, string? displayName, string? avatarPartIds, int level, int score, int buttonFlags)
    {
        this.title = title;
        // Must come before SetButtons, which goes by the stored userId; the other way round, the
        // buttons would be chosen for the previous user, or for id 0 on a new card.
        ShowUser(userInfoView, userId, displayName, avatarPartIds, level, score);
        SetButtons(buttonFlags).Open();
        return this;
    }

    public UserDialogBox Open(string title, long userId)
    {
        // Hidden because the name, level and score passed below are only fillers. The id is real,
        // and the buttons, the challenge and the profile go by it.
        userInfoView.IsVisible = false;
        return Open(title, userId, displayName: null, avatarPartIds: null, level: 0, score: 0, BTN_ALL_BUTTONS);
    }

    /// <summary>
    /// The player can neither befriend nor challenge themselves, nor befriend a friend again, whatever the flags say: a card
    /// opened from a list of friends offers no adding.
    /// </summary>
    public UserDialogBox SetButtons(int buttonFlags)
    {
        var isPlayer = userId == _accountService.userId;
        // With all buttons, 15, the player's own card hides 1 | 2 = 3 and keeps 12, profile and
        // cancel; a friend's card hides 1 and keeps 14. Bits are only taken away, so a button the
        // caller left out does not come back.
        var hidden = (isPlayer ? BTN_ADD_FRIEND | BTN_REQUEST_FRIENDLY_GAME : 0) | (_friendHelperService.IsFriend(userId) ? BTN_ADD_FRIEND : 0);
        this.buttonFlags = buttonFlags & ~hidden;
        return this;
    }

    /// <summary>Runs <paramref name="onDone"/> once the card has closed.</summary>
    public override void AddFriend(Action? onDone) => _friendAdder.Add(this, () => CloseThen(onDone));

    /// <summary>
    /// The four listed codes end in a prompt with the response's own message and no retry, and the
    /// card is not closed. For other failures, the callback repeats the call with the same user and
    /// onDone.
    /// </summary>
    public void RequestFriendlyGame(long userId, Action? onDone) =>
        _serviceRunner.Request(done => _gameHelperService.RequestFriendlyMatch(userId, done))
            .OnSuccess(() => CloseThen(onDone))
            .On(ApiResultCode.FriendlyGameAlreadyExists, ShowRefusal)
            .On(ApiResultCode.FriendlyGameBlocked, ShowRefusal)
            .On(ApiResultCode.RequestIsPending, ShowRefusal)
            .On(ApiResultCode.TurnBasedFriendlyGameRequestError, ShowRefusal)
            .OtherwiseRestartOrQuit(() => RequestFriendlyGame(userId, onDone));

    /// <summary>
    /// The profile dialog is created only when the statistics have arrived, so a failed or
    /// cancelled request opens none.
    /// </summary>
    public void ShowUserProfile(long userId) => GetUserProfile(userId, profile => ProfileDialogBox.Show(profile));

    /// <summary>
    /// onDone runs only on success, and a retry keeps both the id and the callback. Unlike a
    /// challenge, a failure here can be cancelled, since the card is usable without the statistics.
    /// </summary>
    public void GetUserProfile(long userId, Action<UserStatsServiceOutput> onDone) =>
        _serviceRunner.Request<UserStatsServiceOutput>(done => _usersService.GetUserStats(userId, done))
            .OnSuccess(onDone)
            .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => GetUserProfile(userId, onDone));

    private void ShowRefusal(ServiceResponse response) => _serviceRunner.Prompt(response.errorMessage, RetryMode.NoRetry);
}
