/*
 * Checks the services around rewards: the daily reward, rewarded videos and the list of watched
 * ads. They share the loaded account and game data, which the tests fill in directly before a
 * call.
 */
using Tavrin.Domain.Ads;
using Tavrin.Domain.Enums;
using Tavrin.Services.Models.Video;

namespace Tavrin.Services.Tests.AppServices;

public sealed class RewardServicesTests : LoadedServiceTest<IDailyRewardsService>
{
    /// <summary>
    /// Day 3 has two entries and the first, with 30 coins, is taken. A day without an entry, or no
    /// day at all, gives no reward.
    /// </summary>
    [Theory]
    [InlineData(3, 30)]
    [InlineData(9, null)]
    [InlineData(null, null)]
    public void TodaysRewardIsTheFirstEntryOfItsDay(int? day, int? coins)
    {
        Account.dailyRewardDay = day;
        GameData.dailyRewards = [new() { day = 1, coins = 10 }, new() { day = 3, coins = 30 }, new() { day = 3, coins = 99 }];

        Assert.Equal(coins, Service.GetCurrentDailyReward()?.coins);
    }

    [Fact]
    public void AClaimLeavesTheAccountToItsCaller()
    {
        (Account.coins, Account.dailyRewardDay) = (5, 1);
        GameData.dailyRewards = [new() { day = 1, coins = 10 }];
        Server.Succeeds();

        Assert.True(Call(Service.Claim).isSucceeded);

        // A successful claim adds no coins and does not move the day on, so whoever calls Claim
        // has to do both.
        Assert.Equal((5, 1), (Account.coins, Service.day));
    }

    [Fact]
    public void AnyVideoAnswerWithAModelMovesTheNextValidTime()
    {
        var videos = Client.Get<IVideoService>();
        // The refusal carries a model and sets the time. The OK after it has none and must not
        // wipe that time out.
        Server.Refuses(ApiResultCode.Error, model: """{"nextValidTime":"2025-01-15T10:30:00"}""").Succeeds();

        Call<RewardedVideWereSeenServiceOutput>(done => videos.RewardedVideoWereSeen(1, done));
        Call<RewardedVideWereSeenServiceOutput>(done => videos.RewardedVideoWereSeen(1, done));

        Assert.Equal(new DateTime(2025, 1, 15, 10, 30, 0), videos.nextVideoAdValidTime);
    }

    [Fact]
    public void WatchedAdsAddUpThroughADayAndAreForgottenOnTheNext()
    {
        var ads = Client.Get<IAdsService>();
        ads.WatchAd("shop");
        ads.WatchAd("home");
        ads.WatchAd("shop");
        // On the same day nothing expires. Zones are kept in the order watched, with repeats, so
        // that views of one zone can be counted.
        Assert.False(ads.ClearWatchedAdsCacheIfExpired());
        Assert.Equal(["shop", "shop"], ads.FindWatchedAds(zone => zone == "shop"));
        Assert.Equal(["shop", "home", "shop"], Assert.Single(Stored<WatchedAds>()).adZoneIds);

        Client.Engine.Clock.Advance(TimeSpan.FromDays(1));

        Assert.True(ads.ClearWatchedAdsCacheIfExpired());
        // Expiry empties the list but keeps the record itself.
        Assert.Empty(Assert.Single(Stored<WatchedAds>()).adZoneIds!);
    }
}
