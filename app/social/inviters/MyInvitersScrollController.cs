using Tavrin.Services.Models.Users;

namespace Tavrin.Presentation.Social;

/// <summary>The rows of the users whom the player invited.</summary>
public sealed class MyInvitersScrollController(RecyclingList scroller)
    : ScrollController<InvitedUserServiceOutput, MyInviterItemView>(scroller)
{
    protected override void Fill(MyInviterItemView view, InvitedUserServiceOutput row) => view.Set(row);
}
