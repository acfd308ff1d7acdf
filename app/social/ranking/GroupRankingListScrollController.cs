using Tavrin.Presentation.Social.Ranking;

namespace Tavrin.Presentation.Social;

/// <summary>The rows of a ranking of groups.</summary>
public sealed class GroupRankingListScrollController(RecyclingList scroller)
    : ScrollController<GroupModel, GroupRankingItemView>(scroller)
{
    protected override void Fill(GroupRankingItemView view, GroupModel row) => view.Set(row);
}
