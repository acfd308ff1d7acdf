using Tavrin.Services.Models.Users;

namespace Tavrin.Presentation.Social;

/// <summary>A user that a search found.</summary>
public sealed partial class UserItemView : Component, IItemView
{
    private Action? _onClick;

    public UserItemView() => InitializeComponent();

    /// <summary>A row marked as the player's takes no click.</summary>
    public bool isCurrentUser => row.IsOwn;

    public void Set(UsersSearchServiceOutput user, bool isCurrentUser)
    {
        row.Set(user.id, user.displayName, user.avatarPartIds, user.level, user.score);
        row.IsOwn = isCurrentUser;
        row.onClick = isCurrentUser ? null : () => _onClick?.Invoke();
    }

    public void RegisterOnClick(Action onClick) => _onClick = onClick;
}
