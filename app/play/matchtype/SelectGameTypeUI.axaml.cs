using Tavrin.Domain.Games;

namespace Tavrin.Presentation.Play;

/// <summary>A page, opened on the game menu, that starts a ranked match.</summary>
public sealed partial class SelectGameTypeUI : Page
{
    private ServiceRunner _serviceRunner = null!;
    private IGameHelperService _gameHelperService = null!;
    private GameMenuUI _gameMenuUI = null!;

    public SelectGameTypeUI()
    {
        InitializeComponent();
        rankedMatchButton.Set(RankedMatchButton_OnClick);
    }

    private GameStatusUI gameStatusUI => _gameMenuUI.gameStatusUI;

    public void InjectServices(ServiceRunner serviceRunner, IGameHelperService gameHelperService) =>
        (_serviceRunner, _gameHelperService) = (serviceRunner, gameHelperService);

    public override void OnOpen(bool initial)
    {
        if (initial)
        {
            _gameMenuUI = (GameMenuUI)parent!;
        }

        IsVisible = true;
    }

    private void RankedMatchButton_OnClick() =>
        _serviceRunner.Request<Game>(_gameHelperService.CreateRankedMatch)
            .OnSuccess(game =>
            {
                IsVisible = false;
                gameStatusUI.Open(this);
                gameStatusUI.game = game;
            })
            .OtherwiseRestartOrQuit(RankedMatchButton_OnClick);
}
