namespace Tavrin.Services.Models.Groups.Events;

/// <summary>A member was removed by another.</summary>
public sealed class KickGroupEvent : GroupEvent
{
    public required GroupUser kickedUser { get; set; }
    public required GroupUser kickerUser { get; set; }
}
