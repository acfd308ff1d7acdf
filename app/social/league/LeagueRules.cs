/*
 * Builds the leagues' help from nine prize settings. They are passed by position, first to third
 * for day, week and month, so their order must match the placeholders in Strings.LeagueRules.
 */
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Presentation.Social;

/// <summary>The leagues' help: how they are scored, and their prizes.</summary>
internal static class LeagueRules
{
    public static string Text(SettingsServiceModel settings) => Strings.LeagueRules.With(
        settings.dayFirstUserCoinReward, settings.daySecondUserCoinReward, settings.dayThirdUserCoinReward,
        settings.weekFirstUserCoinReward, settings.weekSecondUserCoinReward, settings.weekThirdUserCoinReward,
        settings.monthFirstUserCoinReward, settings.monthSecondUserCoinReward, settings.monthThirdUserCoinReward);
}
