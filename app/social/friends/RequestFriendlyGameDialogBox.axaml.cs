/*
 * Shows one user's request for a game and lets the player accept it, reject it, befriend the user
 * or cancel. Bit flags choose the buttons that are offered. Accept and Reject share Answer, which
 * sends the request and closes the dialog before it reports back, whereas adding a friend leaves
 * it open. InjectServices must come before Open, which asks whether the user is a friend.
 */
namespace Tavrin.Presentation.Social;

/// <summary>One request for a friendly game, to be accepted, rejected or left for later.</summary>
public sealed partial class RequestFriendlyGameDialogBox : UserChoiceDialogBox
{
    public const int BTN_ACCEPT = 2;
    public const int BTN_REJECT = 4;
    /// <summary>
    /// The flags are combined as bits, so each needs a bit of its own: accept and reject together
    /// make 2 | 4 = 6.
    /// </summary>
    public const int BTN_ALL_BUTTONS = BTN_ADD_FRIEND | BTN_ACCEPT | BTN_REJECT | BTN_CANCEL;

    private ServiceRunner _serviceRunner = null!;
    private IGameHelperService _gameHelperService = null!;
    private IFriendHelperService _friendHelperService = null!;
    private FriendAdder _friendAdder = null!;
    private GameDataReader _gameDataReader = null!;

    public RequestFriendlyGameDialogBox()
    {
        InitializeComponent();
        AddChoice(addFriendButton, BTN_ADD_FRIEND, OnAddFriendClick);
        AddChoice(acceptButton, BTN_ACCEPT, () =>
        {
            // The click event comes before the request. onAcceptDone is read after it, so a
            // handler added during the click event is still called, but one added while the
            // request runs is not.
            onAcceptButtonClick?.Invoke();
            Accept(onAcceptDone);
        });
        AddChoice(rejectButton, BTN_REJECT, () =>
        {
            onRejectButtonClick?.Invoke();
            Reject(onRejectDone);
        });
        AddCancel(cancelButton, BTN_CANCEL, () => onCancel?.Invoke());
    }

    public event Action? onAcceptButtonClick;

    /// <summary>Raised once the dialog has closed.</summary>
    public event Action? onAcceptDone;

    public event Action? onRejectButtonClick;

    /// <summary>Raised once the dialog has closed.</summary>
    public event Action? onRejectDone;

    public event Action? onCancel;

    public void InjectServices(
        ServiceRunner serviceRunner,
        IGameHelperService gameHelperService,
        IFriendHelperService friendHelperService,
        FriendAdder friendAdder,
        GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _serviceRunner = serviceRunner;
        _gameHelperService = gameHelperService;
        _friendHelperService = friendHelperService;
        _friendAdder = friendAdder;
    }

    public RequestFriendlyGameDialogBox Open(long userId, string? displayName, string? avatarPartIds, int level, int score)
    {
        title = Strings.RequestFriendlyGameDialogBoxTitle;
        ShowUser(userInfoView, userId, displayName, avatarPartIds, level, score);
        // A user who is already a friend gets every button but add-friend. The flags are set
        // before the dialog opens.
        SetButtons(_friendHelperService.IsFriend(userId) ? BTN_ALL_BUTTONS & ~BTN_ADD_FRIEND : BTN_ALL_BUTTONS).Open();
        return this;
    }

    public RequestFriendlyGameDialogBox SetButtons(int buttonFlags)
    {
        this.buttonFlags = buttonFlags;
        return this;
    }

    /// <summary>Runs <paramref name="onDone"/> with the dialog still open.</summary>
    public override void AddFriend(Action? onDone) => _friendAdder.Add(this, () =>
    {
        onDone?.Invoke();
        // Clears only the add-friend bit, so the request can still be answered but the user cannot
        // be added twice.
        buttonFlags &= ~BTN_ADD_FRIEND;
    });

    public void Accept(Action? onDone) => Answer(done => _gameHelperService.AcceptFriendlyGame(userId, done), onDone);

    public void Reject(Action? onDone) => Answer(done => _gameHelperService.RejectFriendlyMatch(userId, done), onDone);

    /// <summary>
    /// After an unsure outcome or the named error, a successful re-read of the game data calls goOn
    /// and closes the dialog as a success would, so onDone does not prove that this answer was the
    /// one accepted. If the re-read fails, only goOn runs and the dialog stays open.
    /// </summary>
    private void Answer(Func<Action<ServiceResponse>, IEnumerator> operation, Action? onDone) =>
        _serviceRunner.Request(operation)
            .OnSuccess(() => CloseThen(onDone))

            // The request is answered either way, or gone; the matches and the count of requests show which, and one that
            // is still open is offered again in the list of requests.
            .ReReadIfUnsure(
                (_, goOn) => _gameDataReader.ReRead(
                    () =>
                    {
                        goOn();
                        CloseThen(onDone);
                    },
                    goOn),
                ApiResultCode.TurnBasedFriendlyGameRequestError)
            .OtherwiseRestartOrQuit(() => Answer(operation, onDone));
}
