/*
 * Describes one group in a list; its member count and total score pass through AsCount whenever
 * they are set, including during mapping.
 */
using Tavrin.Core.Utils;
using Tavrin.Domain.Enums;

namespace Tavrin.Services.Models.Groups;

/// <summary>A group among suggestions or search results.</summary>
public sealed class GroupServiceOutput
{
    public int badge { get; set; }
    public long id { get; set; }
    public GroupJoiningState joiningState { get; set; }
    public int memberCount { get; set => field = value.AsCount(); }
    public string? title { get; set; }
    public int totalScore { get; set => field = value.AsCount(); }
}
