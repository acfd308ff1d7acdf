/*
 * Acts as the root page of the groups tab, where joining and leaving both come down to a reset
 * that clears IsSkippingGroupData and loads nothing.
 */
namespace Tavrin.Presentation.Groups;

/// <summary>The root of the groups tab.</summary>
public sealed class GroupContainerUI : Page
{
    public GroupContainerUI() => IsVisible = true;

    public bool IsSkippingGroupData { get; set; }

    /// <summary>
    /// A depth of 2 still gives false; 3 gives true.
    /// </summary>
    public override bool hasChild => stack.depth > 2;

    public void JoinCurrentGroup() => ResetPagesToDefaultState();

    public void LeaveGroup() => ResetPagesToDefaultState();

    public void ResetPagesToDefaultState() => IsSkippingGroupData = false;

    public void RefreshGroupEvent(long groupEventId) => RepopulateChatListView();

    public void RepopulateChatListView() => InvalidateVisual();

    protected override void OnCreate() => Open(null);
}
