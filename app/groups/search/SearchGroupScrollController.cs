/*
 * Lists found groups as clickable rows and marks the player's own by comparing ids as each row is
 * filled. InjectServices must come before groups are loaded, since the row template reads the
 * group service.
 */
using Tavrin.Services.Models.Groups;

namespace Tavrin.Presentation.Groups;

/// <summary>The list of found groups.</summary>
public sealed class SearchGroupScrollController : Component
{
    private readonly RecyclingList _scroller = new() { Inset = new Thickness(32, 8, 32, 16), Spacing = 12 };
    private IGroupService _groupService = null!;
    private List<GroupServiceOutput> _data = [];

    public SearchGroupScrollController() => Content = _scroller.AddTemplate<GroupServiceOutput, GroupItemView>((view, group, _) =>
    {
        view.onClick = _ => onClick?.Invoke(group);
        view.Set(group, isCurrentGroup: group.id == _groupService.currentGroup?.id);
    });

    public Action<GroupServiceOutput>? onClick { get; set; }

    public void InjectServices(IGroupService groupService) => _groupService = groupService;

    /// <summary>
    /// Copies the groups into a new list, so RemoveItem leaves the caller's collection alone. Null
    /// gives an empty list.
    /// </summary>
    public void Reload(IEnumerable<GroupServiceOutput>? groups) => _scroller.Reload(_data = [.. groups ?? []]);

    public void RemoveItem(long groupId)
    {
        // An id that is not listed removes nothing, so callers need not check first.
        _data.RemoveAll(group => group.id == groupId);
        _scroller.Reload(_data, position: null);
    }
}
