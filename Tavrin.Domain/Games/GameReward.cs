namespace Tavrin.Domain.Games;

/// <summary>What a match earned one of its players.</summary>
public sealed class GameReward
{
    public int coinsReward { get; set; }

    public int experienceReward { get; set; }

    public int receivedScore { get; set; }
}
