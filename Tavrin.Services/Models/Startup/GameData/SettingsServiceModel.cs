namespace Tavrin.Services.Models.Startup.GameData;

/// <summary>The prices, rewards and limits that the server tunes. The client has no defaults for them.</summary>
public sealed class SettingsServiceModel
{
    public int accepetedQuestionCoinsReward { get; set; }

    /// <summary>The price of one more ranked match.</summary>
    public int additionalGameCoin { get; set; }

    public int allowAnsweringMultipleTimeCost { get; set; }

    public int changeCategoriesCoins { get; set; }

    public int recordGameCoins { get; set; }

    public int completingTutorialCoinsReward { get; set; }

    public int creatingGroupCoins { get; set; }

    public int descriptiveAnswerCoins { get; set; }

    public int donatingCoinAmount { get; set; }

    public int donatingEnergyAmount { get; set; }

    public int drawEachTrueAnswerCoinsReward { get; set; }

    public int energyCapacity { get; set; }

    public int extraTimeHelpCost { get; set; }

    public int inviteCoinsReward { get; set; }

    public int loseEachTrueAnswerCoinsReward { get; set; }

    public int minutesToGiveEnergy { get; set; }

    public int mobileRegistrationReward { get; set; }

    public int reducingCoinsOnTimeFinished { get; set; }

    public int renameCoins { get; set; }

    public int requestDonationCooldownMinutes { get; set; }

    /// <summary>The price of the unlimited matches pass.</summary>
    public int turnBasedGameCoins { get; set; }

    /// <summary>How long the unlimited matches pass lasts.</summary>
    public int turnBasedGameHours { get; set; }

    public string? tutorialVideoUrl { get; set; }

    public int twoWrongChoicesHintCost { get; set; }

    /// <summary>Seconds of pause tolerated during a question before the app restarts.</summary>
    public int validPauseDuration { get; set; }

    public int videoSeenEnergiesReward { get; set; }

    public int dayFirstUserCoinReward { get; set; }

    public int daySecondUserCoinReward { get; set; }

    public int dayThirdUserCoinReward { get; set; }

    public int monthFirstUserCoinReward { get; set; }

    public int monthSecondUserCoinReward { get; set; }

    public int monthThirdUserCoinReward { get; set; }

    public int weekFirstUserCoinReward { get; set; }

    public int weekSecondUserCoinReward { get; set; }

    public int weekThirdUserCoinReward { get; set; }

    public int winEachTrueAnswerCoinsReward { get; set; }
}
