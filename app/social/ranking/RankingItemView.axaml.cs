/*
 * Fills one user's row in a ranking, adding the count of confirmed questions for the Question mode
 * alone. The inner row handles the click.
 */
using Tavrin.Presentation.Social.Ranking;

namespace Tavrin.Presentation.Social;

/// <summary>A user's place in a ranking.</summary>
public sealed partial class RankingItemView : Component, IItemView
{
    public RankingItemView() => InitializeComponent();

    public void Set(RankModel user)
    {
        row.Set(user.UserId, user.DisplayName, user.AvatarPartIds, user.Level, user.Score);
        row.SetRank(user.Rank, user.IsMyUser);
        // Set to true or false on each filling, so that a view filled before with another kind of
        // row does not keep its old state.
        ConfirmedQuestionText.IsVisible = user.UserRankViewMode == UserRankViewMode.Question;
        ConfirmedQuestionText.Text = Strings.ConfirmedQuestionCount.With(user.ConfirmedQuestion);
    }

    public void RegisterOnClick(Action onClick) => row.onClick = onClick;
}
