namespace Tavrin.Presentation.Groups;

/// <summary>A round: the teammate's turn on the left and the competitor's on the right, or an empty seat.</summary>
public sealed partial class GroupGameStatusSubroundView : Component, IItemView
{
    public GroupGameStatusSubroundView() => InitializeComponent();

    /// <summary>Fills a new line; the board makes its lines anew whenever it is shown.</summary>
    public void Set(GroupGameStatusSubroundModel line, Action<long, long> onStarsClick)
    {
        Seat(teammatePosition, line.teammateParams);
        Seat(competitorPosition, line.competitorParams);

        void Seat(Border position, GroupGameUserInfoViewParams? turn)
        {
            if (turn is not null)
            {
                var view = new GroupGameUserInfoView();
                view.Set(turn, () => onStarsClick(line.id, turn.userId));
                position.Child = view;
            }
        }
    }
}
