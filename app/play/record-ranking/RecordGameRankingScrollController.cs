namespace Tavrin.Presentation.Play.RecordGameRanking;

/// <summary>The rows of the record game's ranking.</summary>
public sealed class RecordGameRankingScrollController(RecyclingList scroller)
    : ScrollController<RankModel, RecordGameRankingItemView>(scroller)
{
    protected override void Fill(RecordGameRankingItemView view, RankModel row) => view.Set(row);
}
