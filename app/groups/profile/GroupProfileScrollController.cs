using Tavrin.Services.Models.Groups;

namespace Tavrin.Presentation.Groups;

/// <summary>The list of a group's members.</summary>
public sealed class GroupProfileScrollController : Component
{
    private readonly RecyclingList _scroller = new() { Inset = new Thickness(32, 8, 32, 16), Spacing = 12 };
    private List<GroupDetailsMemberServiceOutput> _data = [];

    public GroupProfileScrollController() =>
        Content = _scroller.AddTemplate<GroupDetailsMemberServiceOutput, GroupMemeberItemView>((view, member, _) =>
        {
            view.onClick = _ => onClick?.Invoke(member);
            view.Set(member);
        });

    public Action<GroupDetailsMemberServiceOutput>? onClick { get; set; }

    /// <summary>Keeps the list itself, so that <see cref="RemoveItem"/> changes it for its owner too.</summary>
    public void Reload(List<GroupDetailsMemberServiceOutput> members) => _scroller.Reload(_data = members);

    public void RemoveItem(long memberId)
    {
        _data.RemoveAll(member => member.id == memberId);
        _scroller.Reload(_data, position: null);
    }

    /// <summary>Redraws every row in sight, since one member's change may bring another's.</summary>
    public void UpdateItem(long memberId) => _scroller.Refresh();
}
