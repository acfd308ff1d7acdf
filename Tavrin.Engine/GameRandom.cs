namespace Tavrin.Engine;

/// <summary>
/// The random sources of the game; replace them with seeded ones to replay a run. Not for secrets. What the player is dealt,
/// such as the order of a question's answers, draws from <see cref="Shared"/>; looks, such as a reward's flying coins, from
/// <see cref="Effects"/>, so that how many frames an animation happens to get before the next question shifts no deal.
/// </summary>
public static class GameRandom
{
    public static Random Shared { get; set; } = new();

    public static Random Effects { get; set; } = new();

    /// <summary>A look's draw, from <see cref="Effects"/>.</summary>
    public static double Range(double min, double max) => min + (Effects.NextDouble() * (max - min));
}
