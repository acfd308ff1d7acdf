/*
 * Maps the start-up answers and single matches, mostly through bodies that Mapperly generates.
 * ToGameData is the exception: it lets the generated Copy fill the whole model, then corrects the
 * daily rewards. Copy in turn relies on ToSettings for renamed prices and on the handwritten
 * ToAccount, where the order of assignments counts. The account is a new object on each call, so
 * listeners attached to an earlier one hear nothing from it.
 */
using Riok.Mapperly.Abstractions;
using Tavrin.WebApi.Models.Games;
using Tavrin.WebApi.Models.Startup;
using Tavrin.WebApi.Models.Startup.GameData;

namespace Tavrin.Services.Models.Startup.GameData;

/// <summary>Turns the start-up answers, and a match wherever it arrives, into service models.</summary>
[Mapper]
internal static partial class GameDataMapper
{
    public static partial StartupDataServiceOutput ToStartupData(StartupDataApiOutput source);

    public static partial ServerTimeServiceOutput ToServerTime(ServerTimeApiOutput source);

    public static partial GameServiceOutput ToGame(GameApiOutput source);

    /// <summary>
    /// Callers should use this method and not Copy, which knows nothing of the link between the
    /// account's reward day and the schedule.
    /// </summary>
    public static GameDataServiceOutput ToGameData(GameDataApiOutput source)
    {
        var gameData = Copy(source);
        if (source.accountDetails.dailyRewardDay is null)
        {
            // Copy carries over any schedule the server sent, even with no reward due. Null is how
            // the model says that none is due, so the schedule is dropped here.
            gameData.dailyRewards = null;
        }

        return gameData;
    }

    /// <summary>
    /// Nested objects go through this class's own mappings when the types match: the account
    /// through ToAccount, the settings through ToSettings. Keep those signatures in step with the
    /// models, or Mapperly may generate a plain copy that loses the renames and the order.
    /// </summary>
    [MapProperty(nameof(GameDataApiOutput.unSeenReportCount), nameof(GameDataServiceOutput.notSeenReportCount))]
    private static partial GameDataServiceOutput Copy(GameDataApiOutput source);

    /// <summary>
    /// Only the pairs whose names differ are listed; the rest match by name. Values are not
    /// converted: extraTimeCoins 50 becomes extraTimeHelpCost 50.
    /// </summary>
    [MapProperty(
        nameof(SettingsApiModel.allowAnsweringMultipleTimeCoins),
        nameof(SettingsServiceModel.allowAnsweringMultipleTimeCost))]
    [MapProperty(nameof(SettingsApiModel.extraTimeCoins), nameof(SettingsServiceModel.extraTimeHelpCost))]
    [MapProperty(nameof(SettingsApiModel.twoWrongChoicesHintCoins), nameof(SettingsServiceModel.twoWrongChoicesHintCost))]
    [MapProperty(nameof(SettingsApiModel.unlimitedTurnBasedGameCoins), nameof(SettingsServiceModel.turnBasedGameCoins))]
    [MapProperty(nameof(SettingsApiModel.unlimitedTurnBasedGameHours), nameof(SettingsServiceModel.turnBasedGameHours))]
    private static partial SettingsServiceModel ToSettings(SettingsApiModel source);

    // The order matters: setting the display name uses up a rename, so the server's count must come after it.
    private static AccountDetailsServiceModel ToAccount(AccountDetailsApiModel source) => new()
    {
        friendlyGameRequest = source.friendlyGameRequestStatus,
        avatarPartIds = source.avatar,
        chatEnabled = source.chatEnabled,
        coins = source.coins,
        displayName = source.displayName,
        email = source.email,
        experience = source.experience,
        notificationToken = source.notificationToken,
        id = source.id,
        inventoryOfAvatarPartIds = source.inventoryAvatars,
        isFirstGamePlayed = source.firstGamePlayed,
        isTutorialCompleted = source.tutorialCompleted,
        isGuest = source.isGuest,
        lastReceivedEnergyDate = source.lastReceivedEnergyDate,
        lastRequestDonationDate = source.lastRequestDonationDate,
        level = source.level,
        mobile = source.mobile,
        nextAdValidTime = source.nextValidAdTime,
        notificationEnabled = source.notificationEnabled,
        newInboxMessageCount = source.inboxUnseenMessageCount,
        renameAbilityCount = source.renameAbilityCount,
        score = source.score,
        stickerPacks = source.stickerPacks,
        dailyRewardDay = source.dailyRewardDay,
        groupId = source.groupId,
        hasGroup = source.groupId.HasValue,
        friendIds = source.friendIds,
        unlitmitedTurnBasedGameUntilDate = source.unlimitedTurnBasedGameUntilDate,
        firstName = source.firstName,
        lastName = source.lastName,
        grade = source.grade,
    };
}
