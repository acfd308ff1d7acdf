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

    public void GetGameRequesters() => _serviceRunner.Request<UserServiceModel[]>(_accountService.GetGameRequesters)
        .OnSuccess(leagueScrollController.SetData, fallback: [])
        .OtherwiseRestartOrQuit(GetGameRequesters);

    public void Accept(UserServiceModel requester) => Answer(done => _gameService.AcceptFriendlyGame(requester.id, done));

    public void Reject(UserServiceModel requester) => Answer(done => _gameService.RejectFriendlyGame(requester.id, done));

    private void Answer(Func<Action<ServiceResponse>, IEnumerator> operation)
    {
        // The match that an acceptance may have made comes with the game data, the answered request with the list, which
        // offers it again if it was not answered.
        _serviceRunner.Request(operation)
            .OnSuccess(GetGameRequesters)
            .ReReadIfUnsure(_ => _gameDataReader.ReRead(GetGameRequesters), ApiResultCode.TurnBasedFriendlyGameRequestError)
            .OtherwiseRestartOrQuit(() => Answer(operation));
        Sounds.Click();
    }

    private void OpenUserCard(UserServiceModel user) =>
        UserCard.OpenUnlessPlayer(_accountService, user.id, user.displayName, user.avatar, user.level, user.score);
}
