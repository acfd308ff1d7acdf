namespace Tavrin.Presentation.Home;

/// <summary>
/// Keeps the game hub connected and both binders bound while the home scene lives. It has the game data reloaded when the hub
/// comes back, and holds the job runner up while the hub is away. The group hub is the groups tab's to connect.
/// </summary>
public sealed class HomeHubs(HomePageUI homePageUI) : Component
{
    private IGameHub _gameHub = null!;
    private IGroupHub _groupHub = null!;
    private HubCloseHandler _hubCloseHandler = null!;
    private GameHubBinder _gameHubBinder = null!;
    private GroupHubBinder _groupHubBinder = null!;
    private ServiceRunner _serviceRunner = null!;
    private GameDataReader _gameDataReader = null!;

    public void InjectServices(
        IGameHub gameHub,
        IGroupHub groupHub,
        HubCloseHandler hubCloseHandler,
        GameHubBinder gameHubBinder,
        GroupHubBinder groupHubBinder,
        ServiceRunner serviceRunner,
        GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        (_gameHub, _groupHub, _hubCloseHandler) = (gameHub, groupHub, hubCloseHandler);
        (_gameHubBinder, _groupHubBinder, _serviceRunner) = (gameHubBinder, groupHubBinder, serviceRunner);
        gameHub.Initialize();
        hubCloseHandler.Add(gameHub);
        groupHub.Initialize();
    }

    /// <summary>Ends when the game hub is connected, or when the scene is gone and nothing will connect it any more.</summary>
    public IEnumerator CheckGameHubConnectivity()
    {
        while (IsActive && !_gameHub.IsConnected)
        {
            yield return Wait.NextFrame;
        }
    }

    protected override async void OnFirstFrame() => await PrepareHubs();

    protected override async void OnDisable() => await UnprepareHubs();

    private async Task PrepareHubs()
    {
        await _gameHub.Connect();
        if (!IsActive)
        {
            return;
        }

        // The connect event of that start is still queued, and reaches these handlers.
        _gameHub.onConnect += GameHub_OnConnect;
        _gameHub.onReconnect += GameHub_OnReconnect;
        _gameHubBinder.Bind();
        _gameHubBinder.SetDependencies(homePageUI.homeUI.gameMenuUI, homePageUI, homePageUI.groupContainerUI);
        _groupHubBinder.Bind();
        _groupHubBinder.SetGroupContainer(homePageUI.groupContainerUI);
        _serviceRunner.onRunning += ServiceRunner_OnRunning;
    }

    private Task UnprepareHubs()
    {
        _gameHubBinder.Unbind();
        _groupHubBinder.Unbind();
        _gameHub.onConnect -= GameHub_OnConnect;
        _gameHub.onReconnect -= GameHub_OnReconnect;
        _serviceRunner.onRunning -= ServiceRunner_OnRunning;
        _hubCloseHandler.Remove(_gameHub);
        _hubCloseHandler.Remove(_groupHub);

        // Both at once: a stop that began late would hit the connection of the next home scene.
        return Task.WhenAll(_gameHub.Disconnect(), _groupHub.Disconnect());
    }

    // Even the first connection reads the game data again, in the background: what changed between the launch's reading and
    // this moment, such as a friendly match that a bot accepted, was pushed to nobody.
    private void GameHub_OnConnect(IHub hub, bool initialConnect) => _gameDataReader.ReadInBackground(silently: initialConnect);

    private void GameHub_OnReconnect(IHub hub, string? connectionId) => _gameDataReader.ReadInBackground(silently: false);

    private void ServiceRunner_OnRunning(bool silentMode, AsyncTaskPriority priority)
    {
        if (priority == AsyncTaskPriority.High && !silentMode && !_gameHub.IsConnected)
        {
            _serviceRunner.RunAsPreProcess(
                CheckGameHubConnectivity, silentMode: false, AsyncTaskPriority.Low, nameof(CheckGameHubConnectivity));
        }
    }
}
