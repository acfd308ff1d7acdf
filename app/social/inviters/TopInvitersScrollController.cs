/*
 * Connects each top inviter's data to a TopInviterItemView, whose Set overwrites the values of any
 * earlier row.
 */
namespace Tavrin.Presentation.Social;

/// <summary>The rows of the top inviters.</summary>
public sealed class TopInvitersScrollController(RecyclingList scroller)
    : ScrollController<TopInvitedUserServiceOutput, TopInviterItemView>(scroller)
{
    protected override void Fill(TopInviterItemView view, TopInvitedUserServiceOutput row) => view.Set(row);
}
