/*
 * Assembles the game data for one player: the account, the question categories, the date of the
 * levels and the prices and rewards in force. For builds this common part first, then passes the
 * same object to every area through Announce, and returns it once they have added to it. Account
 * copies from the player and Settings from Economy, so an amount changed in Economy reaches the
 * client without a change here.
 */
using Tavrin.WebApi.Models.Startup;
using Tavrin.WebApi.Models.Startup.GameData;

namespace Tavrin.LocalServer.Startup;

/// <summary>The game data: the account and the settings, to which each area adds its own share.</summary>
internal static class GameData
{
    /// <summary>
    /// Only sent to the client, as validPauseDuration; nothing in this class measures a pause
    /// against it.
    /// </summary>
    private const int ValidPauseSeconds = 10;

    /// <summary>
    /// Everything is read within the request's transaction, so the account, the settings and the
    /// areas' shares describe the same moment.
    /// </summary>
    public static GameDataApiOutput For(Request request)
    {
        // Settings reads places 0 to 2 of the day, week and month prizes, so a list with fewer
        // than three entries would make every call fail here.
        var gameData = new GameDataApiOutput
        {
            accountDetails = Account(request.World, request.Player),
            allowedCategoriesToSubmitQuestions = [.. QuestionBank.Categories.Select(category => category.ToModel())],
            levelsModifiedDate = Levels.ModifiedDate,
            settings = Settings(request),
            unSeenReportCount = new NotSeenReportCountApiModel(),
        };
        // Comes after the initialiser, so that areas find the account and settings already filled
        // in. They run in the order of World.Areas on one shared object: a later area sees, and
        // can overwrite, what an earlier one wrote. An exception from any of them fails the whole
        // request.
        request.World.Announce(area => area.AddToGameData(request, gameData));
        return gameData;
    }

    /// <summary>
    /// Owned parts travel as one text joined by hyphens: parts 3 and 7 give "3-7", and none gives
    /// an empty text. The end of unlimited matches is sent only while it lies ahead: at 12:00, an
    /// end of 12:01 is sent, but one of 12:00 or earlier becomes null, so the client isn't handed
    /// an expired date. The date of the last energy is the registration date and doesn't move with
    /// play.
    /// </summary>
    private static AccountDetailsApiModel Account(World world, Player player) => new()
    {
        id = player.Id,
        displayName = player.DisplayName,
        firstName = player.FirstName,
        lastName = player.LastName,
        grade = player.Grade,
        email = player.Email,
        mobile = player.Mobile,
        isGuest = player.IsGuest,
        avatar = player.Avatar,
        inventoryAvatars = string.Join('-', player.OwnedAvatarParts),
        stickerPacks = player.StickerPacks,
        renameAbilityCount = player.RenamesLeft,
        coins = player.Coins,
        experience = player.Experience,
        level = player.Level,
        score = player.Score,
        firstGamePlayed = player.HasPlayedFirstGame,
        tutorialCompleted = player.HasCompletedTutorial,
        unlimitedTurnBasedGameUntilDate = player.UnlimitedMatchesUntil > world.Now ? player.UnlimitedMatchesUntil : null,
        lastReceivedEnergyDate = player.RegisteredAt,
        friendIds = player.FriendIds,
        friendlyGameRequestStatus = player.AcceptsFriendlyGames,
        chatEnabled = player.IsChatEnabled,
        notificationEnabled = player.AreNotificationsEnabled,
        notificationToken = player.NotificationToken,
    };

    // The settings about energy stay 0: no screen spends any.
    private static SettingsApiModel Settings(Request request) => new()
    {
        accepetedQuestionCoinsReward = Economy.AcceptedQuestionReward,
        additionalGameCoin = Economy.AdditionalMatch,
        allowAnsweringMultipleTimeCoins = Economy.AnswerAgainHint,
        changeCategoriesCoins = Economy.ChangeCategories,
        completingTutorialCoinsReward = Economy.TutorialReward,
        creatingGroupCoins = Economy.CreateGroup,
        descriptiveAnswerCoins = Economy.DescriptiveAnswer,
        donatingCoinAmount = Economy.Donation,
        extraTimeCoins = Economy.ExtraTimeHint,
        inviteCoinsReward = Economy.InviteReward,
        mobileRegistrationReward = Economy.MobileRegistrationReward,
        recordGameCoins = Economy.RecordGame,
        renameCoins = Economy.Rename,
        requestDonationCooldownMinutes = Economy.DonationCooldownMinutes,
        tutorialVideoUrl = request.MediaUrl("tutorial.mp4"),
        twoWrongChoicesHintCoins = Economy.TwoWrongChoicesHint,
        unlimitedTurnBasedGameCoins = Economy.UnlimitedMatches,
        unlimitedTurnBasedGameHours = Economy.UnlimitedMatchesHours,
        validPauseDuration = ValidPauseSeconds,
        winEachTrueAnswerCoinsReward = Economy.CoinsPerAnswerInWin,
        drawEachTrueAnswerCoinsReward = Economy.CoinsPerAnswerInDraw,
        loseEachTrueAnswerCoinsReward = Economy.CoinsPerAnswerInLoss,
        reducingCoinsOnTimeFinished = Economy.TimeOutPenalty,
        dayFirstUserCoinReward = Economy.DayLeaguePrizes[0],
        daySecondUserCoinReward = Economy.DayLeaguePrizes[1],
        dayThirdUserCoinReward = Economy.DayLeaguePrizes[2],
        weekFirstUserCoinReward = Economy.WeekLeaguePrizes[0],
        weekSecondUserCoinReward = Economy.WeekLeaguePrizes[1],
        weekThirdUserCoinReward = Economy.WeekLeaguePrizes[2],
        monthFirstUserCoinReward = Economy.MonthLeaguePrizes[0],
        monthSecondUserCoinReward = Economy.MonthLeaguePrizes[1],
        monthThirdUserCoinReward = Economy.MonthLeaguePrizes[2],
    };
}
