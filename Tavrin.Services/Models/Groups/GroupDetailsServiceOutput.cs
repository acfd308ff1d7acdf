/*
 * Carries a group's profile as GroupMapper.ToDetails fills it, with its joining rules, totals and
 * member list.
 */
using Tavrin.Domain.Enums;

namespace Tavrin.Services.Models.Groups;

/// <summary>The profile of any group.</summary>
public sealed class GroupDetailsServiceOutput
{
    public int badge { get; set; }
    public string? description { get; set; }
    public long id { get; set; }
    public GroupJoiningState joiningState { get; set; }
    public List<GroupDetailsMemberServiceOutput> members { get; set; } = [];
    public int? minLevelToJoin { get; set; }
    public int? minScoreToJoin { get; set; }
    public Province? province { get; set; }
    public string? title { get; set; }
    public int totalScore { get; set; }
    public string? uniqueId { get; set; }
    public int wins { get; set; }

    /// <summary>
    /// Counted from the list at each read, so it follows members added or removed in place.
    /// </summary>
    public int memberCount => members.Count;
}
