using Tavrin.Core.Utils;

namespace Tavrin.Services.Models.Groups;

/// <summary>A row of a group ranking, by score or by wins.</summary>
public sealed class GroupsByScoreServiceOutput
{
    public int badge { get; set; }
    public int memberCount { get; set => field = value.AsCount(); }
    public int rank { get; set; }
    public string? title { get; set; }
    public int totalScore { get; set => field = value.AsCount(); }
    public long id { get; set; }
    public int wins { get; set => field = value.AsCount(); }
}
