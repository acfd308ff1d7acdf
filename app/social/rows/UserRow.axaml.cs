using Avalonia.Automation;

namespace Tavrin.Presentation.Social;

/// <summary>The card that every list of users is made of. Its rank and presence mark appear once they are set.</summary>
public sealed partial class UserRow : Component
{
    public UserRow()
    {
        InitializeComponent();
        button.Clicked += () => onClick?.Invoke();
    }

    /// <summary>Without one the row does not look clickable.</summary>
    public Action? onClick
    {
        get;
        set
        {
            field = value;
            button.Classes.Set("inert", value is null);
        }
    }

    /// <summary>The list's own line under the name.</summary>
    public Control? Detail
    {
        get => userInfoView.Detail;
        set => userInfoView.Detail = value;
    }

    /// <summary>The list's own column at the row's end.</summary>
    public Control? Trailing
    {
        get => trailingSlot.Content as Control;
        set => trailingSlot.Content = value;
    }

    public bool HasScore
    {
        get => userInfoView.HasScore;
        set => userInfoView.HasScore = value;
    }

    public bool IsOwn
    {
        get => button.Classes.Contains("own");
        set => button.Classes.Set("own", value);
    }

    public void Set(long userId, string? displayName, string? avatarPartIds, int level, int score)
    {
        userInfoView.Set(userId, displayName, avatarPartIds, 0, level, score);
        AutomationProperties.SetName(button, userInfoView.displayNameView?.text);
    }

    public void SetRank(int rank, bool isOwn)
    {
        rankView.IsVisible = true;
        rankView.Rank = rank;
        IsOwn = isOwn;
    }

    public void SetOnline(bool isOnline)
    {
        isUserOnlineImage.IsVisible = true;
        isUserOnlineImage.Classes.Set("online", isOnline);
        AutomationProperties.SetName(isUserOnlineImage, isOnline ? "آنلاین" : "آفلاین");
    }
}
