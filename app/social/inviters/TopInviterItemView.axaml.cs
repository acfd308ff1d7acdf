/*
 * Fills one row of the top inviters. The inner row takes the user's details and rank and also
 * handles the click, while the total payment has a control of its own.
 */
namespace Tavrin.Presentation.Social;

/// <summary>A user's place among the top inviters.</summary>
public sealed partial class TopInviterItemView : Component, IItemView
{
    public TopInviterItemView() => InitializeComponent();

    public void Set(TopInvitedUserServiceOutput inviter)
    {
        row.Set(inviter.userId, inviter.displayName, inviter.avatarPartIds, inviter.level, inviter.score);
        row.SetRank(inviter.rank, inviter.isMyUser);
        totalPayment.Value = inviter.totalPayment;
    }

    public void RegisterOnClick(Action onClick) => row.onClick = onClick;
}
