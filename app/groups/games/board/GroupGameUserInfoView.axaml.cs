namespace Tavrin.Presentation.Groups;

/// <summary>A player's turn on the board: a star for each right answer, faint where it adds nothing to the group's score.</summary>
public sealed partial class GroupGameUserInfoView : UserInfoView
{
    private Action? _onStarsClick;

    public GroupGameUserInfoView()
    {
        InitializeComponent();
        starsButton.Clicked += () => _onStarsClick?.Invoke();
    }

    public void Set(GroupGameUserInfoViewParams turn, Action onStarsClick)
    {
        _onStarsClick = onStarsClick;
        displayNameView?.Set(turn.userId, turn.displayName);
        avatar = turn.avatarPartIds;
        unfinishedText.IsVisible = turn.startCount == 0;
        foreach (var (index, star) in starsContainer.Children.Index())
        {
            star.IsVisible = index < turn.startCount;
            star.Classes.Set("half", index < turn.halfStars);
            star.Classes.Set("full", index >= turn.halfStars && index < turn.halfStars + turn.fullStars);
        }
    }
}
