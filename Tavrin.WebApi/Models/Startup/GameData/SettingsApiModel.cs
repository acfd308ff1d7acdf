/*
 * Carries the server's tuned numbers to the game as the required settings part of
 * GameDataApiOutput. Newtonsoft.Json fills the properties by name, so each name is part of the
 * contract with the server. Where JsonRequired stands, a missing or null key makes the whole read
 * fail; an unmarked number whose key is missing silently stays 0.
 */
using Newtonsoft.Json;

namespace Tavrin.WebApi.Models.Startup.GameData;

/// <summary>
/// The prices, rewards and limits that the server tunes. The game takes from its own count of coins the prices and rewards
/// that are required here, so an answer without one is unreadable rather than free.
/// </summary>
public sealed class SettingsApiModel
{
    /// <summary>
    /// The spelling is the JSON key that gets read. Respelling the property alone would make it
    /// miss an answer that uses this key, and the reward would stay 0.
    /// </summary>
    public int accepetedQuestionCoinsReward { get; set; }

    /// <summary>
    /// The check is for a key that is present and not null, so a price of 0 sent by the server
    /// still passes.
    /// </summary>
    [JsonRequired]
    public int additionalGameCoin { get; set; }

    [JsonRequired]
    public int allowAnsweringMultipleTimeCoins { get; set; }

    [JsonRequired]
    public int changeCategoriesCoins { get; set; }

    public int recordGameCoins { get; set; }

    public int completingTutorialCoinsReward { get; set; }

    [JsonRequired]
    public int creatingGroupCoins { get; set; }

    public int descriptiveAnswerCoins { get; set; }

    [JsonRequired]
    public int donatingCoinAmount { get; set; }

    public int donatingEnergyAmount { get; set; }

    public int drawEachTrueAnswerCoinsReward { get; set; }

    public int energyCapacity { get; set; }

    [JsonRequired]
    public int extraTimeCoins { get; set; }

    [JsonRequired]
    public int inviteCoinsReward { get; set; }

    public int loseEachTrueAnswerCoinsReward { get; set; }

    public int minutesToGiveEnergy { get; set; }

    public int mobileRegistrationReward { get; set; }

    public int reducingCoinsOnTimeFinished { get; set; }

    [JsonRequired]
    public int renameCoins { get; set; }

    public int requestDonationCooldownMinutes { get; set; }

    /// <summary>
    /// Stays null when the answer has no such key, so check it before use.
    /// </summary>
    public string? tutorialVideoUrl { get; set; }

    [JsonRequired]
    public int twoWrongChoicesHintCoins { get; set; }

    public int unlimitedTurnBasedGameCoins { get; set; }

    public int unlimitedTurnBasedGameHours { get; set; }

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
