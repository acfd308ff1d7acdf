/*
 * Passes a RankModel's fields on to the inner row control, with the rank and the own-player mark
 * in a second call.
 */
namespace Tavrin.Presentation.Play.RecordGameRanking;

/// <summary>A player in the record game's ranking.</summary>
public sealed partial class RecordGameRankingItemView : Component, IItemView
{
    public RecordGameRankingItemView() => InitializeComponent();

    public void Set(RankModel user)
    {
        row.Set(user.UserId, user.DisplayName, user.AvatarPartIds, user.Level, user.Score);
        row.SetRank(user.Rank, user.IsMyUser);
    }

    /// <summary>
    /// Assigned, not added, so a new handler replaces the last one.
    /// </summary>
    public void RegisterOnClick(Action onClick) => row.onClick = onClick;
}
