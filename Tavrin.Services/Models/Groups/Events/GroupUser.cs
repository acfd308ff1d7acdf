namespace Tavrin.Services.Models.Groups.Events;

/// <summary>A player named in a group event.</summary>
public class GroupUser
{
    public string? displayName { get; set; }
    public long id { get; set; }
}
