/*
 * Carries one group of a suggestion or search list as plain data, with title left null when the
 * answer has none.
 */
using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.Groups;

/// <summary>A group among suggestions or search results.</summary>
public sealed class GroupApiOutput
{
    public int badge { get; set; }
    public long id { get; set; }
    public GroupJoiningState joiningStatus { get; set; }
    public int memberCount { get; set; }
    public string? title { get; set; }
    public int totalScore { get; set; }
}
