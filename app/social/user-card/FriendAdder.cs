/*
 * Checks a friend request on the client before it is sent. The player's own id ends it silently,
 * and an existing friend or a full list ends in a prompt. The user's values are read from the
 * dialog, which must already show its user.
 */
namespace Tavrin.Presentation.Social;

/// <summary>Adds the user whom a dialog shows to the player's friends, or says why that cannot be.</summary>
public sealed class FriendAdder(
    ServiceRunner serviceRunner, IAccountService accountService, IFriendHelperService friendHelperService, GameDataReader gameDataReader)
{
    private const int MaxFriendCount = 50;

    public void Add(UserChoiceDialogBox user, Action onAdded)
    {
        if (user.userId == accountService.userId)
        {
            return;
        }

        // Tested before the capacity, so a player with 50 friends who adds one of them again is
        // told of the duplicate.
        if (friendHelperService.IsFriend(user.userId))
        {
            serviceRunner.Prompt(Strings.FriendAlreadyExists, RetryMode.NoRetry);
        }
        else if (friendHelperService.friendCount >= MaxFriendCount)
        {
            serviceRunner.Prompt(Strings.FriendListCapacityReached, RetryMode.NoRetry);
        }
        else
        {
            serviceRunner.Request(done => accountService.AddFriend(
                    user.userId, user.userDisplayName, user.userLevel, user.userScore, user.userAvatarPartIds, done))
                .OnSuccess(onAdded)
                .ReReadIfUnsure(gameDataReader.ReRead, () => friendHelperService.IsFriend(user.userId), onAdded)
                .OtherwiseRestartOrQuit(() => Add(user, onAdded));
        }
    }
}
