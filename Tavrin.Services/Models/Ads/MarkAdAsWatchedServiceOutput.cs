namespace Tavrin.Services.Models.Ads;

/// <summary>When an ad was watched.</summary>
public sealed class MarkAdAsWatchedServiceOutput
{
    public DateTime watchedTime { get; set; }
}
