using Tavrin.Presentation.Social.Ranking;

namespace Tavrin.Presentation.Social;

/// <summary>A group's place in a ranking. It takes no click.</summary>
public sealed partial class GroupRankingItemView : Component, IItemView
{
    public GroupRankingItemView() => InitializeComponent();

    public void Set(GroupModel group)
    {
        groupItemView.Set(group.Id, group.Title, group.MemberCount, group.TotalScore, group.Badge, group.IsMyGroup);
        rankView.Rank = group.Rank;
        winsText.Text = group.Wins.ToText();
    }
}
