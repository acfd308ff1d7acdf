using Avalonia.Automation;
using Tavrin.Services.Models.Groups;

namespace Tavrin.Presentation.Groups;

/// <summary>A group's row in search results and rankings.</summary>
public sealed partial class GroupItemView : Component
{
    public GroupItemView()
    {
        InitializeComponent();
        button.Clicked += () => onClick?.Invoke(this);
    }

    public Action<GroupItemView>? onClick { get; set; }

    /// <summary>A list's own column before the badge, such as a rank.</summary>
    public Control? Leading
    {
        get => leadingSlot.Content as Control;
        set => leadingSlot.Content = value;
    }

    /// <summary>A list's own column after the score.</summary>
    public Control? Trailing
    {
        get => trailingSlot.Content as Control;
        set => trailingSlot.Content = value;
    }

    public bool isCurrentGroup
    {
        get => button.Classes.Contains("own");
        set => button.Classes.Set("own", value);
    }

    /// <summary>Fills a row that takes no click.</summary>
    public void Set(long groupId, string? title, int memberCount, int totalScore, int badge, bool isCurrentGroup)
    {
        groupInfoView.Set(title, badge, totalScore, memberCount, GroupInfoView.UnknownOnlineCount);
        this.isCurrentGroup = isCurrentGroup;
        AutomationProperties.SetName(button, groupInfoView.displayName);
        button.IsHitTestVisible = button.Focusable = false;
    }

    public void Set(GroupServiceOutput group, bool isCurrentGroup)
    {
        Set(group.id, group.title, group.memberCount, group.totalScore, group.badge, isCurrentGroup);
        button.IsHitTestVisible = button.Focusable = true;
    }
}
