/*
 * Opens the reward page of a finished match directly on the status page, with a hand-built Game in
 * place of one that was played out. Both scenarios enter through a friendly match, wait for the
 * popup's progress animation to stop, go back, and read the account only once the status page is
 * the head again. The first checks exact sums, the second an amount too large to animate level by
 * level.
 */
using Tavrin.Domain.Enums;
using Tavrin.Domain.Games;
using Tavrin.Presentation.Play;
using Tavrin.Services;

namespace Tavrin.App.Tests.Matches;

public sealed class RewardScenarios
{
    [AvaloniaTheory]
    [InlineData(0, 25)]
    [InlineData(1, 0)]
    [InlineData(1, 30)]
    [InlineData(2, 5)]
    public void ExperienceFillsThroughEveryLevelThatItReaches(int levelsGained, int leftOver)
    {
        const int Level = 3;
        const int Experience = 10;
        using var player = Player.AtHome(account => (account.Level, account.Experience, account.Score) = (Level, Experience, 2));
        var status = player.MeetInFriendlyMatch(player.NewHuman());
        var coins = player.Account.coins;
        // Adds the capacities of the levels to be filled and the remainder, less the 10 already
        // held. For (0, 25) that is 25 - 10 = 15; for (1, 0) it is just what level 3 still lacks,
        // the edge where a bar fills with nothing over.
        var given = Enumerable.Range(Level, levelsGained).Sum(player.Get<ILevelService>().GetExperienceCapacity) + leftOver - Experience;
        var tie = new Game
        {
            state = GameState.Finished,
            firstUser = new GameUser { id = player.Id },
            firstUserReward = new GameReward { coinsReward = 25, receivedScore = -5, experienceReward = given },
        };

        status.rewardUI.Open(status, tie, progressiveMode: true);
        player.Until(() => player.Shown<GameRewardPopup>().Any(popup => !popup.playingProgressAnimation));
        player.Screenshot<GameRewardUI>("tied");
        player.Sees("+25");
        player.Sees("-5");
        player.Back();

        player.Until(() => status.isHead);
        var account = player.Account;
        // The score starts at 2 and receives -5, yet must end at 0, not -3.
        Assert.Equal((Level + levelsGained, leftOver, coins + 25, 0), (account.level, account.experience, account.coins, account.score));
        Assert.Equal(levelsGained, player.Sound.Started.Count(sound => sound.Clip == "sounds/level-up.ogg"));
    }

    [AvaloniaFact]
    public void ARewardBeyondAnyLevelFillsAFewLevelsAndCountsTheRestSoThePageEnds()
    {
        using var player = Player.AtHome(account => (account.Level, account.Experience) = (3, 10));
        var status = player.MeetInFriendlyMatch(player.NewHuman());
        var huge = new Game
        {
            state = GameState.Finished,
            firstUser = new GameUser { id = player.Id },
            firstUserReward = new GameReward { experienceReward = int.MaxValue },
        };

        status.rewardUI.Open(status, huge, progressiveMode: true);
        player.Until(() => player.Shown<GameRewardPopup>().Any(popup => !popup.playingProgressAnimation), seconds: 30);
        player.Back();

        player.Until(() => status.isHead);
        // Three level-up sounds alone would account for levels 3 to 6, so a floor of 7 proves that
        // levels were also counted without a sound.
        Assert.InRange(player.Account.level, 7, 1003);
        Assert.Equal(3, player.Sound.Started.Count(sound => sound.Clip == "sounds/level-up.ogg"));
    }
}
