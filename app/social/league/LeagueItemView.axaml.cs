namespace Tavrin.Presentation.Social;

/// <summary>A user's place in a league, with what they scored in its period.</summary>
public sealed partial class LeagueItemView : Component, IItemView
{
    public LeagueItemView() => InitializeComponent();

    public void Set(LeagueModel user)
    {
        row.Set(user.userId, user.displayName, user.avatarPartIds, user.level, user.score);
        row.SetRank(user.rank, user.isMyUser);
        scoreText.Text = "امتیاز کل: {0}".With(user.score);
        win.Value = user.leagueScore;
    }

    public void RegisterOnClick(Action onClick) => row.onClick = onClick;
}
