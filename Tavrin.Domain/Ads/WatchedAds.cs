namespace Tavrin.Domain.Ads;

/// <summary>The ad zones whose rewarded video the player has watched.</summary>
public sealed class WatchedAds : Entity
{
    public List<string>? adZoneIds { get; set; }
}
