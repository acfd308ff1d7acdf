/*
 * Checks the small rules that stored records keep by themselves: token expiry, chat clear dates,
 * cached group answers, volume events and display names. Times are counted from the fixed Noon and
 * passed in, so the expected results do not hang on the day of the run.
 */
using Tavrin.Core.Attributes;
using Tavrin.Domain;
using Tavrin.Domain.Enums;
using Tavrin.Domain.Games;
using Tavrin.Domain.Settings;

namespace Tavrin.Core.Tests.Records;

public sealed class StoredRecordTests
{
    private static readonly DateTime Noon = new(2025, 1, 1, 12, 0, 0);

    /// <summary>
    /// The boundary counts as expired: a 60-second token with a threshold of 10 runs out at 60 - 10
    /// = 50 seconds, so 49 is still good and 50 is not.
    /// </summary>
    [Theory]
    [InlineData(59, 0, false)]
    [InlineData(60, 0, true)]
    [InlineData(49, 10, false)]
    [InlineData(50, 10, true)]
    public void TokensExpireAtTheirTimeLessTheThreshold(int elapsed, int threshold, bool isExpired) =>
        Assert.Equal(isExpired, new OAuthTokens("access", "refresh", Noon, 60).Expired(Noon.AddSeconds(elapsed), threshold));

    [Fact]
    public void EachMatchHasOneChatClearDate()
    {
        var dates = new GameChatClearDate();
        dates.Add(1, Noon);
        dates.Add(2, Noon);
        // Adding a match again replaces its date, where Dictionary.Add would throw.
        dates.Add(1, Noon.AddHours(1));
        Assert.Equal(Noon.AddHours(1), dates.GetDateTime(1));

        dates.Remove(1);
        // Match 3 was never added; removing it must do nothing.
        dates.Remove(3);
        Assert.Null(dates.GetDateTime(1));
        Assert.Equal(Noon, dates.GetDateTime(2));
    }

    [Fact]
    public void AClearedOrBlankGroupAnswerIsNoAnswer()
    {
        var cache = new GroupGameAnswerCache { encryptedAnswerJson = "x", startDate = Noon };
        Assert.True(cache.HasAnswer());

        cache.ClearAnswer();
        Assert.False(cache.HasAnswer());
        Assert.Null(cache.startDate);
        Assert.False(new GroupGameAnswerCache { encryptedAnswerJson = "   " }.HasAnswer());
    }

    [Fact]
    public void AVolumeAnnouncesOnlyRealChangesAndOnlyAfterTakingThem()
    {
        var settings = new GeneralSettings();
        var heard = new List<string>();
        // The handler reads the property back, so the entry shows whether the new value was in
        // place before the event was raised.
        settings.musicVolumeChanged += (old, now) => heard.Add($"music {old}>{now} reads {settings.musicVolume}");
        settings.soundEffectVolumeChanged += (old, now) => heard.Add($"effects {old}>{now}");

        // Both volumes start at 1, so this sets the same value and must stay silent.
        settings.musicVolume = 1;
        settings.musicVolume = 0;
        settings.soundEffectVolume = 0;

        Assert.Equal(["music 1>0 reads 0", "effects 1>0"], heard);
    }

    [Fact]
    public void OnlyMarkedMembersHaveADisplayName()
    {
        Assert.Equal("معاون", GroupRole.CoLeader.GetDisplayName());
        // OfType<string> drops the nulls of unmarked members, and Distinct would expose a name
        // given to two provinces.
        Assert.Equal(31, Enum.GetValues<Province>().Select(province => province.GetDisplayName()).OfType<string>().Distinct().Count());
        Assert.Null(GameState.Finished.GetDisplayName());
        Assert.Null(default(Province).GetDisplayName());
    }
}
