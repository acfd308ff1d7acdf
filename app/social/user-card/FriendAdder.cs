namespace Tavrin.Presentation.Social;

/// <summary>Adds a user to the player's friends, or says why that cannot be.</summary>
public sealed class FriendAdder(ServiceRunner serviceRunner, IAccountService accountService, IFriendHelperService friendHelperService)
{
    private const int MaxFriendCount = 50;

    public void Add(long userId, string? displayName, string? avatarPartIds, int level, int score, Action onAdded)
    {
        if (userId == accountService.userId)
        {
            return;
        }

        if (friendHelperService.IsFriend(userId))
        {
            serviceRunner.Prompt("این کاربر در لیست دوستات هست", RetryMode.NoRetry);
        }
        else if (friendHelperService.friendCount >= MaxFriendCount)
        {
            serviceRunner.Prompt("بیشتر از این نمیتونی به لیست دوستات اضافه کنی", RetryMode.NoRetry);
        }
        else
        {
            serviceRunner.Request(done => accountService.AddFriend(userId, displayName, level, score, avatarPartIds, done))
                .OnSuccess(onAdded)
                .OtherwiseRestartOrQuit(() => Add(userId, displayName, avatarPartIds, level, score, onAdded));
        }
    }
}
