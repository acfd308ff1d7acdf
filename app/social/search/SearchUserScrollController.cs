/*
 * Binds found users to rows and marks none as the player's own, so each row keeps its click.
 */
using Tavrin.Services.Models.Users;

namespace Tavrin.Presentation.Social;

/// <summary>The rows of a user search.</summary>
public sealed class SearchUserScrollController(RecyclingList scroller)
    : ScrollController<UsersSearchServiceOutput, UserItemView>(scroller)
{
    protected override void Fill(UserItemView view, UsersSearchServiceOutput row) => view.Set(row, isCurrentUser: false);
}
