namespace Tavrin.Presentation.Groups;

/// <summary>A teammate beside an opponent, each under their own group's badge.</summary>
public sealed partial class GroupActiveGameMemberItemView : Component, IItemView
{
    public GroupActiveGameMemberItemView() => InitializeComponent();

    public void Set(ActiveGameUsers pair)
    {
        teammateUserInfoView.Set(pair.teammate);
        opponentUserInfoView.Set(pair.opponent);
    }
}
