/*
 * Fills the friend rows and passes a delete click on with the friend that the row shows.
 */
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Presentation.Social;

/// <summary>The rows of the player's friends.</summary>
public sealed class MyFriendsScrollController(RecyclingList scroller) : ScrollController<UserServiceModel, MyFriendItemView>(scroller)
{
    public Action<UserServiceModel>? onDelete { get; set; }

    protected override void Fill(MyFriendItemView view, UserServiceModel row)
    {
        // Replaces the handler of an earlier fill, so a reused view cannot delete the friend it
        // showed before.
        view.onDelete = () => onDelete?.Invoke(row);
        view.Set(row);
    }
}
