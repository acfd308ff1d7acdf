/*
 * Loads the player's matches silently when the tab is shown, unless the gate is shut. OnActivate
 * asks ReloadGate for entry, and GetGameHistory hands its request to Follow, which opens the gate
 * again later or calls for another try. InjectServices has to run before OnActivate.
 */
using Tavrin.Services.Models.Games;

namespace Tavrin.Presentation.Social;

/// <summary>The player's finished matches.</summary>
public sealed partial class HistoryUI : Component
{
    private const double FreshSeconds = 30;

    private readonly ReloadGate _reloadGate;
    private IGameService _gameService = null!;
    private ServiceRunner _serviceRunner = null!;
    private IAccountService _accountService = null!;

    public HistoryUI()
    {
        InitializeComponent();
        historyScrollController = new HistoryScrollController(historyList) { onClick = OpenUserDialogBox };
        _reloadGate = new ReloadGate(this, FreshSeconds);
    }

    public HistoryScrollController historyScrollController { get; }

    public void InjectServices(IGameService gameService, ServiceRunner serviceRunner, IAccountService accountService)
    {
        _gameService = gameService;
        _serviceRunner = serviceRunner;
        _accountService = accountService;
    }

    public void OnActivate()
    {
        if (_reloadGate.TryEnter())
        {
            GetGameHistory();
        }
    }

    /// <summary>
    /// The retry calls this method and not OnActivate, because the gate is still shut between tries
    /// and TryEnter would refuse.
    /// </summary>
    private void GetGameHistory() => _reloadGate.Follow(
        _serviceRunner.Request<GameHistoryServiceOuput[]>(_gameService.GetGamesHistory, silentMode: true)
            .OnSuccess(historyScrollController.SetData, fallback: []),
        retry: GetGameHistory);

    private void OpenUserDialogBox(GameHistoryServiceOuput match)
    {
        // A match without an opponent has nobody to show, so its click does nothing.
        if (match.opponent is { } opponent)
        {
            UserCard.OpenUnlessPlayer(_accountService, opponent.id, opponent.displayName, opponent.avatar, opponent.level, score: 0);
        }
    }
}
