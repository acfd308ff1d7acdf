namespace Tavrin.Presentation.Home.GameMenu;

/// <summary>Hands the game menu's rows to the recycling list, each to the view of its kind.</summary>
public sealed partial class GameMenuScrollController : Component
{
    public GameMenuScrollController()
    {
        InitializeComponent();
        scroller
            .AddTemplate<MainPanelModel, MainPanelView>((view, model, _) => view.Set(model, mainPanelViewEventListener))
            .AddTemplate<HeaderModel, HeaderView>((view, model, _) => view.Set(model, headerViewEventListener))
            .AddTemplate<CurrentUserTurnGameModel, CurrentUserTurnGameView>(SetGame)
            .AddTemplate<FinishedGameModel, FinishedGameView>(SetGame)
            .AddTemplate<CompetitorUserTurnGameModel, CompetitorUserTurnGameView>(SetGame);
    }

    public List<Model> data { get; set; } = [];

    public IMainPanelViewEvents? mainPanelViewEventListener { get; set; }

    public IGameViewEvents? gameViewEventListener { get; set; }

    public IHeaderViewEvents? headerViewEventListener { get; set; }

    public void ReloadData(List<Model> data, bool resetScrollPosition)
    {
        this.data = data;
        noMatchesHint.IsVisible = !data.OfType<GameModel>().Any();
        scroller.Reload(data, resetScrollPosition ? 0 : null);
    }

    public void Refresh() => scroller.Refresh();

    /// <summary>The player's panel, unless it is scrolled out of sight.</summary>
    public MainPanelView? GetMainPanelView()
    {
        // Rows get their views in the layout pass, which may not have run since the last reload.
        UpdateLayout();
        return scroller.Views.FirstOrDefault() as MainPanelView;
    }

    private void SetGame(GameView view, GameModel model, int index) => view.Set(model, gameViewEventListener);
}
