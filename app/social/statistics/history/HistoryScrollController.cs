/*
 * Binds each match to its row, and leaves opponent and outcome to HistoryItemView.Set.
 */
using Tavrin.Services.Models.Games;

namespace Tavrin.Presentation.Social;

/// <summary>The rows of the match history.</summary>
public sealed class HistoryScrollController(RecyclingList scroller)
    : ScrollController<GameHistoryServiceOuput, HistoryItemView>(scroller)
{
    protected override void Fill(HistoryItemView view, GameHistoryServiceOuput row) => view.Set(row);
}
