namespace Tavrin.Services;

/// <summary>Questions about the player's friend list, answered from the game data.</summary>
public interface IFriendHelperService
{
    int friendCount { get; }

    /// <summary>A copy of the friends' ids, in list order.</summary>
    long[] GetAll();

    bool IsFriend(long id);
}
