/*
 * Fills the request rows and passes accept and reject clicks on with the user whose request the
 * row shows.
 */
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Presentation.Social;

/// <summary>The rows of the requests for a friendly game.</summary>
public sealed class FriendlyGameRequestsScrollController(RecyclingList scroller)
    : ScrollController<UserServiceModel, FriendlyGameRequestsItemView>(scroller)
{
    public Action<UserServiceModel>? onAccept { get; set; }

    public Action<UserServiceModel>? onReject { get; set; }

    protected override void Fill(FriendlyGameRequestsItemView view, UserServiceModel row)
    {
        // Both handlers capture this row's user and overwrite those of an earlier fill, so an
        // answer goes to the user on display.
        view.onAccept = () => onAccept?.Invoke(row);
        view.onReject = () => onReject?.Invoke(row);
        view.Set(row);
    }
}
