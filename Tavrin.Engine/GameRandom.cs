namespace Tavrin.Engine;

/// <summary>The random source of shuffles and effects; replace it with a seeded one to replay a run. Not for secrets.</summary>
public static class GameRandom
{
    public static Random Shared { get; set; } = new();

    public static double Range(double min, double max) => min + (Shared.NextDouble() * (max - min));
}
