/*
 * Holds one member row. GroupDetailsApiOutput and GroupDataApiOutput both use it, so a change here
 * reaches any group's profile and the player's own group.
 */
using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.Groups;

/// <summary>One member of a group.</summary>
public sealed class GroupDetailsMemberApiOutput
{
    public string? avatar { get; set; }
    public string? displayName { get; set; }
    public int donate { get; set; }
    public long id { get; set; }
    public int level { get; set; }
    public int rank { get; set; }
    public GroupRole role { get; set; }
    public int score { get; set; }
}
