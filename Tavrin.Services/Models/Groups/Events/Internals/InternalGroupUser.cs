using Tavrin.Domain.Enums;

namespace Tavrin.Services.Models.Groups.Events.Internals;

/// <summary>A player named by a nested object in an event's data.</summary>
internal sealed class InternalGroupUser
{
    public long id { get; set; }
    public string? displayName { get; set; }
    public string? avatarPartIds { get; set; }
    public GroupRole groupRole { get; set; }
    public int level { get; set; }

    public GroupUser ToUser() => new() { id = id, displayName = displayName };
}
