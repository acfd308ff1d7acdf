namespace Tavrin.Presentation.Groups;

/// <summary>A page of the groups tab that may have a turn under way on the pages above it.</summary>
public interface IGroupTurnOwner
{
    /// <summary>
    /// The player has lost the group, and every page of the tab is about to be closed without being asked. Drops the turn, if
    /// there is one, so that nothing carries on with it, and restores the music.
    /// </summary>
    void AbandonTurn();
}
