/*
 * Holds one row of a member list, which GroupMapper fills from the wire and GroupDataServiceOutput
 * looks up by id.
 */
using Tavrin.Domain.Enums;

namespace Tavrin.Services.Models.Groups;

/// <summary>One member of a group.</summary>
public sealed class GroupDetailsMemberServiceOutput
{
    public string? avatarPartIds { get; set; }
    public string? displayName { get; set; }
    public int donate { get; set; }
    public long id { get; set; }
    public int level { get; set; }
    public int rank { get; set; }
    public GroupRole role { get; set; }
    public int score { get; set; }
}
