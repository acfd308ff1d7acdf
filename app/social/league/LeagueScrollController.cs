namespace Tavrin.Presentation.Social;

/// <summary>The rows of a league table.</summary>
public sealed class LeagueScrollController(RecyclingList scroller)
    : ScrollController<LeagueModel, LeagueItemView>(scroller)
{
    protected override void Fill(LeagueItemView view, LeagueModel row) => view.Set(row);
}
