using Newtonsoft.Json;

namespace Tavrin.WebApi.Models.Video;

/// <summary>A video that pays coins for being watched.</summary>
public sealed class GetVideoApiOutput
{
    public bool claimed { get; set; }
    [JsonRequired]
    public int coinReward { get; set; }
    public DateTime createdDate { get; set; }
    public int id { get; set; }
    public string? imageUrl { get; set; }
    public string? title { get; set; }
    public string? videoUrl { get; set; }
}

/// <summary>The video that was watched to its end.</summary>
public sealed class VideoRewardApiInput
{
    public int id { get; set; }
}

/// <summary>The earliest time of the next rewarded video.</summary>
public sealed class RewardedVideWereSeenApiOutput
{
    public DateTime nextValidTime { get; set; }
}
