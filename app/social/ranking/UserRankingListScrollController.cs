using Tavrin.Presentation.Social.Ranking;

namespace Tavrin.Presentation.Social;

/// <summary>The rows of a ranking of users.</summary>
public sealed class UserRankingListScrollController(RecyclingList scroller)
    : ScrollController<RankModel, RankingItemView>(scroller)
{
    protected override void Fill(RankingItemView view, RankModel row) => view.Set(row);
}
