namespace Tavrin.Presentation.Shell;

/// <summary>How far an advertisement has come.</summary>
public enum AdStatus
{
    Downloading = 0,
    Downloaded = 1,
    Opening = 2,
    Showing = 3,
    Closed = 4,
}

/// <summary>The form that an advertisement takes.</summary>
public enum AdType
{
    Video = 0,
    StandardBanner = 1,
    InterstitialBanner = 2,
    NativeBanner = 3,
}

/// <summary>One advertisement of an ad zone.</summary>
public class AdModel
{
    public string? responseId { get; set; }
    public bool rewareded { get; set; }
    public AdStatus status { get; set; }
    public AdType type { get; set; }
    public string? zoneId { get; set; }

    public override string ToString() =>
        $"{base.ToString()} responseId: {responseId}, rewareded:{rewareded}, status:{status}, type:{type}, zoneId:{zoneId}";
}
