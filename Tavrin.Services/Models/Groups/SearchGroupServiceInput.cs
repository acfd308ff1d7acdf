using Tavrin.Domain.Enums;

namespace Tavrin.Services.Models.Groups;

/// <summary>The filter of a group search.</summary>
public sealed class SearchGroupServiceInput
{
    /// <summary>Only groups that the player may join.</summary>
    public bool canJoin { get; set; }

    public int? maxMemberCount { get; set; }
    public int? maxScore { get; set; }
    public int? minMemberCount { get; set; }
    public int? minScore { get; set; }
    public Province? province { get; set; }
    public string? title { get; set; }
}
