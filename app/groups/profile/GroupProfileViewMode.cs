namespace Tavrin.Presentation.Groups;

/// <summary>How the player stands to the group that a profile shows.</summary>
public enum GroupProfileViewMode
{
    /// <summary>The player is in another group.</summary>
    ViewOnly = 0,

    /// <summary>The player has no group.</summary>
    ViewAndJoin = 1,

    /// <summary>The group is the player's own.</summary>
    Edit = 2,
}
