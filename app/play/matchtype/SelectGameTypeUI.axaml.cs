/*
 * Requests a ranked match on a click and hands the resulting game to the game menu's status page.
 * If the outcome of the request is unclear, the games are read again and compared with the ids
 * known beforehand. InjectServices and the first OnOpen must both have run before a click, since
 * they fill the fields it uses.
 */
using Tavrin.Domain.Games;

namespace Tavrin.Presentation.Play;

/// <summary>A page, opened on the game menu, that starts a ranked match.</summary>
public sealed partial class SelectGameTypeUI : Page
{
    private ServiceRunner _serviceRunner = null!;
    private IGameHelperService _gameHelperService = null!;
    private GameMenuUI _gameMenuUI = null!;
    private GameDataReader _gameDataReader = null!;

    public SelectGameTypeUI()
    {
        InitializeComponent();
        rankedMatchButton.Set(RankedMatchButton_OnClick);
    }

    private GameStatusUI gameStatusUI => _gameMenuUI.gameStatusUI;

    public void InjectServices(ServiceRunner serviceRunner, IGameHelperService gameHelperService, GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        (_serviceRunner, _gameHelperService) = (serviceRunner, gameHelperService);
    }

    public override void OnOpen(bool initial)
    {
        if (initial)
        {
            _gameMenuUI = (GameMenuUI)parent!;
        }

        IsVisible = true;
    }

    private void RankedMatchButton_OnClick()
    {
        // Taken before the request, as a later snapshot could already hold the new match and hide
        // it from NewMatch. With 4 and 7 known, a ranked match 9 in play is new.
        HashSet<long> known = [.. Matches.Select(static game => game.id)];
        _serviceRunner.Request<Game>(_gameHelperService.CreateRankedMatch)
            .OnSuccess(Show)
            .ReReadIfUnsure(_gameDataReader.ReRead, () => NewMatch() is not null, () => Show(NewMatch()!))
            .OtherwiseRestartOrQuit(RankedMatchButton_OnClick);

        Game? NewMatch() =>
            Matches.FirstOrDefault(game => game is { type: GameType.RankedMatch, state: GameState.Playing } && !known.Contains(game.id));
    }

    private Game[] Matches => _gameHelperService.games ?? [];

    private void Show(Game game)
    {
        IsVisible = false;
        gameStatusUI.Open(this);
        gameStatusUI.game = game;
    }
}
