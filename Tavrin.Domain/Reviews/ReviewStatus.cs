namespace Tavrin.Domain.Reviews;

/// <summary>Whether the player has rated the game.</summary>
public sealed class ReviewStatus : Entity
{
    /// <summary>The player's level when they last declined to.</summary>
    public int reviewCanceledAtLevel { get; set; }

    public bool reviewed { get; set; }
}
