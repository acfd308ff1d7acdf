/*
 * Carries the full profile of one group, its member rows included, as plain data. The arrays,
 * texts and join limits may be null, so readers must check them before use.
 */
using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.Groups;

/// <summary>The profile of any group.</summary>
public sealed class GroupDetailsApiOutput
{
    public int badge { get; set; }
    public string? description { get; set; }
    public int draws { get; set; }
    public long id { get; set; }
    public GroupJoiningState joiningStatus { get; set; }
    public int losses { get; set; }
    public GroupDetailsMemberApiOutput[]? members { get; set; }
    /// <summary>
    /// Null is kept apart from 0 here, while GroupSettingsApiInput sends a plain number that starts
    /// at 1.
    /// </summary>
    public int? minLevelToJoin { get; set; }
    public int? minScoreToJoin { get; set; }
    public Province? province { get; set; }
    public string? title { get; set; }
    public int totalScore { get; set; }
    public string? uniqueId { get; set; }
    public int wins { get; set; }
}
