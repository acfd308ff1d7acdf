namespace Tavrin.Presentation.Groups;

/// <summary>A member who waits for an opponent.</summary>
public sealed class GroupGameSearchMemberItemView : GroupGameMemberItemView
{
    // While the search runs a tap only clicks, so the row is drawn as a line of the list rather than a button.
    public GroupGameSearchMemberItemView() => button.Classes.Add("inert");
}
