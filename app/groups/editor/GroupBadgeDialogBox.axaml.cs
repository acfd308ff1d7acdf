/*
 * Lets the player pick a group badge from a grid. InjectServices fills the list, giving each item
 * its index as id, and has to run before Open can mark a badge. A tap raises onSelect with that id
 * and leaves closing the dialog to the subscriber.
 */
namespace Tavrin.Presentation.Groups;

/// <summary>A grid of all group badges to choose from.</summary>
public sealed partial class GroupBadgeDialogBox : ChoiceDialogBox
{
    public const int BTN_CANCEL = 4;
    public const int BTN_ALL_BUTTONS = 8;
    public const int NoBadge = -1;

    private readonly ListView<GroupBadgeItem, GroupBadgeItemView> _groupBadgeListView;

    public GroupBadgeDialogBox()
    {
        InitializeComponent();
        _groupBadgeListView = ListView.Over<GroupBadgeItem, GroupBadgeItemView>(
            groupBadgeListViewContainer,
            static (view, item) => view.Set(item.badgeId, item.selected),
            item => onSelect?.Invoke(item.badgeId));
        AddCancel(cancelButton, BTN_CANCEL);
    }

    public event Action<int>? onSelect;

    public void InjectServices(GroupBadgeDescriptor groupBadgeDescriptor) =>
        _groupBadgeListView.SetItems(groupBadgeDescriptor.groupBadges.Select((_, id) => new GroupBadgeItem(id, selected: false)));

    public GroupBadgeDialogBox Open(int selectedBadgeId)
    {
        // An index outside the list, such as NoBadge (-1), yields null, so nothing is marked and
        // the dialog still opens.
        if (_groupBadgeListView.items.ElementAtOrDefault(selectedBadgeId) is { } item)
        {
            _groupBadgeListView[selectedBadgeId] = item with { selected = true };
            _groupBadgeListView.InvalidateItemViewAt(selectedBadgeId);
        }

        Open();
        return this;
    }

    private sealed record GroupBadgeItem(int badgeId, bool selected);
}
