namespace Tavrin.Services;

/// <summary>The ad zones whose ad the player has watched today.</summary>
public interface IAdsService
{
    void ClearCache();

    /// <summary>Empties the list when the day has changed since the last ad, and tells whether it did.</summary>
    bool ClearWatchedAdsCacheIfExpired();

    List<string> FindWatchedAds(Predicate<string> match);

    void WatchAd(string zoneId);
}
