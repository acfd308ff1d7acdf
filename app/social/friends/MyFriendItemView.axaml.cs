/*
 * Shows a friend with online state in an inner row, and forwards the delete button to a callback
 * that the list controller sets.
 */
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Presentation.Social;

/// <summary>A friend, with the button that removes them.</summary>
public sealed partial class MyFriendItemView : Component, IItemView
{
    public MyFriendItemView()
    {
        InitializeComponent();
        // Reads the callback at the click, so it acts on the friend of the latest fill.
        delete.Clicked += () => onDelete?.Invoke();
    }

    public Action? onDelete { get; set; }

    public void Set(UserServiceModel friend)
    {
        row.Set(friend.id, friend.displayName, friend.avatar, friend.level, friend.score);
        row.SetOnline(friend.isUserOnline);
    }

    public void RegisterOnClick(Action onClick) => row.onClick = onClick;
}
