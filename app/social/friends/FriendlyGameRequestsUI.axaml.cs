/*
 * Lists the users who ask for a game and sends the player's answers. Accept and Reject differ only
 * in the service call and share Answer, which reloads the list on success. When an outcome is
 * unsure, the game data and then the list are read again, and the list decides whether the request
 * was answered. InjectServices has to run before any of these requests.
 */
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Presentation.Social;

/// <summary>The users who have asked the player for a friendly game. An accepted match appears in the game menu.</summary>
public sealed partial class FriendlyGameRequestsUI : Component
{
    private IAccountService _accountService = null!;
    private ServiceRunner _serviceRunner = null!;
    private IGameService _gameService = null!;
    private GameDataReader _gameDataReader = null!;

    public FriendlyGameRequestsUI()
    {
        InitializeComponent();
        leagueScrollController = new FriendlyGameRequestsScrollController(requestList)
        {
            onClick = OpenUserCard,
            onAccept = Accept,
            onReject = Reject,
        };
    }

    public FriendlyGameRequestsScrollController leagueScrollController { get; }

    public void InjectServices(IAccountService accountService, ServiceRunner serviceRunner, IGameService gameService, GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _accountService = accountService;
        _serviceRunner = serviceRunner;
        _gameService = gameService;
    }

    /// <summary>
    /// A plain load has nothing to continue with, so both continuations are empty.
    /// </summary>
    public void GetGameRequesters() => ReadGameRequesters(static () => { }, static () => { });

    public void Accept(UserServiceModel requester) => Answer(requester, done => _gameService.AcceptFriendlyGame(requester.id, done));

    public void Reject(UserServiceModel requester) => Answer(requester, done => _gameService.RejectFriendlyGame(requester.id, done));

    /// <summary>
    /// Runs then only after the new rows are set, because Answer's check reads the list's data
    /// right afterwards. The giveUp action is handed to OrGiveUp, and a retry keeps both
    /// continuations, so a waiting answer is not lost.
    /// </summary>
    private void ReadGameRequesters(Action then, Action giveUp) => _serviceRunner.Request<UserServiceModel[]>(_accountService.GetGameRequesters)
        .OnSuccess(
            requesters =>
            {
                leagueScrollController.SetData(requesters);
                then();
            },
            fallback: [])
        .OrGiveUp(giveUp)
        .OtherwiseRestartOrQuit(() => ReadGameRequesters(then, giveUp));

    /// <summary>
    /// Takes the service call as a function so that a retry can start it afresh. For example, if
    /// the requester's id is 7 and the list read again holds 5 and 9, the answer counts as
    /// received; if 7 is still there, it does not.
    /// </summary>
    private void Answer(UserServiceModel requester, Func<Action<ServiceResponse>, IEnumerator> operation)
    {
        // The match that an acceptance may have made comes with the game data, the answered request with the list: one no
        // longer listed was answered, and one still listed is offered again.
        _serviceRunner.Request(operation)
            .OnSuccess(GetGameRequesters)
            .ReReadIfUnsure(
                (then, giveUp) => _gameDataReader.ReRead(() => ReadGameRequesters(then, giveUp), giveUp),
                () => !leagueScrollController.data.Any(listed => listed.id == requester.id),
                static () => { },
                ApiResultCode.TurnBasedFriendlyGameRequestError)
            .OtherwiseRestartOrQuit(() => Answer(requester, operation));
        Sounds.Click();
    }

    private void OpenUserCard(UserServiceModel user) =>
        UserCard.OpenUnlessPlayer(_accountService, user.id, user.displayName, user.avatar, user.level, user.score);
}
