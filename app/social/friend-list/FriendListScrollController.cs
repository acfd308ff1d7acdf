/*
 * Fills friend rows and passes a row's remove click on together with the friend it shows.
 */
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Presentation.Social;

/// <summary>The rows of <see cref="FriendListUI"/>.</summary>
public sealed class FriendListScrollController(RecyclingList scroller) : ScrollController<FriendServiceModel, FriendItemView>(scroller)
{
    public Action<FriendServiceModel>? onRemoveClick { get; set; }

    protected override void Fill(FriendItemView view, FriendServiceModel row)
    {
        // Assigned rather than added, so filling a view again replaces the previous friend's
        // handler.
        view.onRemoveClick = () => onRemoveClick?.Invoke(row);
        view.Set(row);
    }
}
