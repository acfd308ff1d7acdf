/*
 * Answers from the friend ids in the startup service's game data, read anew at each call, never
 * kept here.
 */
namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class FriendHelperService(IStartupService startupService) : IFriendHelperService
{
    public int friendCount => FriendIds.Count;

    private List<long> FriendIds => startupService.RequireGameData().accountDetails.friendIds;

    public long[] GetAll() => [.. FriendIds];

    public bool IsFriend(long id) => FriendIds.Contains(id);
}
