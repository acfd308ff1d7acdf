namespace Tavrin.Services.Models.Groups.Events.Internals;

/// <summary>
/// An event's data as the server writes it. The member is named by flat keys or by a nested object; the nested one only fills
/// the flat fields as it is read, so that whichever stands later in the text wins.
/// </summary>
internal class InternalGroupEvent
{
    public long userId { get; set; }
    public string? userDisplayName { get; set; }
    public InternalGroupUser user { set => ReadUser(value); }

    public GroupUser ToUser() => new() { id = userId, displayName = userDisplayName };

    protected virtual void ReadUser(InternalGroupUser nested) => (userId, userDisplayName) = (nested.id, nested.displayName);
}
