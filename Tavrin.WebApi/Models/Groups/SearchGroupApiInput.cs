using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.Groups;

/// <summary>The filter of a group search; a bound that is not set is not sent.</summary>
public sealed class SearchGroupApiInput
{
    public bool canJoin { get; set; }
    public int? maxMemberCount { get; set; }
    public int? maxScore { get; set; }
    public int? minMemberCount { get; set; }
    public int? minScore { get; set; }
    public Province? province { get; set; }
    public string? title { get; set; }
}
