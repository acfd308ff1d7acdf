/*
 * Remembers the zones of watched ads in one stored record and drops them when the server's date
 * changes. WatchAd does the day check itself before it adds a zone. FindWatchedAds only filters
 * what the list holds, so a caller that wants today's ads must run ClearWatchedAdsCacheIfExpired
 * first.
 */
using Tavrin.DataAccess;
using Tavrin.Domain.Ads;
using Tavrin.Engine;
using Tavrin.Services.Infrastructure;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class AdsService(IRepository repository) : IAdsService
{
    private readonly WatchedAds _watchedAds = repository.GetOrInsert(() => new WatchedAds { adZoneIds = [] });
    private DateTime _lastWatchTime;

    private List<string> ZoneIds => _watchedAds.adZoneIds ??= [];

    public void ClearCache()
    {
        ZoneIds.Clear();
        repository.Update(_watchedAds);
    }

    public bool ClearWatchedAdsCacheIfExpired() => ClearWatchedAdsCacheIfExpired(updateRepository: true);

    public bool ClearWatchedAdsCacheIfExpired(bool updateRepository)
    {
        var today = ServerTime.now.Date;
        // Counts calendar dates, not spans of 24 hours: a watch at 23:50 has expired at 00:10,
        // where days is 1. A date that moved backwards also differs from 0 and clears the list.
        var days = (today - _lastWatchTime.Date).Days;
        Trace($"ServerTime.now={today.Ticks}");
        Trace($"lastWatchTime={_lastWatchTime.Date.Ticks}");
        Trace($"Days={days}");
        if (days == 0)
        {
            return false;
        }

        ZoneIds.Clear();
        if (updateRepository)
        {
            repository.Update(_watchedAds);
        }

        return true;
    }

    public List<string> FindWatchedAds(Predicate<string> match)
    {
        Trace($"cached zones={string.Join(",", ZoneIds)}");
        return ZoneIds.FindAll(match);
    }

    public void WatchAd(string zoneId)
    {
        // Skips the save here because the Update below stores the cleared list and the new zone
        // together.
        ClearWatchedAdsCacheIfExpired(updateRepository: false);
        ZoneIds.Add(zoneId);
        _lastWatchTime = ServerTime.now;
        repository.Update(_watchedAds);
        Trace($"WatchAd.ServerTime.now={_lastWatchTime.Date.Ticks}");
    }

    private static void Trace(FormattableString message) => Log.Info("TavrinTapsellAds: " + FormattableString.Invariant(message));
}
