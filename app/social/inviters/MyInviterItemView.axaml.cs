/*
 * Shows one invited user with the time since they registered, the coins they bring, and either the
 * claim button or the received mark.
 */
using Tavrin.Core.Utils;
using Tavrin.Services.Models.Users;

namespace Tavrin.Presentation.Social;

/// <summary>An invited user and the reward for them. Its click is that of the claim button.</summary>
public sealed partial class MyInviterItemView : Component, IItemView
{
    private Action? _onClick;

    public MyInviterItemView()
    {
        InitializeComponent();
        // The field is read at each click, so RegisterOnClick replaces the action instead of
        // adding a second one, and a click before any registration does nothing.
        button.Clicked += () => _onClick?.Invoke();
    }

    public void Set(InvitedUserServiceOutput user)
    {
        row.Set(user.userId, user.displayName, user.avatarPartIds, user.level, score: 0);
        registerDateText.Text = DateTimeUtils.ToPersianElapsedTimeString(user.registerDate, ServerTime.now);
        coinsText.Value = user.coins;
        button.IsVisible = !user.claimed;
        received.IsVisible = user.claimed;
    }

    public void RegisterOnClick(Action onClick) => _onClick = onClick;
}
