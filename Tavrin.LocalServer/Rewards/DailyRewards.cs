using Tavrin.WebApi.Models.Startup.GameData;

namespace Tavrin.LocalServer.Rewards;

/// <summary>
/// One reward a calendar day, through a week and round again. A missed day does not start the week anew: the client credits the
/// day that it loaded, so the day on offer must not change under an open dialog.
/// </summary>
internal static class DailyRewards
{
    private static readonly int[] Coins = [30, 40, 50, 70, 90, 120, 200];

    public static List<DailyRewardApiModel> Schedule =>
        [.. Coins.Select((coins, index) => new DailyRewardApiModel { day = index + 1, coins = coins })];

    /// <summary>The day on offer, or null when today's reward is claimed.</summary>
    public static int? DayOnOffer(World world, Player player)
    {
        var ledger = RewardLedger.Of(world, player);
        return ledger.LastDailyClaim >= world.Now.Date ? null : (ledger.DailyClaims % Coins.Length) + 1;
    }

    public static void Claim(World world, Player player)
    {
        var day = DayOnOffer(world, player) ?? throw new Refusal(ApiResultCode.NotFound, "جایزه امروز رو گرفتی");
        var ledger = RewardLedger.Of(world, player);
        ledger.DailyClaims++;
        ledger.LastDailyClaim = world.Now;
        player.Earn(Coins[day - 1], cause: $"daily reward of day {day}");
    }
}
