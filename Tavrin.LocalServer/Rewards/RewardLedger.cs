namespace Tavrin.LocalServer.Rewards;

/// <summary>The rewards that one player has claimed, kept under the player's id.</summary>
public sealed class RewardLedger : Row
{
    public int DailyClaims { get; set; }

    public DateTime? LastDailyClaim { get; set; }

    public List<int> WatchedVideoIds { get; set; } = [];

    public DateTime? NextVideoAt { get; set; }

    /// <summary>The invited players whose reward is claimed.</summary>
    public List<long> ClaimedInvitations { get; set; } = [];

    public static RewardLedger Of(World world, Player player) =>
        world.Table<RewardLedger>().Find(player.Id) ?? world.Table<RewardLedger>().Add(new RewardLedger { Id = player.Id });
}
