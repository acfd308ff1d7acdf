using Tavrin.Services.Models.GroupGames.Users;

namespace Tavrin.Presentation.Groups;

/// <summary>A panel that lists members with their volunteer state.</summary>
internal interface IVolunteerList
{
    /// <summary>Does nothing when the player is not listed.</summary>
    void SetCurrentUserVolunteerState(bool value);
}

/// <summary>What the volunteer lists do alike.</summary>
internal static class VolunteerLists
{
    /// <summary>Changes a member's volunteer state and binds their row again, if they are listed.</summary>
    public static void SetVolunteer<TView>(this ListView<GroupStateUserModel, TView> members, long userId, bool value)
        where TView : IItemView
    {
        if (members.items.FindIndex(member => member.id == userId) is >= 0 and var index)
        {
            members[index].readyForGroupGame = value;
            members.InvalidateItemViewAt(index);
        }
    }
}
