namespace Tavrin.Services.Models.Video;

/// <summary>A video that pays coins for being watched.</summary>
public sealed class GetVideosServiceOutput
{
    /// <summary>Whether the player already has this video's reward.</summary>
    public bool claimed { get; set; }

    public int coinReward { get; set; }
    public DateTime createdDate { get; set; }
    public int id { get; set; }
    public string? imageUrl { get; set; }
    public string? title { get; set; }
    public string? videoUrl { get; set; }
}

/// <summary>The earliest time of the next rewarded video.</summary>
public sealed class RewardedVideWereSeenServiceOutput
{
    public DateTime nextValidTime { get; set; }
}
