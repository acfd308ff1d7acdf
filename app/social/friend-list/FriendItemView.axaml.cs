/*
 * Shows one friend by passing the friend's fields to an inner row, and forwards the remove button
 * to a callback that the list controller sets.
 */
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Presentation.Social;

/// <summary>A row of <see cref="FriendListUI"/>.</summary>
public sealed partial class FriendItemView : Component, IItemView
{
    public FriendItemView()
    {
        InitializeComponent();
        // The callback is looked up at the click, so it can be replaced without touching this
        // subscription.
        removeButton.Clicked += () => onRemoveClick?.Invoke();
    }

    public Action? onRemoveClick { get; set; }

    public void Set(FriendServiceModel friend) =>
        row.Set(friend.id, friend.displayName, friend.avatarPartIds, friend.level, friend.score);

    public void RegisterOnClick(Action onClick) => row.onClick = onClick;
}
