namespace Tavrin.Presentation.Social;

/// <summary>Opens the user card over a page, with the click sound.</summary>
public static class UserCard
{
    public static UserDialogBox Open(
        long userId,
        string? displayName,
        string? avatarPartIds,
        int level,
        int score,
        int buttonFlags = UserDialogBox.BTN_ALL_BUTTONS) =>
        Create().Open(Strings.UserDialogBoxTitle, userId, displayName, avatarPartIds, level, score, buttonFlags);

    /// <summary>For callers that know nothing of the user but the id.</summary>
    public static UserDialogBox Open(long userId) => Create().Open(Strings.UserDialogBoxTitle, userId);

    /// <summary>What a click on a list's row does: the player's own row opens nothing.</summary>
    public static void OpenUnlessPlayer(
        IAccountService accountService, long userId, string? displayName, string? avatarPartIds, int level, int score)
    {
        if (userId != accountService.userId)
        {
            Open(userId, displayName, avatarPartIds, level, score);
        }
    }

    /// <summary>Notes in the log what the player did with the card.</summary>
    public static void LogOutcome(this UserDialogBox card)
    {
        card.onAddFriendDone += () => Log.Info("friend added");
        card.onRequestFriendlyGameDone += () => Log.Info("request sent");
    }

    private static UserDialogBox Create()
    {
        Sounds.Click();
        return DialogBoxManager.GetLowered<UserDialogBox>(Strings.UserDialogBox);
    }
}
