/*
 * Draws one badge inside a button for use in a list, with its selected mark kept only as the
 * button's "own" class.
 */
using Avalonia.Automation;

namespace Tavrin.Presentation.Groups;

/// <summary>A badge that can be chosen.</summary>
public sealed class GroupBadgeItemView : GroupBadgeView, IItemView
{
    private readonly GameButton _button = new() { Classes = { "card", "row" }, Padding = new Thickness(0, 12) };
    private Action? _onClick;

    public GroupBadgeItemView()
    {
        Size = 124;
        Content = _button;
        _button.Content = Shield;
        // The field is read at each click, so registering again replaces the callback.
        _button.Clicked += () => _onClick?.Invoke();
    }

    public bool selected
    {
        get => _button.Classes.Contains("own");
        set => _button.Classes.Set("own", value);
    }

    public void Set(int badgeId, bool selected)
    {
        Set(badgeId);
        this.selected = selected;
        // Ids start at 0 but names count from 1: badge 0 is announced as 1.
        AutomationProperties.SetName(_button, "نشان {0}".With(badgeId + 1));
    }

    public void RegisterOnClick(Action onClick) => _onClick = onClick;
}
