namespace Tavrin.Services.Models.Groups.Events;

/// <summary>Something that happened in a group. Events that need no more than the member they name are of this very type.</summary>
public class GroupEvent
{
    /// <summary>The member the event is about; null only for a kick, which names two.</summary>
    public GroupUser? user { get; set; }
}
