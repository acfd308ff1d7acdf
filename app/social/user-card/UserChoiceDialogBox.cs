/*
 * Keeps the user a dialog is about, and the shared half of adding them as a friend. ShowUser
 * stores and draws the values together; a click raises its event, then calls the subclass's
 * AddFriend with the done handlers as callback.
 */
namespace Tavrin.Presentation.Social;

/// <summary>A dialog about one user, whom the player can add to their friends from it.</summary>
public abstract class UserChoiceDialogBox : ChoiceDialogBox
{
    /// <summary>
    /// Button values are bits of one mask, so a subclass needs free ones for its own, such as 2 and
    /// 4 in UserDialogBox.
    /// </summary>
    public const int BTN_ADD_FRIEND = 1;
    public const int BTN_CANCEL = 8;

    public event Action? onAddFriendButtonClick;

    public event Action? onAddFriendDone;

    public long userId { get; private set; }

    public string? userDisplayName { get; private set; }

    public string? userAvatarPartIds { get; private set; }

    public int userLevel { get; private set; }

    public int userScore { get; private set; }

    public abstract void AddFriend(Action? onDone);

    protected void OnAddFriendClick()
    {
        onAddFriendButtonClick?.Invoke();
        // The handlers are read at the click, so one subscribed later is not called for it.
        AddFriend(onAddFriendDone);
    }

    protected void ShowUser(UserInfoView view, long id, string? displayName, string? avatarPartIds, int level, int score)
    {
        (userId, userDisplayName, userAvatarPartIds, userLevel, userScore) = (id, displayName, avatarPartIds, level, score);
        view.Set(id, displayName, avatarPartIds, 0, level, score);
    }
}
